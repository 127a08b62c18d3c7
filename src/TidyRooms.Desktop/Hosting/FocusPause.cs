using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Pauses the game while the window is in the background: minimised, or unfocused after it had focus once
/// (a window that never got focus, as under a bare X server, is not in the background). Undoes only what it did:
/// it suspends the world only when the game had not suspended it already (an ad overlay).
/// </summary>
public sealed class FocusPause(World world)
{
    bool _seenFocus;
    bool _suspendedHere;

    /// <summary>True while the host holds the game paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>Called once per frame with the window's state.</summary>
    public void Update(bool focused, bool minimised)
    {
        if (focused)
        {
            _seenFocus = true;
        }
        var background = minimised || (_seenFocus && !focused);
        if (background && !Paused)
        {
            Paused = true;
            Debug.Log(minimised ? "Window minimised: game paused." : "Window lost focus: game paused.");
            world.SendApplicationPause(true);
            if (!world.Suspended)
            {
                world.Suspend();
                _suspendedHere = true;
            }
        }
        else if (!background && Paused)
        {
            Paused = false;
            Debug.Log("Window back: game resumed.");
            if (_suspendedHere)
            {
                _suspendedHere = false;
                world.Resume();
            }
            world.SendApplicationPause(false);
        }
    }
}
