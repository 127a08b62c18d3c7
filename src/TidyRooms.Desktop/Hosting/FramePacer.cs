using System.Diagnostics;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Holds the frame loop to at most a steady rate: before a frame, sleeps what is left of the last one's turn, so that
/// frames at the full rate are evenly spaced. The host paces here instead of inside Raylib's present, so that the
/// frame-time log can measure the whole frame (update, draw, present) without the wait.
/// </summary>
public sealed class FramePacer(int framesPerSecond)
{
    readonly long _period = Stopwatch.Frequency / framesPerSecond;
    long _next = Stopwatch.GetTimestamp();

    /// <summary>Sleeps until the next frame's turn; after a rest longer than a frame, that is now.</summary>
    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        if (now < _next)
        {
            Thread.Sleep(TimeSpan.FromTicks((_next - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            now = Stopwatch.GetTimestamp();
        }
        // a frame a little late keeps the beat; one much later (after a rest) starts it afresh
        _next = (now - _next > _period ? now : _next) + _period;
    }
}
