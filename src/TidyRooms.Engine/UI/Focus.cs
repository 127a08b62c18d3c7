using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// A pop-up or overlay that takes the focus while it is open: its controls are the only ones the arrow keys reach,
/// its <see cref="first"/> control (or its first focusable one, in hierarchy order) is focused when it opens, and the
/// control focused before it gets the focus back when it closes. It is open while its object is active and its own
/// group (if it has one) takes pointer hits; scopes are not looked at in a scene's first frame, since pop-ups are
/// built active and switched off before it.
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>The control focused when the scope opens; when null, its first focusable control.</summary>
    public Selectable? first;

    internal bool WasOpen;
    internal long OpenedAt;
    internal Selectable? ReturnTo;

    public bool IsOpen
    {
        get
        {
            if (!isActiveAndEnabled)
            {
                return false;
            }
            var group = GetComponent<CanvasGroup>();
            return group is null || group.blocksRaycasts;
        }
    }

    protected internal override void OnEnable() => gameObject.World.Input.Navigation.Register(this);
}

/// <summary>
/// While this is active (the room), keys and the pad move a free pointer around the scene; elsewhere, and whenever a
/// <see cref="FocusScope"/> is open, they move the focus from control to control.
/// </summary>
public sealed class FreePointerArea : Behaviour
{
}

/// <summary>Says whether a control would take a press now, where its interactable flag alone does not tell.</summary>
public interface IPressGate
{
    bool WouldTakePress(Selectable control);
}

/// <summary>A control that uses direction keys itself while it has the focus (a slider moves its value).</summary>
public interface IFocusKeys
{
    /// <summary>A direction pressed (x right, y down); true when the control used it, so the focus stays.</summary>
    bool OnFocusKey(Vector2 direction);
}

/// <summary>
/// Something in the world a player acts on with the pointer (an item still to tidy, a tool): the free pointer is
/// drawn gently to it and Tab stops at it.
/// </summary>
public interface IPointerTarget
{
    /// <summary>Whether the player can act on it (in the room's current step).</summary>
    bool IsPointerTarget { get; }

    /// <summary>Whether acting on it means carrying it somewhere (so "press to pick up" applies to it).</summary>
    bool IsCarried { get; }
}

/// <summary>
/// Where a carried thing can be let go, as world points (every free place for an item, every dirty spot for a tool):
/// while it is carried, Tab and the shoulder buttons take it from one to the next, so a keys player need not steer.
/// </summary>
public interface IDropPlaces
{
    IEnumerable<Vector3> DropPlaces { get; }
}
