using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Routes the single pointer, the keys and the gamepad. The host (or a test) queues raw events; at the input step
/// of a frame they are taken in the order they came (a key pressed a second time, or Shift or Alt changed after a
/// key went down, waits with what came after it for the next frame, so that every press counts as it was made), then <see cref="Navigation"/> turns keys and pad into the
/// virtual pointer's moves and presses and into focus moves. For the pointer the topmost user-interface element
/// under it wins, else the topmost 2D collider. A press that moves more than <see cref="DragThresholdReference"/>
/// reference pixels becomes a drag (and no click).
/// </summary>
public sealed class InputSystem
{
    enum Kind
    {
        Down,
        Move,
        Up,
        KeyDown,
        KeyUp,
        PadDown,
        PadUp,
        Stick,
    }

    readonly record struct RawEvent(Kind Kind, Vector2 Position, KeyCode Key = KeyCode.None, PadButton Pad = PadButton.South);

    /// <summary>A stick pushed this far from its centre counts as the pad being used.</summary>
    public const float StickInUse = 0.3f;

    /// <summary>Movement, in pixels of the 1920 × 1080 reference the window fits (see <see cref="Canvas.ScaleFactor"/>), after which a press becomes a drag.</summary>
    public const float DragThresholdReference = 10f;

    readonly World _world;
    List<RawEvent> _queue = [];
    List<RawEvent> _routing = [];
    readonly ButtonStates<KeyCode> _keys = new();
    readonly ButtonStates<PadButton> _pad = new();
    readonly PointerEventData _data = new();
    bool _pressed;
    bool _keyWentDown;
    GameObject? _pressHit;
    GameObject? _downHandler;
    GameObject? _clickHandler;
    GameObject? _dragHandler;
    GameObject? _hover;
    Vector2 _last;

    // The handlers' calls on the one event record, made once: a press, a drag and every move of the pointer send them.
    readonly Action<IPointerDownHandler> _sendDown;
    readonly Action<IPointerUpHandler> _sendUp;
    readonly Action<IPointerClickHandler> _sendClick;
    readonly Action<IBeginDragHandler> _sendBeginDrag;
    readonly Action<IDragHandler> _sendDrag;
    readonly Action<IEndDragHandler> _sendEndDrag;
    readonly Action<IPointerEnterHandler> _sendEnter;
    readonly Action<IPointerExitHandler> _sendExit;

    // what a hit test walks, kept from one test to the next
    readonly List<Canvas> _hitCanvases = [];
    readonly List<Graphic> _hitGraphics = [];

    internal InputSystem(World world)
    {
        _world = world;
        Navigation = new Navigation(world, this);
        _sendDown = h => h.OnPointerDown(_data);
        _sendUp = h => h.OnPointerUp(_data);
        _sendClick = h => h.OnPointerClick(_data);
        _sendBeginDrag = h => h.OnBeginDrag(_data);
        _sendDrag = h => h.OnDrag(_data);
        _sendEndDrag = h => h.OnEndDrag(_data);
        _sendEnter = h => h.OnPointerEnter(_data);
        _sendExit = h => h.OnPointerExit(_data);
    }

    /// <summary>The virtual pointer and the focus of buttons, driven by keys and the gamepad.</summary>
    public Navigation Navigation { get; }

    /// <summary>The device the player used last: the mouse until a key or the pad is used, and again at the next mouse move.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    /// <summary>The left stick: x right, y down, each −1…1.</summary>
    public Vector2 PadStick { get; private set; }

    /// <summary>Window pixels of the pointer's last known position.</summary>
    public Vector2 PointerPosition => _last;

    public bool PointerHeld => _pressed;

    /// <summary>
    /// True while the next frame has input to route, or something held that the game follows every frame: a key, a
    /// pad button, the stick out of its rest, or the pointer pressed.
    /// </summary>
    public bool WantsFrames =>
        _queue.Count > 0 || _pressed || _keys.AnyHeld || _pad.AnyHeld || PadStick.Length() > Navigation.StickDeadZone;

    /// <summary>True in the frame the pointer was pressed (even when it was released again in the same frame).</summary>
    public bool PointerPressedThisFrame { get; private set; }

    /// <summary>True in the frame the pointer was released.</summary>
    public bool PointerReleasedThisFrame { get; private set; }

    public void PushPointerDown(Vector2 screen) => _queue.Add(new RawEvent(Kind.Down, screen, KeyCode.None));
    public void PushPointerMove(Vector2 screen) => _queue.Add(new RawEvent(Kind.Move, screen, KeyCode.None));
    public void PushPointerUp(Vector2 screen) => _queue.Add(new RawEvent(Kind.Up, screen, KeyCode.None));

    /// <summary>A key pressed and released within one frame.</summary>
    public void PushKey(KeyCode key)
    {
        PushKeyDown(key);
        PushKeyUp(key);
    }

    public void PushKeyDown(KeyCode key) => _queue.Add(new RawEvent(Kind.KeyDown, default, key));
    public void PushKeyUp(KeyCode key) => _queue.Add(new RawEvent(Kind.KeyUp, default, key));
    public void PushPadDown(PadButton button) => _queue.Add(new RawEvent(Kind.PadDown, default, Pad: button));
    public void PushPadUp(PadButton button) => _queue.Add(new RawEvent(Kind.PadUp, default, Pad: button));

    /// <summary>Where the left stick is now (x right, y down, each −1…1); it stays there until set again.</summary>
    public void SetPadStick(Vector2 stick) => _queue.Add(new RawEvent(Kind.Stick, stick));

    /// <summary>True in the frame the key was pressed (even when it was released again in the same frame).</summary>
    public bool GetKeyDown(KeyCode key) => _keys.WentDown(key);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(KeyCode key) => _keys.Held(key);

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(KeyCode key) => _keys.WentUp(key);

    /// <summary>True in the frame the pad button was pressed (even when it was released again in the same frame).</summary>
    public bool GetPadDown(PadButton button) => _pad.WentDown(button);

    /// <summary>True while the pad button is held.</summary>
    public bool GetPad(PadButton button) => _pad.Held(button);

    /// <summary>True in the frame the pad button was released.</summary>
    public bool GetPadUp(PadButton button) => _pad.WentUp(button);

    /// <summary>Frame step 3.</summary>
    internal void Route()
    {
        _keys.NewFrame();
        _pad.NewFrame();
        _keyWentDown = false;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        // this frame's events; any queued while they are handled wait for the next frame
        (_routing, _queue) = (_queue, _routing);
        for (var i = 0; i < _routing.Count; i++)
        {
            if (PressedAgain(_routing[i]))
            {
                // a frame sees each key and button go down once: a second press (two quick taps, or a slow frame)
                // and all that came after it count in the next frame, in the order they came
                for (var j = i; j < _routing.Count; j++)
                {
                    _queue.Insert(j - i, _routing[j]);
                }
                break;
            }
            try
            {
                Handle(_routing[i]);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        _routing.Clear();
        try
        {
            Navigation.Step(_world.UnscaledDeltaTime);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    /// <summary>
    /// The event has to wait for the next frame: a key or button pressed again, or Shift or Alt pressed or let go
    /// after another key went down, so that each key is read with the Shift and Alt it was pressed with (Shift+Tab let
    /// go at once is still Shift+Tab, and a Tab just before it stays a Tab).
    /// </summary>
    bool PressedAgain(RawEvent e) => e.Kind switch
    {
        Kind.KeyDown => _keys.WentDown(e.Key) || (_keyWentDown && KeyCodes.IsModifier(e.Key)),
        Kind.KeyUp => _keyWentDown && KeyCodes.IsModifier(e.Key),
        Kind.PadDown => _pad.WentDown(e.Pad),
        _ => false,
    };

    void Handle(RawEvent e)
    {
        switch (e.Kind)
        {
            case Kind.KeyDown:
                LastDevice = InputDevice.Keyboard;
                _keyWentDown |= !KeyCodes.IsModifier(e.Key);
                _keys.Press(e.Key);
                break;
            case Kind.KeyUp:
                _keys.Release(e.Key);
                break;
            case Kind.PadDown:
                LastDevice = InputDevice.Gamepad;
                _pad.Press(e.Pad);
                break;
            case Kind.PadUp:
                _pad.Release(e.Pad);
                break;
            case Kind.Stick:
                PadStick = new Vector2(Math.Clamp(e.Position.X, -1f, 1f), Math.Clamp(e.Position.Y, -1f, 1f));
                if (PadStick.Length() >= StickInUse)
                {
                    LastDevice = InputDevice.Gamepad;
                }
                break;
            case Kind.Down:
                LastDevice = InputDevice.Mouse;
                Navigation.MouseTookOver();
                Down(e.Position);
                if (_pressHit?.GetComponentInParent<Selectable>() is { } pressed)
                {
                    // a control clicked keeps the focus, for keys used next
                    Navigation.Select(pressed);
                }
                break;
            case Kind.Move:
                if (e.Position != _last)
                {
                    LastDevice = InputDevice.Mouse;
                    Navigation.MouseTookOver();
                }
                Move(e.Position);
                break;
            case Kind.Up:
                LastDevice = InputDevice.Mouse;
                Up(e.Position);
                break;
        }
    }

    // ----- the virtual pointer's own moves and presses, through the same path as the mouse -----

    internal void VirtualDown(Vector2 p) => Down(p);
    internal void VirtualMove(Vector2 p) => Move(p);
    internal void VirtualUp(Vector2 p) => Up(p);

    /// <summary>A tap delivered to one object's handlers (down, up, click), wherever the pointer is.</summary>
    internal void PressObject(GameObject target, Vector2 at)
    {
        var data = new PointerEventData { position = at, pressPosition = at, pointerCurrentRaycast = target, pointerPress = target };
        Send<IPointerDownHandler>(target, h => h.OnPointerDown(data));
        Send<IPointerUpHandler>(target, h => h.OnPointerUp(data));
        data.clickCount = 1;
        Send<IPointerClickHandler>(target, h => h.OnPointerClick(data));
    }

    /// <summary>The object the current press went to (its click, down or drag handler), or null.</summary>
    internal GameObject? PressTarget => _pressed ? _dragHandler ?? _downHandler ?? _clickHandler : null;

    /// <summary>True while the current press has become a drag.</summary>
    internal bool Dragging => _pressed && _data.dragging;

    void Down(Vector2 p)
    {
        if (_pressed)
        {
            Up(p);
        }
        _data.delta = p - _last;
        _last = p;
        UpdateHover(p);
        var hit = Raycast(p);
        _pressed = true;
        PointerPressedThisFrame = true;
        _data.position = p;
        _data.pressPosition = p;
        _data.pointerCurrentRaycast = hit;
        _data.dragging = false;
        _data.pointerDrag = null;
        _pressHit = hit;
        _downHandler = FindHandler<IPointerDownHandler>(hit);
        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        _data.pointerPress = _downHandler ?? _clickHandler;
        Send(_downHandler, _sendDown);
    }

    void Move(Vector2 p)
    {
        _data.delta = p - _last;
        _last = p;
        _data.position = p;
        UpdateHover(p);
        if (!_pressed)
        {
            return;
        }
        if (!_data.dragging)
        {
            var threshold = DragThresholdReference * Canvas.ScaleFactor;
            if (Vector2.Distance(p, _data.pressPosition) <= threshold || _dragHandler is null)
            {
                return;
            }
            _data.dragging = true;
            _data.pointerDrag = _dragHandler;
            Send(_dragHandler, _sendBeginDrag);
        }
        Send(_dragHandler, _sendDrag);
    }

    void Up(Vector2 p)
    {
        if (!_pressed)
        {
            return;
        }
        _data.delta = p - _last;
        _last = p;
        _data.position = p;
        _pressed = false;
        PointerReleasedThisFrame = true;
        var wasDragging = _data.dragging;
        if (wasDragging)
        {
            Send(_dragHandler, _sendEndDrag);
        }
        Send(_downHandler, _sendUp);
        if (!wasDragging && _clickHandler is not null)
        {
            var releaseHit = Raycast(p);
            if (FindHandler<IPointerClickHandler>(releaseHit) == _clickHandler)
            {
                _data.clickCount = 1;
                Send(_clickHandler, _sendClick);
            }
        }
        _data.dragging = false;
        _data.pointerDrag = null;
        _pressHit = null;
        _downHandler = _clickHandler = _dragHandler = null;
    }

    void UpdateHover(Vector2 p)
    {
        var target = FindHandler<IPointerEnterHandler>(Raycast(p));
        if (target == _hover)
        {
            return;
        }
        var old = _hover;
        _hover = target;
        Send(old, _sendExit);
        Send(target, _sendEnter);
    }

    void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || target.IsDestroyed || !_world.MayRun(target))
        {
            return;
        }
        foreach (var c in target.EachComponent<T>())
        {
            if (c is Behaviour b && !b.isActiveAndEnabled)
            {
                continue;
            }
            try
            {
                call(c);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.EachComponent<T>())
            {
                if (c is not Behaviour b || b.isActiveAndEnabled)
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }

    /// <summary>The object under a screen point: the topmost user-interface graphic, else the topmost collider.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        var ui = RaycastUI(screen);
        if (ui is not null)
        {
            return ui;
        }
        var cam = Camera.main;
        if (cam is null)
        {
            return null;
        }
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return _world.Physics.TopmostAt(new Vector2(w.X, w.Y))?.gameObject;
    }

    /// <summary>The topmost screen-space graphic that takes hits at the point, or null.</summary>
    public GameObject? RaycastUI(Vector2 screen)
    {
        var canvasPoint = Canvas.ScreenToCanvas(screen);
        var canvases = _hitCanvases;
        var graphics = _hitGraphics;
        DrawOrder.ScreenCanvases(_world, canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            DrawOrder.GraphicsOf(canvases[c].gameObject, graphics);
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (!g.raycastTarget || !g.isVisible || !_world.MayRun(g.gameObject) || !g.GroupsBlockRaycasts())
                {
                    continue;
                }
                if (g.Contains(canvasPoint) && !DrawOrder.ClippedOut(g, canvasPoint))
                {
                    return g.gameObject;
                }
            }
        }
        return null;
    }
}

/// <summary>Key input for the current world.</summary>
public static class Input
{
    public static bool GetKeyDown(KeyCode key) => World.Current?.Input.GetKeyDown(key) ?? false;
    public static bool GetKey(KeyCode key) => World.Current?.Input.GetKey(key) ?? false;
    public static bool GetKeyUp(KeyCode key) => World.Current?.Input.GetKeyUp(key) ?? false;
    public static bool GetPadButtonDown(PadButton button) => World.Current?.Input.GetPadDown(button) ?? false;

    /// <summary>The device the player used last.</summary>
    public static InputDevice lastDevice => World.Current?.Input.LastDevice ?? InputDevice.Mouse;

    /// <summary>The keys' and pad's pointer and focus.</summary>
    public static Navigation? navigation => World.Current?.Input.Navigation;

    /// <summary>Only one pointer is ever tracked on the desktop; the flag is recorded for the game.</summary>
    public static bool multiTouchEnabled
    {
        get => World.Current?.Platform.MultiTouchEnabled ?? false;
        set
        {
            if (World.Current is not null)
            {
                World.Current.Platform.MultiTouchEnabled = value;
            }
        }
    }

    /// <summary>
    /// Whether the primary pointer (button 0: the mouse's left button or the touch) is down this frame, held or
    /// pressed in it; the desktop tracks no other button.
    /// </summary>
    public static bool GetMouseButton(int button) =>
        button == 0 && World.Current is { } w && (w.Input.PointerHeld || w.Input.PointerPressedThisFrame);

    /// <summary>True in the frame the primary pointer was released.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && (World.Current?.Input.PointerReleasedThisFrame ?? false);
}
