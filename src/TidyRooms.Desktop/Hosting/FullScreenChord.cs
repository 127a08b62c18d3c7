using Raylib_cs;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Alt+Enter, the full-screen chord. A quick hand presses and lets go of both inside one frame, so that by the time
/// the frame looks Alt is up again: an Alt pressed before the Enter in the frame's own queue of presses counts as
/// held for it.
/// </summary>
static class FullScreenChord
{
    /// <param name="keysPressed">The keys pressed this frame, in order.</param>
    /// <param name="altDown">Whether an Alt key is down now.</param>
    public static bool Pressed(IReadOnlyList<KeyboardKey> keysPressed, bool altDown)
    {
        var alt = altDown;
        foreach (var key in keysPressed)
        {
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
            {
                alt = true;
            }
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && alt)
            {
                return true;
            }
        }
        return false;
    }

    public static bool AltDown => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
