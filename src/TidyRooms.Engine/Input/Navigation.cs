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
public sealed class Navigation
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

    // ----- focus mode -----

    void StepFocus(float dt)
    {
        var (down, up) = FingerEdges();
        if (!KeysInUse && !down)
        {
            _heldDirection = Vector2.Zero;
            return;
        }
        var candidates = NavigationTargets.Controls(_world, Scope);
        var current = Resolve(candidates, out var keep);
        Focused = current?.Owner as Selectable;

        var direction = FocusDirection(dt);
        if (direction != Vector2.Zero && current is { } from)
        {
            // the first key after the mouse only shows where the focus is
            if (_revealed && (from.Owner is not IFocusKeys keys || !keys.OnFocusKey(direction)))
            {
                if (NavigationTargets.Toward(candidates, from, direction) is { } next)
                {
                    current = next;
                    keep = true;
                }
            }
        }
        if (TabPressed(out var backwards) && candidates.Count > 0)
        {
            var ordered = new List<NavTarget>(candidates);
            NavigationTargets.SortReading(ordered);
            current = NavigationTargets.Next(ordered, current?.Center ?? Vector2.Zero, backwards, current?.Owner);
            keep = true;
        }
        if (current is { } now)
        {
            if (keep)
            {
                _selected = (Selectable)now.Owner;
            }
            Focused = (Selectable)now.Owner;
            Highlighted = Focused;
            _revealed |= KeysInUse;
            if (Focused.GetComponentInParent<ScrollRect>() is { } list && Focused.transform is RectTransform rt && !list.Shows(rt))
            {
                list.ScrollIntoView(rt);
            }
        }

        if (down)
        {
            if (_swallowUp)
            {
                _swallowUp = false;
            }
            if (current is { } press)
            {
                _input.VirtualMove(press.Aim);
                _input.VirtualDown(press.Aim);
                _virtualPress = true;
            }
        }
        if (up)
        {
            if (_swallowUp)
            {
                _swallowUp = false;
            }
            else if (_virtualPress)
            {
                _input.VirtualUp(_input.PointerPosition);
                _virtualPress = false;
            }
        }
    }

    /// <summary>
    /// The focused control among the candidates: the remembered one when it can take the focus, else the scope's
    /// first, else the first. <paramref name="keep"/> says whether the answer is to be remembered: a remembered
    /// control that is only covered or refusing for a while (a pop-up opening over it) keeps its place.
    /// </summary>
    NavTarget? Resolve(List<NavTarget> candidates, out bool keep)
    {
        keep = false;
        if (candidates.Count == 0)
        {
            return null;
        }
        if (!_pendingFirst && _selected is not null)
        {
            foreach (var c in candidates)
            {
                if (c.Owner == _selected)
                {
                    return c;
                }
            }
        }
        if (Scope?.first is { } first && (_pendingFirst || _selected is null))
        {
            foreach (var c in candidates)
            {
                if (c.Owner == first)
                {
                    _pendingFirst = false;
                    keep = true;
                    return c;
                }
            }
            // the scope's own first control is not shown yet: no focus until it is
            return null;
        }
        keep = _pendingFirst || _selected is null || _selected.IsDestroyed || !_selected.gameObject.activeInHierarchy;
        _pendingFirst = false;
        return candidates[0];
    }

    /// <summary>A direction for the focus this frame (x right, y down): a key or D-pad press, a stick flick, or a held one repeating.</summary>
    Vector2 FocusDirection(float dt)
    {
        var pressed = PressedDirection();
        var stick = _input.PadStick;
        var stickDir = Vector2.Zero;
        if (stick.Length() >= StickFlick)
        {
            stickDir = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
            if (!_stickOut)
            {
                pressed = stickDir;
            }
        }
        _stickOut = stickDir != Vector2.Zero;
        if (pressed != Vector2.Zero)
        {
            _heldDirection = pressed;
            _repeatAt = RepeatDelay;
            return pressed;
        }
        var held = HeldDirection();
        if (held == Vector2.Zero)
        {
            held = stickDir;
        }
        if (held == Vector2.Zero || held != _heldDirection)
        {
            _heldDirection = held;
            _repeatAt = RepeatDelay;
            return Vector2.Zero;
        }
        _repeatAt -= dt;
        if (_repeatAt > 0)
        {
            return Vector2.Zero;
        }
        _repeatAt += RepeatEvery;
        return held;
    }

    static readonly Vector2[] Compass = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    /// <summary>The bindings of each compass direction (up, down, left, right).</summary>
    InputBinding[] DirectionBindings => [Bindings.Up, Bindings.Down, Bindings.Left, Bindings.Right];

    /// <summary>The direction of a key or D-pad button pressed this frame (the last one in compass order wins).</summary>
    Vector2 PressedDirection()
    {
        var dir = Vector2.Zero;
        var bindings = DirectionBindings;
        for (var d = 0; d < 4; d++)
        {
            if (bindings[d].WentDown(_input))
            {
                dir = Compass[d];
            }
        }
        return dir;
    }

    /// <summary>The sum of the directions held (or tapped this frame), each axis −1…1.</summary>
    Vector2 HeldDirection()
    {
        var sum = Vector2.Zero;
        var bindings = DirectionBindings;
        for (var d = 0; d < 4; d++)
        {
            if (bindings[d].HeldOrTapped(_input))
            {
                sum += Compass[d];
            }
        }
        return sum;
    }

    bool TabPressed(out bool backwards)
    {
        backwards = Bindings.Previous.WentDown(_input);
        return backwards || Bindings.Next.WentDown(_input);
    }

    // ----- free-pointer mode -----

    void StepFree(float dt)
    {
        if (_freshScene)
        {
            _freshScene = false;
            if (KeysInUse)
            {
                // a room starts with the pointer in the middle of the screen
                _input.VirtualMove(new Vector2(_world.Platform.ScreenWidth / 2f, _world.Platform.ScreenHeight / 2f));
            }
        }
        var (down, up) = FingerEdges();
        var pos = _input.PointerPosition;

        var move = FreeDirection();
        if (move != Vector2.Zero)
        {
            _pulling = false;
            _holdTime += dt;
            var grow = Math.Clamp((_holdTime - SpeedUpDelay) / SpeedUpSeconds, 0f, 1f);
            grow = grow * grow * (3f - 2f * grow);
            var speed = (StartSpeed + (TopSpeed - StartSpeed) * grow) * Canvas.ScaleFactor;
            MoveTo(pos + move * speed * Math.Max(dt, 1f / 240f));
        }
        else
        {
            _holdTime = 0f;
            if (KeysInUse && !_virtualPress && !_carrying)
            {
                Pull(dt);
            }
        }

        if (TabPressed(out var backwards) && (_virtualPress || _carrying) && _input.PressTarget?.GetComponent<IDropPlaces>() is { } places)
        {
            JumpToNextPlace(places, backwards);
        }
        else if (TabPressed(out backwards))
        {
            _pulling = false;
            var ordered = NavigationTargets.WorldTargets(_world);
            ordered.AddRange(NavigationTargets.Controls(_world, null));
            NavigationTargets.SortReading(ordered);
            var here = _input.PointerPosition;
            var under = ordered.FindIndex(t => Vector2.Distance(t.Aim, here) < 1f);
            var next = NavigationTargets.Next(ordered, here, backwards, under >= 0 ? ordered[under].Owner : null);
            if (next is { } t)
            {
                MoveTo(t.Aim);
            }
        }

        if (down)
        {
            FreeFingerDown();
        }
        if (up)
        {
            FreeFingerUp();
        }

        if (KeysInUse)
        {
            var over = OverTarget(_input.PointerPosition);
            PointerOverTarget = over is not null;
            Highlighted = over as Selectable;
        }
    }

    /// <summary>
    /// Takes what is carried to the next (or previous) place it can be let go at, in reading order, starting at the
    /// place nearest the pointer: the pointer jumps so that the thing itself lands on the place. A press that has not
    /// become a drag yet starts one first.
    /// </summary>
    void JumpToNextPlace(IDropPlaces places, bool backwards)
    {
        var cam = Camera.main;
        if (cam is null || _input.PressTarget is not { } carried)
        {
            return;
        }
        var screen = new Vector2(_world.Platform.ScreenWidth, _world.Platform.ScreenHeight);
        var points = new List<NavTarget>();
        foreach (var w in places.DropPlaces)
        {
            var s = cam.WorldToScreenPoint(w);
            var p = new Vector2(s.X, s.Y);
            if (p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y)
            {
                points.Add(new NavTarget((Component)places, p, p, p));
            }
        }
        if (points.Count == 0)
        {
            return;
        }
        var pointer = _input.PointerPosition;
        if (!_input.Dragging)
        {
            // the drag starts with a step past the drag threshold, so the thing keeps its hold on the pointer
            var step = (NavigationTargets.DragStart + 2f) * Canvas.ScaleFactor;
            var inward = _input.PointerPosition.X < screen.X / 2 ? 1f : -1f;
            MoveTo(_input.PointerPosition + new Vector2(step * inward, 0));
        }
        NavigationTargets.SortReading(points);
        var thing = cam.WorldToScreenPoint(carried.transform.position);
        var at = new Vector2(thing.X, thing.Y);
        var here = points.FindIndex(t => Vector2.Distance(t.Aim, at) < 2f);
        var to = here >= 0
            ? points[(here + (backwards ? points.Count - 1 : 1)) % points.Count]
            : points.MinBy(t => Vector2.DistanceSquared(t.Aim, pointer));
        // the pointer goes where the thing lands on the place, keeping the thing's offset from it
        var offset = at - _input.PointerPosition;
        MoveTo(to.Aim - offset);
    }

    void MoveTo(Vector2 p)
    {
        var w = Math.Max(1, _world.Platform.ScreenWidth);
        var h = Math.Max(1, _world.Platform.ScreenHeight);
        p = new Vector2(Math.Clamp(p.X, 0f, w - 1f), Math.Clamp(p.Y, 0f, h - 1f));
        if (p == _input.PointerPosition)
        {
            return;
        }
        if (_virtualPress || _carrying)
        {
            _movedWhilePressed = true;
        }
        _input.VirtualMove(p);
    }

    /// <summary>Keys and D-pad as a unit direction, plus the stick past its dead zone (eased), at most length 1.</summary>
    Vector2 FreeDirection()
    {
        var keys = HeldDirection();
        if (keys != Vector2.Zero)
        {
            keys = Vector2.Normalize(keys);
        }
        var stick = _input.PadStick;
        var len = stick.Length();
        var fromStick = Vector2.Zero;
        if (len > StickDeadZone)
        {
            var k = (Math.Min(len, 1f) - StickDeadZone) / (1f - StickDeadZone);
            fromStick = stick / len * MathF.Pow(k, 1.6f);
        }
        var sum = keys + fromStick;
        return sum.Length() > 1f ? Vector2.Normalize(sum) : sum;
    }

    /// <summary>Draws the resting pointer to the target under it, or to the nearest one within reach.</summary>
    void Pull(float dt)
    {
        var pos = _input.PointerPosition;
        if (!_pulling)
        {
            // look again only where the pointer came to rest anew, or now and then (things move)
            _pullLookAgain -= dt;
            if (pos == _pullLookedAt && _pullLookAgain > 0)
            {
                return;
            }
            _pullLookedAt = pos;
            _pullLookAgain = 0.5f;
            if (PullTarget(pos) is not { } aim || Vector2.Distance(aim, pos) < 0.5f)
            {
                return;
            }
            _pulling = true;
            _pullTo = aim;
        }
        var share = 1f - MathF.Exp(-PullRate * dt);
        var next = Vector2.Lerp(pos, _pullTo, share);
        if (Vector2.Distance(next, _pullTo) < 0.5f)
        {
            next = _pullTo;
            _pulling = false;
        }
        MoveTo(next);
    }

    Vector2? PullTarget(Vector2 pos)
    {
        var targets = NavigationTargets.WorldTargets(_world);
        targets.AddRange(NavigationTargets.Controls(_world, null));
        var under = OverTarget(pos);
        if (under is not null)
        {
            foreach (var t in targets)
            {
                if (t.Owner == under)
                {
                    return t.Aim;
                }
            }
        }
        var reach = PullReach * Canvas.ScaleFactor;
        Vector2? best = null;
        var bestDistance = reach;
        foreach (var t in targets)
        {
            var d = Vector2.Distance(t.Aim, pos);
            if (d < bestDistance)
            {
                best = t.Aim;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The target or control a press at the point would reach, or null.</summary>
    Component? OverTarget(Vector2 screen)
    {
        var hit = _input.Raycast(screen);
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.GetComponents<IPointerTarget>())
            {
                if (c is Behaviour { isActiveAndEnabled: true } b && c.IsPointerTarget)
                {
                    return b;
                }
            }
            if (t.gameObject.GetComponent<Selectable>() is { } s)
            {
                return NavigationTargets.ControlTarget(_world, s) is not null ? s : null;
            }
        }
        return null;
    }

    void FreeFingerDown()
    {
        if (_carrying)
        {
            // the second press of "press to pick up": drop it here
            _input.VirtualUp(_input.PointerPosition);
            _carrying = false;
            _virtualPress = false;
            _swallowUp = true;
            return;
        }
        _swallowUp = false;
        _pulling = false;
        _fingerDevice = FingerDevice();
        _movedWhilePressed = false;
        _input.VirtualDown(_input.PointerPosition);
        _virtualPress = true;
    }

    void FreeFingerUp()
    {
        if (_swallowUp)
        {
            _swallowUp = false;
            return;
        }
        if (!_virtualPress)
        {
            return;
        }
        var pickUp = PressToPickUp?.Invoke(_fingerDevice) ?? false;
        if (pickUp && !_movedWhilePressed && PressIsOnCarried())
        {
            _carrying = true;
            return;
        }
        _input.VirtualUp(_input.PointerPosition);
        _virtualPress = false;
    }

    bool PressIsOnCarried()
    {
        var target = _input.PressTarget;
        return target is not null && target.GetComponents<IPointerTarget>().Any(t => t.IsCarried);
    }
}
