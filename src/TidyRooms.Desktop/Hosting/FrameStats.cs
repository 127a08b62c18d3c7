using Stopwatch = System.Diagnostics.Stopwatch;
using TidyRooms.Desktop.Logging;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Logs, every ten seconds, the median and the longest time the game took for a whole frame (update, draw and the
/// present that shows it; the wait for the next frame's turn not counted) and the scene it was in, so slow frames
/// show in the log (the file only: a game started from the menu would fill the system journal with them).
/// </summary>
public sealed class FrameStats
{
    public const double WindowSeconds = 10.0;

    readonly List<double> _frames = [];
    double _windowStart = -1;
    long _started;

    public void BeginFrame() => _started = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame once it has been presented.</summary>
    public void EndFrame(double now, string scene)
    {
        _frames.Add(Stopwatch.GetElapsedTime(_started).TotalMilliseconds);
        if (_windowStart < 0)
        {
            _windowStart = now;
        }
        if (now - _windowStart < WindowSeconds)
        {
            return;
        }
        _frames.Sort();
        var median = _frames[_frames.Count / 2];
        LogSink.WriteToFileOnly(LogLevel.Info, $"Frame time in {scene}: median {median:F2} ms, longest {_frames[^1]:F2} ms over {_frames.Count} frames ({now - _windowStart:F0} s; update, draw and present)");
        _frames.Clear();
        _windowStart = now;
    }
}
