using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Unattended runs (the desktop tests): TIDY_ROOMS_SCREENSHOT=&lt;path&gt; saves a PNG once "Home" has shown for
/// a second (or the scene named by TIDY_ROOMS_SCREENSHOT_SCENE); TIDY_ROOMS_QUIT_AFTER=&lt;seconds&gt; ends the game through the quit moment after that long.
/// Measuring: TIDY_ROOMS_DRAW_WHOLE=1 draws every frame whole at the full rate, changed or not (what a whole frame costs).
/// </summary>
public sealed class HostAutomation
{
    const double ScreenshotDelay = 1.0;

    readonly string? _screenshotPath;
    readonly string _screenshotScene;
    readonly double? _quitAfter;
    double _sceneShownAt = -1;
    bool _screenshotTaken;

    public HostAutomation()
    {
        var shot = Environment.GetEnvironmentVariable("TIDY_ROOMS_SCREENSHOT");
        _screenshotPath = string.IsNullOrWhiteSpace(shot) ? null : Path.GetFullPath(shot);
        var scene = Environment.GetEnvironmentVariable("TIDY_ROOMS_SCREENSHOT_SCENE");
        _screenshotScene = string.IsNullOrWhiteSpace(scene) ? "Home" : scene;
        var quit = Environment.GetEnvironmentVariable("TIDY_ROOMS_QUIT_AFTER");
        if (!string.IsNullOrWhiteSpace(quit))
        {
            if (double.TryParse(quit, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0)
            {
                _quitAfter = s;
            }
            else
            {
                Debug.LogWarning($"TIDY_ROOMS_QUIT_AFTER='{quit}' is not a number of seconds; ignored.");
            }
        }
    }

    /// <summary>True when a screenshot should be written this frame (before the frame is shown).</summary>
    public bool WantsScreenshot(string sceneName, double now)
    {
        if (_screenshotPath is null || _screenshotTaken)
        {
            return false;
        }
        if (sceneName != _screenshotScene)
        {
            _sceneShownAt = -1;
            return false;
        }
        if (_sceneShownAt < 0)
        {
            _sceneShownAt = now;
        }
        return now - _sceneShownAt >= ScreenshotDelay;
    }

    public string ScreenshotPath => _screenshotPath ?? "";

    public void ScreenshotDone() => _screenshotTaken = true;

    /// <summary>True once the asked run time has passed.</summary>
    public bool ShouldQuit(double now) => _quitAfter is { } q && now >= q;

    public double? QuitAfter => _quitAfter;

    public bool DrawEveryFrameWhole { get; } = Environment.GetEnvironmentVariable("TIDY_ROOMS_DRAW_WHOLE") == "1";
}
