using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;
using Debug = TidyRooms.Engine.Debug;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Turns the mouse, the keys the game knows and the gamepads into the world's input events (the same ones the test
/// harness sends), the pointer relative to the drawing area. Every press counts, however short: keys come from the
/// window's queue of presses (a key let go in the same frame is still in it, and a key tapped twice is there twice),
/// in the order they came, with Shift and Alt let go after the keys pressed with them; and a click the window's once-a-frame
/// button state missed is put back from the device's own events. Keys are also followed by their state, so a held
/// key is held in the game and a key let go while the game was paused is let go in the game too.
/// </summary>
public sealed class InputFeed(World world, IGamepads? gamepads = null) : IDisposable
{
    static readonly (KeyboardKey Key, KeyCode Code)[] Keys = DesktopKeys.All;

    static readonly KeyCode[] Codes = [.. Keys.Select(k => k.Code).Distinct()];

    readonly RawButtons? _raw = RawButtons.TryOpen();
    readonly MissedClicks _missed = new();
    readonly List<KeyboardKey> _keys = [];
    readonly GamepadWatch _pads = new(gamepads ?? new RaylibGamepads());
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly HashSet<KeyCode> _held = [];
    readonly HashSet<KeyCode> _downNow = [];
    readonly Dictionary<KeyCode, int> _lastPress = [];
    readonly List<KeyCode> _letGoLast = [];
    Vector2 _last = new(float.NaN);
    Vector2 _pointer;
    bool _down;
    bool _up;
    int _clicks;
    bool _toldPutBack;

    /// <summary>True when a mouse button or a key was pressed in the window this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>True when the last read found anything new: a press or release, a key, the pointer moved, a click to put back.</summary>
    public bool Active { get; private set; }

    /// <summary>True while the frames must keep coming for the input: a click to put back, a gamepad to read (pads are read, not heard).</summary>
    public bool WantsFrames => _missed.Waiting || _pads.AnyPresent;

    /// <summary>Keys pressed this frame, in order, however briefly.</summary>
    public IReadOnlyList<KeyboardKey> KeysPressed => _keys;

    /// <summary>Reads this frame's input from the window: once per frame, also while the game is paused.</summary>
    public void Read()
    {
        _pointer = Raylib.GetMousePosition();
        _down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        _up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var devicePresses = _raw?.TakePresses(Raylib.IsCursorOnScreen()) ?? 0;
        _clicks = _missed.Update(devicePresses, _down, _down || _up || Raylib.IsMouseButtonDown(MouseButton.Left));
        _keys.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _keys.Add((KeyboardKey)key);
        }
        Pressed = _down || _clicks > 0 || _keys.Count > 0
            || Raylib.IsMouseButtonPressed(MouseButton.Right) || Raylib.IsMouseButtonPressed(MouseButton.Middle);
        Active = Pressed || _up || devicePresses > 0 || _pointer != _readPointer || AnyKeyLetGo();
        _readPointer = _pointer;
    }

    Vector2 _readPointer = new(float.NaN);

    bool AnyKeyLetGo()
    {
        foreach (var (key, code) in Keys)
        {
            if (_held.Contains(code) && !Raylib.IsKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Hands what <see cref="Read"/> found to the world, the pointer relative to the drawing area.</summary>
    public void Feed(Letterbox area)
    {
        var input = world.Input;
        var p = _pointer - new Vector2(area.X, area.Y);
        if (p != _last)
        {
            _last = p;
            input.PushPointerMove(p);
        }
        if (_down)
        {
            input.PushPointerDown(p);
        }
        if (_up)
        {
            input.PushPointerUp(p);
        }
        if (_clicks > 0 && !_toldPutBack)
        {
            _toldPutBack = true;
            Debug.Log("A click made between two frames was put back from the mouse's own events (and any later ones will be).");
        }
        for (var i = 0; i < _clicks; i++)
        {
            input.PushPointerDown(p);
            input.PushPointerUp(p);
        }
        FeedKeys(input);
        _pads.Feed(input, _clock.Elapsed.TotalSeconds);
    }

    void FeedKeys(InputSystem input)
    {
        // Alt+Enter is the window's full-screen key, not the game's Enter, also when both came and went inside the frame
        var alt = FullScreenChord.AltDown || FullScreenChord.AltChordPressed(_keys, altDown: false);
        _downNow.Clear();
        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyDown(key))
            {
                _downNow.Add(code);
            }
        }
        _lastPress.Clear();
        for (var i = 0; i < _keys.Count; i++)
        {
            foreach (var (key, code) in Keys)
            {
                if (key == _keys[i])
                {
                    _lastPress[code] = i;
                }
            }
        }

        // keys let go since the last frame, Shift and Alt last: a key pressed with them counts as their chord
        foreach (var code in Codes)
        {
            if (!KeyCodes.IsModifier(code))
            {
                LetGoIfUp(input, code);
            }
        }
        // every press, in the order they came, however quick (two taps of Tab in one frame are two)
        for (var i = 0; i < _keys.Count; i++)
        {
            foreach (var (key, code) in Keys)
            {
                if (key == _keys[i] && !(alt && FullScreenChord.TakenWithAlt(code)))
                {
                    Press(input, code, stillDown: _lastPress[code] == i && _downNow.Contains(code));
                }
            }
        }
        // a key held down that no press showed (pressed while the game was paused)
        foreach (var code in Codes)
        {
            if (_downNow.Contains(code) && !_held.Contains(code) && !_lastPress.ContainsKey(code) && !(alt && FullScreenChord.TakenWithAlt(code)))
            {
                _held.Add(code);
                input.PushKeyDown(code);
            }
        }
        foreach (var code in Codes)
        {
            if (KeyCodes.IsModifier(code))
            {
                LetGoIfUp(input, code);
            }
        }
        foreach (var code in _letGoLast)
        {
            input.PushKeyUp(code);
        }
        _letGoLast.Clear();
    }

    /// <summary>A key held in the game that is up now, or was let go and pressed again since the last frame, is let go.</summary>
    void LetGoIfUp(InputSystem input, KeyCode code)
    {
        if (_held.Contains(code) && (!_downNow.Contains(code) || (_lastPress.ContainsKey(code) && !KeyCodes.IsModifier(code))))
        {
            _held.Remove(code);
            input.PushKeyUp(code);
        }
    }

    /// <summary>One press of a key: held on when it is still down, else let go again (Shift and Alt at the frame's end).</summary>
    void Press(InputSystem input, KeyCode code, bool stillDown)
    {
        if (_held.Remove(code) || _letGoLast.Remove(code))
        {
            input.PushKeyUp(code); // a Shift or Alt let go and pressed again
        }
        input.PushKeyDown(code);
        if (stillDown)
        {
            _held.Add(code);
        }
        else if (KeyCodes.IsModifier(code))
        {
            _letGoLast.Add(code);
        }
        else
        {
            input.PushKeyUp(code);
        }
    }

    public void Dispose() => _raw?.Dispose();
}
