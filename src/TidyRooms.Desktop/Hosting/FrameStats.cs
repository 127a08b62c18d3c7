using Stopwatch = System.Diagnostics.Stopwatch;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Logs, every ten seconds, the median time the game took to update and draw a frame (the wait for the next
/// screen refresh not counted) and the scene it was in, so slow frames show in the log.
/// </summary>
public sealed class FrameStats
{
    public const double WindowSeconds = 10.0;

    readonly List<double> _work = [];
    double _windowStart = -1;
    long _started;

    public void BeginFrame() => _started = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame's measured work (before the refresh wait).</summary>
    public void EndWork(double now, string scene)
    {
        _work.Add(Stopwatch.GetElapsedTime(_started).TotalMilliseconds);
        if (_windowStart < 0)
        {
            _windowStart = now;
        }
        if (now - _windowStart < WindowSeconds)
        {
            return;
        }
        _work.Sort();
        var median = _work[_work.Count / 2];
        Debug.Log($"Frame time in {scene}: median {median:F2} ms over {_work.Count} frames ({now - _windowStart:F0} s)");
        _work.Clear();
        _windowStart = now;
    }
}
