namespace TidyRooms.Engine;

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic: pressed darker, disabled faded.</summary>
    ColorTint,

    /// <summary>Sets the animator triggers "Normal", "Highlighted", "Pressed" and "Disabled".</summary>
    Animation,
}

/// <summary>A control that can be interactable or not and shows its pointer state.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _pressed;
    bool _hovered;

    public Graphic? targetGraphic;

    /// <summary>False for a control that takes clicks but never the keys' focus (an advertisement's picture).</summary>
    public bool focusable = true;

    public Transition transition = Transition.ColorTint;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.62f, 0.62f, 0.62f, 0.55f);

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                Refresh();
            }
        }
    }

    /// <summary>Interactable itself and not inside a non-interactable group.</summary>
    public bool IsInteractable() => _interactable && isActiveAndEnabled && GroupsInteractable();

    /// <summary>No canvas group on this control or above it has switched interaction off.</summary>
    internal bool GroupsInteractable()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Gives this control the keyboard and gamepad focus (it shows once it can take a press).</summary>
    public void Select()
    {
        if (!IsDestroyed)
        {
            gameObject.World.Input.Navigation.Select(this);
        }
    }

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => Refresh();

    public void OnPointerDown(PointerEventData e)
    {
        _pressed = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        _pressed = false;
        Refresh();
    }

    void Refresh()
    {
        if (IsDestroyed)
        {
            return;
        }
        var usable = _interactable && GroupsInteractable();
        switch (transition)
        {
            case Transition.ColorTint when targetGraphic is not null:
                targetGraphic.Tint = !usable ? disabledColor : _pressed ? pressedColor : Color.white;
                break;
            case Transition.Animation:
                var anim = GetComponent<Animator>();
                if (anim is not null)
                {
                    anim.SetTrigger(!usable ? "Disabled" : _pressed ? "Pressed" : _hovered ? "Highlighted" : "Normal");
                }
                break;
        }
    }
}

/// <summary>A clickable control; <see cref="onClick"/> runs when it is clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UIEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
