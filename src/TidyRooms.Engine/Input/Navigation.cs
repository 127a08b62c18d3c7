using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>How keys and the pad act in this frame.</summary>
public enum NavigationMode
{
    /// <summary>Arrows move the focus from control to control; the finger presses the focused one.</summary>
    Focus,

    /// <summary>Arrows and the stick move a free pointer; the finger presses where it is (the room).</summary>
    FreePointer,
}

/// <summary>
/// Turns keys and the gamepad into the pointer's moves and presses, through the same path as the mouse, so every
/// rule of the pointer holds for them. Where a <see cref="FreePointerArea"/> is active and no <see cref="FocusScope"/>
/// is open, arrows, WASD, the D-pad and the left stick move a free pointer (faster the longer they are held, drawn
/// gently to the thing under it that can be acted on), Tab and the shoulder buttons jump it from target to target in
/// reading order, and Enter, Space and the south button are the finger: pressed is a touch down, released a touch up.
/// Everywhere else the same keys move the focus between the controls that are shown, not covered and take presses,
/// and the finger presses the focused control where it is. With "press to pick up" a press and release on something
/// carried keeps it held until the next press drops it.
/// </summary>
public sealed partial class Navigation
{
    /// <summary>Speed of the free pointer when a direction is first held, reference pixels per second.</summary>
    public const float StartSpeed = 480f;

    /// <summary>Speed the free pointer grows to while a direction stays held.</summary>
    public const float TopSpeed = 1500f;

    /// <summary>How long a direction is held before the speed starts to grow, and how long it then takes to reach the top.</summary>
    public const float SpeedUpDelay = 0.15f;
    public const float SpeedUpSeconds = 0.9f;

    /// <summary>Stick deflection below this is rest.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>A stick pushed this far counts as a direction press for the focus.</summary>
    const float StickFlick = 0.55f;

    /// <summary>How far from a target's aim point the resting pointer is drawn to it, reference pixels.</summary>
    public const float PullReach = 70f;

    /// <summary>How quickly the resting pointer closes on its target: this share of the way per second, compounded.</summary>
    public const float PullRate = 10f;

    /// <summary>A held direction moves the focus again after this delay, then at this interval.</summary>
    public const float RepeatDelay = 0.45f;
    public const float RepeatEvery = 0.12f;

    readonly World _world;
    readonly InputSystem _input;
    readonly NavigationTargets _targets;
    readonly List<FocusScope> _scopes = [];
    readonly List<FocusScope> _open = [];
    long _openCounter;

    Selectable? _selected;
    bool _pendingFirst;

    bool _fingerWasHeld;
    bool _virtualPress;
    bool _carrying;
    bool _swallowUp;
    bool _movedWhilePressed;
    InputDevice _fingerDevice;

    float _holdTime;
    bool _pulling;
    Vector2 _pullTo;
    Vector2 _pullLookedAt = new(float.NaN);
    float _pullLookAgain;
    Vector2? _savedFree;
    bool _freshScene = true;
    int _framesSinceLoad;

    Vector2 _heldDirection;
    float _repeatAt;
    bool _stickOut;
    bool _revealed;

    internal Navigation(World world, InputSystem input)
    {
        _world = world;
        _input = input;
        _targets = new NavigationTargets(world);
        world.Scenes.SceneLoaded += (_, _) => OnSceneLoaded();
    }

    /// <summary>The keys and pad buttons it answers to (the game's table of controls gives them; none until then).</summary>
    public NavigationBindings Bindings { get; set; } = NavigationBindings.None;

    /// <summary>Whether "press to pick up" is on for a device; off when not set.</summary>
    public Func<InputDevice, bool>? PressToPickUp { get; set; }

    public NavigationMode Mode { get; private set; } = NavigationMode.Focus;

    /// <summary>True while keys or the pad are in use (the mouse has not moved since).</summary>
    public bool KeysInUse => _input.LastDevice != InputDevice.Mouse;

    /// <summary>The control with the focus in this frame (shown, not covered, taking presses), or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The scope whose controls the focus moves among, or null for the whole scene.</summary>
    public FocusScope? Scope { get; private set; }

    /// <summary>The control to draw the focus ring on: the focused one, or the one under the free pointer; null when the mouse is in use.</summary>
    public Selectable? Highlighted { get; private set; }

    /// <summary>The free pointer is to be drawn (free-pointer mode while keys or the pad are in use).</summary>
    public bool PointerVisible => Mode == NavigationMode.FreePointer && KeysInUse;

    /// <summary>Where the pointer is, window pixels.</summary>
    public Vector2 PointerPosition => _input.PointerPosition;

    /// <summary>The virtual finger is down, or holds something picked up.</summary>
    public bool PointerPressed => _virtualPress || _carrying;

    /// <summary>The free pointer is over something it can act on.</summary>
    public bool PointerOverTarget { get; private set; }

    /// <summary>A control's rectangle on the screen (window pixels, y down), or null when it has none.</summary>
    public static (Vector2 Min, Vector2 Max)? ScreenBox(Component control) => NavigationTargets.ScreenBox(control);

    /// <summary>Gives a control the focus.</summary>
    public void Select(Selectable control)
    {
        _selected = control;
        _pendingFirst = false;
    }

    /// <summary>
    /// Presses a control as a tap on it would (a shortcut key standing for a button): only when it could take the
    /// focus now, so a covered, hidden or spent button does nothing. True when it was pressed.
    /// </summary>
    public bool PressControl(Selectable control)
    {
        if (NavigationTargets.ControlTarget(_world, control) is not { } target)
        {
            return false;
        }
        _input.PressObject(control.gameObject, target.Aim);
        return true;
    }

    /// <summary>True when <see cref="PressControl"/> would press the control now: shown, not covered, taking presses.</summary>
    public bool CouldPress(Selectable control) => NavigationTargets.ControlTarget(_world, control) is not null;

    internal void Register(FocusScope scope)
    {
        if (!_scopes.Contains(scope))
        {
            _scopes.Add(scope);
        }
    }

    /// <summary>The mouse moved or pressed: the pointer is the mouse's again.</summary>
    internal void MouseTookOver()
    {
        _pullLookedAt = new Vector2(float.NaN);
        _savedFree = null;
        _pulling = false;
        _revealed = false;
    }

    void OnSceneLoaded()
    {
        _open.Clear();
        _scopes.RemoveAll(s => s.IsDestroyed);
        _selected = null;
        _pendingFirst = false;
        _virtualPress = false;
        _carrying = false;
        _pulling = false;
        _savedFree = null;
        _freshScene = true;
        _framesSinceLoad = 0;
        // a finger still held from the last scene lets go without touching the new one
        _swallowUp = FingerHeld();
        _fingerWasHeld = _swallowUp;
    }

    /// <summary>Frame step 3, after the raw events: keys and pad to pointer and focus.</summary>
    internal void Step(float dt)
    {
        if (!_input.PointerHeld)
        {
            // the press ended by another way (the mouse); nothing is carried any more
            _virtualPress = false;
            _carrying = false;
        }
        UpdateScopes();
        var mode = Scope is null && _world.AnyLiveBehaviour<FreePointerArea>() ? NavigationMode.FreePointer : NavigationMode.Focus;
        if (mode != Mode)
        {
            SwitchMode(mode);
        }
        Highlighted = null;
        Focused = null;
        PointerOverTarget = false;
        if (Mode == NavigationMode.FreePointer)
        {
            StepFree(dt);
        }
        else
        {
            StepFocus(dt);
        }
        _fingerWasHeld = FingerHeld();
    }

    // ----- scopes -----

    void UpdateScopes()
    {
        _scopes.RemoveAll(s => s.IsDestroyed);
        if (_framesSinceLoad++ == 0)
        {
            return;
        }
        foreach (var s in _scopes)
        {
            var open = s.IsOpen;
            if (open == s.WasOpen)
            {
                continue;
            }
            s.WasOpen = open;
            if (open)
            {
                s.OpenedAt = ++_openCounter;
                s.ReturnTo = _selected;
                _open.Add(s);
                _selected = null;
                _pendingFirst = true;
            }
            else
            {
                var wasTop = _open.Count > 0 && _open[^1] == s;
                _open.Remove(s);
                if (wasTop)
                {
                    _selected = s.ReturnTo;
                    _pendingFirst = _selected is null && _open.Count > 0;
                }
                s.ReturnTo = null;
            }
        }
        _open.RemoveAll(s => s.IsDestroyed);
        Scope = _open.Count > 0 ? _open[^1] : null;
    }

    void SwitchMode(NavigationMode mode)
    {
        if (Mode == NavigationMode.FreePointer)
        {
            // leaving the room's free pointer for a pop-up: let go of anything held, remember where the pointer was
            if (_virtualPress || _carrying)
            {
                _input.VirtualUp(_input.PointerPosition);
                _virtualPress = false;
                _carrying = false;
                _swallowUp = FingerHeld();
            }
            _savedFree = KeysInUse ? _input.PointerPosition : null;
        }
        else if (KeysInUse && !_freshScene && _savedFree is { } back)
        {
            _input.VirtualMove(back);
        }
        Mode = mode;
    }

    // ----- the finger -----

    bool FingerHeld() => Bindings.Finger.Held(_input);

    bool FingerPressed() => Bindings.Finger.WentDown(_input);

    /// <summary>(went down this frame, came up this frame); a press and release within one frame gives both.</summary>
    (bool Down, bool Up) FingerEdges()
    {
        var pressed = FingerPressed();
        var held = FingerHeld();
        var down = !_fingerWasHeld && pressed;
        var up = (_fingerWasHeld || down) && !held;
        return (down, up);
    }

    InputDevice FingerDevice() => Bindings.Finger.PadWentDown(_input) ? InputDevice.Gamepad : InputDevice.Keyboard;
}
