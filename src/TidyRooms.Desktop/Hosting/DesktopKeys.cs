using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The windowing library's name of every key the game's table of controls can use, and of the modifiers; what each
/// key does is the game's table's business (Game/Content/Controls/ControlTable).
/// </summary>
static class DesktopKeys
{
    public static readonly (KeyboardKey Key, KeyCode Code)[] All =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.F3, KeyCode.F3),
        (KeyboardKey.F11, KeyCode.F11),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.LeftShift, KeyCode.LeftShift),
        (KeyboardKey.RightShift, KeyCode.RightShift),
        (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        (KeyboardKey.RightAlt, KeyCode.RightAlt),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.W, KeyCode.W),
        (KeyboardKey.A, KeyCode.A),
        (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.D, KeyCode.D),
        (KeyboardKey.C, KeyCode.C),
        (KeyboardKey.H, KeyCode.H),
        (KeyboardKey.M, KeyCode.M),
        (KeyboardKey.P, KeyCode.P),
        (KeyboardKey.T, KeyCode.T),
    ];

    /// <summary>The library's keys that are this key (Enter is the main and the keypad's).</summary>
    public static bool Is(KeyboardKey key, KeyCode code)
    {
        foreach (var (k, c) in All)
        {
            if (k == key && c == code)
            {
                return true;
            }
        }
        return false;
    }
}
