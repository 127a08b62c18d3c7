using Raylib_cs;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The window's full-screen keys, from the game's table of controls (F11 and the chord Alt+Enter). A quick hand
/// presses and lets go of a chord's two keys inside one frame, so that by the time the frame looks Alt is up again:
/// an Alt pressed before the chord's key in the frame's own queue of presses counts as held for it, and so does an
/// Alt held from an earlier frame and let go in this one.
/// </summary>
static class FullScreenChord
{
    static KeyChord[] Keys => ControlTable.Of(GameAction.FullScreen).Keys;

    /// <summary>A full-screen key or chord was pressed this frame.</summary>
    /// <param name="keysPressed">The keys pressed this frame, in order.</param>
    /// <param name="altDown">Whether an Alt key is down now.</param>
    public static bool Pressed(IReadOnlyList<KeyboardKey> keysPressed, bool altDown)
    {
        // asked every frame: plain loops, which allocate nothing
        foreach (var k in Keys)
        {
            if (k.Alt)
            {
                continue;
            }
            for (var i = 0; i < keysPressed.Count; i++)
            {
                if (DesktopKeys.Is(keysPressed[i], k.Key))
                {
                    return true;
                }
            }
        }
        return AltChordPressed(keysPressed, altDown);
    }

    /// <summary>An Alt chord of the full-screen keys was pressed this frame.</summary>
    public static bool AltChordPressed(IReadOnlyList<KeyboardKey> keysPressed, bool altDown)
    {
        var alt = altDown;
        for (var i = 0; i < keysPressed.Count; i++)
        {
            var key = keysPressed[i];
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
            {
                alt = true;
            }
            else if (alt && Keys.Any(k => k.Alt && DesktopKeys.Is(key, k.Key)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A key that is the window's own while Alt is held (Enter), not the game's.</summary>
    public static bool TakenWithAlt(KeyCode code) => Keys.Any(k => k.Alt && k.Key == code);

    /// <summary>
    /// An Alt key is down now, or was until it was let go this frame: Alt held since an earlier frame and let go
    /// together with the Enter (one burst of the frame's events) still makes the chord.
    /// </summary>
    public static bool AltDown =>
        Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
        || Raylib.IsKeyReleased(KeyboardKey.LeftAlt) || Raylib.IsKeyReleased(KeyboardKey.RightAlt);
}
