using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>Turns the mouse and the keys the game knows into the world's input events, relative to the drawing area.</summary>
public sealed class InputFeed(World world)
{
    static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.F3, KeyCode.F3),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
    ];

    Vector2 _last = new(float.NaN);

    public void Feed(Letterbox area)
    {
        var input = world.Input;
        var p = Raylib.GetMousePosition() - new Vector2(area.X, area.Y);
        if (p != _last)
        {
            _last = p;
            input.PushPointerMove(p);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PushPointerDown(p);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PushPointerUp(p);
        }
        // Alt+Enter is the window's full-screen key, not the game's Enter
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyPressed(key) && !(alt && code == KeyCode.Return))
            {
                input.PushKey(code);
            }
        }
    }
}
