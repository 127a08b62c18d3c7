using System.Diagnostics;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Holds the frame loop to a steady rate after each presented frame: sleeps most of the time left and spins the last
/// millisecond, so that frames are evenly spaced. The host paces here instead of inside Raylib's present, so that
/// the frame-time log can measure the whole frame (update, draw, present) without the wait.
/// </summary>
public sealed class FramePacer(int framesPerSecond)
{
    readonly long _period = Stopwatch.Frequency / framesPerSecond;
    long _next = Stopwatch.GetTimestamp();

    public void Wait()
    {
        _next += _period;
        var now = Stopwatch.GetTimestamp();
        if (now >= _next)
        {
            _next = now; // late: start the next frame at once, do not try to catch up
            return;
        }
        var sleepMs = (_next - now) * 1000 / Stopwatch.Frequency - 1;
        if (sleepMs > 0)
        {
            Thread.Sleep((int)sleepMs);
        }
        while (Stopwatch.GetTimestamp() < _next)
        {
            Thread.SpinWait(20);
        }
    }
}
