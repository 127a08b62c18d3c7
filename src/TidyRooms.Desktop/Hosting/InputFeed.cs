using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Turns the mouse and the keys the game knows into the world's input events, relative to the drawing area. Every
/// press counts, however short: keys come from the window's queue of presses (a key let go in the same frame is
/// still in it), and a click the window's once-a-frame button state missed is put back from the device's own events.
/// </summary>
public sealed class InputFeed(World world) : IDisposable
{
    static readonly Dictionary<KeyboardKey, KeyCode> Keys = new()
    {
        [KeyboardKey.Escape] = KeyCode.Escape,
        [KeyboardKey.F3] = KeyCode.F3,
        [KeyboardKey.Space] = KeyCode.Space,
        [KeyboardKey.Enter] = KeyCode.Return,
        [KeyboardKey.KpEnter] = KeyCode.Return,
    };

    readonly RawButtons? _raw = RawButtons.TryOpen();
    readonly MissedClicks _missed = new();
    readonly List<KeyboardKey> _keys = [];
    Vector2 _last = new(float.NaN);
    Vector2 _pointer;
    bool _down;
    bool _up;
    int _clicks;
    bool _toldPutBack;

    /// <summary>True when a mouse button or a key was pressed in the window this frame.</summary>
    public bool Pressed { get; private set; }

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
        // Alt+Enter is the window's full-screen key, not the game's Enter
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var key in _keys)
        {
            if (Keys.TryGetValue(key, out var code) && !(alt && code == KeyCode.Return))
            {
                input.PushKey(code);
            }
        }
    }

    public void Dispose() => _raw?.Dispose();
}
