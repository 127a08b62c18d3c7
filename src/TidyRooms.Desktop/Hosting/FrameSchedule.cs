namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// When the next frame runs. While anything on the screen moves, and for <see cref="SettleSeconds"/> after it
/// stopped or after the player's last input, every frame runs, at the full rate: a frame whose picture did not change
/// is not drawn, but the game's updates go on, so whatever starts a moment after something else does start. A frame
/// that drew is always followed by one more. Then the game rests: the next frame runs when the world has something
/// due (a timed routine or call, the clock's next second), when the player does something, or after
/// <see cref="LookInSeconds"/> for what the game waits on that no frame can see coming (work on another thread, the
/// wall clock). A picture that changes once and stands (the clock's digits) is not motion.
/// </summary>
public sealed class FrameSchedule
{
    /// <summary>How long the frames go on at the full rate after the last input, or after the picture last moved.</summary>
    public const double SettleSeconds = 2.0;

    /// <summary>The longest rest between two frames.</summary>
    public const double LookInSeconds = 0.25;

    double _settleUntil = double.NegativeInfinity;
    double _lastFrame = double.NegativeInfinity;
    bool _drewLast;

    /// <summary>A frame ran at <paramref name="now"/>: whether it drew, and whether the player did something.</summary>
    public void Ran(double now, bool drew, bool input)
    {
        _lastFrame = now;
        if (input || (drew && _drewLast))
        {
            _settleUntil = now + SettleSeconds;
        }
        _drewLast = drew;
    }

    /// <summary>Seconds to rest from <paramref name="now"/> before the next frame: 0 when it should run at once.</summary>
    /// <param name="now">The run's clock, seconds.</param>
    /// <param name="worldDue">Real seconds until the world has something due (0: the next frame).</param>
    /// <param name="busy">Something outside the world needs the frames (art on its way, a click to put back, a gamepad to read).</param>
    public double RestBefore(double now, double worldDue, bool busy)
    {
        if (busy || worldDue <= 0 || _drewLast || now < _settleUntil)
        {
            return 0;
        }
        return Math.Max(0, Math.Min(worldDue, _lastFrame + LookInSeconds - now));
    }
}
