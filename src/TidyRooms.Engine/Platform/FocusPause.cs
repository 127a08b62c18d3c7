namespace TidyRooms.Engine;

/// <summary>
/// Pauses the game while the window is in the background: minimised, or unfocused after it had focus once
/// (a window that never got focus, as under a bare X server, is not in the background). The game hears the focus
/// moment first and the pause moment after it, then runs on for <see cref="SettleSeconds"/> (so a pause pop-up it
/// opens has finished opening when the player comes back) before the world is suspended. Sound is silenced while
/// minimised. Undoes only what it did: it suspends the world only when the game had not suspended it already (an ad
/// overlay). The desktop host and the test harness feed it the window's state once per frame.
/// The window counts as having its focus back not only when the system says so but also when the player presses a
/// button or a key in it, or when it is shown again after being minimised: under a window manager that gives focus
/// by pointer, a restored window may never hear that it has the focus again.
/// </summary>
public sealed class FocusPause(World world)
{
    public const float SettleSeconds = 0.5f;

    bool _seenFocus;
    bool _lastFocused;
    bool _hasFocus;
    bool _wasMinimised;
    bool _suspendedHere;
    float _settleLeft = -1f;

    /// <summary>True while the window is in the background and the host holds the game paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>Called once per frame, before the world's frame, with the window's state and the real seconds since the last call.</summary>
    /// <param name="focused">What the system says of the window's focus.</param>
    /// <param name="minimised">The window is minimised.</param>
    /// <param name="realSeconds">Real seconds since the last call.</param>
    /// <param name="pressedInWindow">The player pressed a mouse button or a key in the window since the last call.</param>
    public void Update(bool focused, bool minimised, float realSeconds, bool pressedInWindow = false)
    {
        if (focused != _lastFocused)
        {
            _lastFocused = focused; // the system's word counts when it changes
            _hasFocus = focused;
            _seenFocus |= focused;
        }
        if ((_wasMinimised || pressedInWindow) && !minimised)
        {
            _hasFocus = true; // shown again, or used: the player is here
        }
        _wasMinimised = minimised;
        if (world.Audio.Muted != minimised)
        {
            world.Audio.Muted = minimised;
        }
        var background = minimised || (_seenFocus && !_hasFocus);
        if (background && !Paused)
        {
            Paused = true;
            Debug.Log(minimised ? "Window minimised: game paused." : "Window lost focus: game paused.");
            world.SendApplicationFocus(false);
            world.SendApplicationPause(true);
            _settleLeft = SettleSeconds;
        }
        else if (!background && Paused)
        {
            Paused = false;
            _settleLeft = -1f;
            Debug.Log("Window back: game resumed.");
            if (_suspendedHere)
            {
                _suspendedHere = false;
                world.Resume();
            }
            world.SendApplicationPause(false);
            world.SendApplicationFocus(true);
        }
        if (Paused && _settleLeft >= 0f)
        {
            _settleLeft -= realSeconds;
            if (_settleLeft <= 0f)
            {
                _settleLeft = -1f;
                if (!world.Suspended)
                {
                    world.Suspend();
                    _suspendedHere = true;
                }
            }
        }
    }
}
