using System.Diagnostics;
using TidyRooms.Engine;
using Debug = TidyRooms.Engine.Debug;

namespace TidyRooms.Desktop.Platform;

/// <summary>The desktop machine as the game sees it: local clock, the letterboxed drawing area, the browser.</summary>
public sealed class DesktopPlatform : IPlatform
{
    /// <summary>
    /// Names a date ("2026-03-14") the game takes for today, for testers: the clock runs from that day at the real time
    /// of day (the daily room, its calendar and the daily reward all see it).
    /// </summary>
    public const string TodayVariable = "TIDY_ROOMS_TODAY";

    readonly TimeSpan _dateShift = DateShift(Environment.GetEnvironmentVariable(TodayVariable));

    public DateTime Now => DateTime.Now + _dateShift;

    static TimeSpan DateShift(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return TimeSpan.Zero;
        }
        if (DateTime.TryParseExact(text.Trim(), "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day))
        {
            Debug.Log($"Today is {day:yyyy-MM-dd} ({TodayVariable}).");
            return day.Date - DateTime.Today;
        }
        Debug.LogWarning($"{TodayVariable}='{text}' is not a date like 2026-03-14; the clock keeps today.");
        return TimeSpan.Zero;
    }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Recorded only: the desktop inhibits no screen sleep.</summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    public bool MultiTouchEnabled { get; set; }

    bool _fullScreen;
    bool? _fullScreenRequest;

    /// <summary>The window's full-screen state; setting it asks the host, which carries it out at its next frame.</summary>
    public bool FullScreen
    {
        get => _fullScreenRequest ?? _fullScreen;
        set => _fullScreenRequest = value;
    }

    /// <summary>The state the game asked for since the last call, if it asked.</summary>
    public bool? TakeFullScreenRequest()
    {
        var r = _fullScreenRequest;
        _fullScreenRequest = null;
        return r;
    }

    /// <summary>The host tells the state the window is in.</summary>
    public void ReportFullScreen(bool on) => _fullScreen = on;

    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The whole window, the drawing area's margins included.</summary>
    public int WindowWidth { get; private set; } = 1280;

    public int WindowHeight { get; private set; } = 720;

    /// <summary>The host sets the drawing area's size each frame, and the window's when it knows it.</summary>
    public void SetScreenSize(int width, int height, int? windowWidth = null, int? windowHeight = null)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        WindowWidth = Math.Max(ScreenWidth, windowWidth ?? ScreenWidth);
        WindowHeight = Math.Max(ScreenHeight, windowHeight ?? ScreenHeight);
    }

    public void OpenUrl(string url)
    {
        if (!SafeUrl.IsOpenable(url, out var uri) || uri is null)
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(info);
            Debug.Log($"Opened {uri.AbsoluteUri}");
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Couldn't open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Names the seed of the random numbers (where each item of a room starts), for runs a tester wants repeated.</summary>
    public const string SeedVariable = "TIDY_ROOMS_SEED";

    readonly System.Random _random = SeededRandom(Environment.GetEnvironmentVariable(SeedVariable));

    static System.Random SeededRandom(string? seed)
    {
        if (string.IsNullOrWhiteSpace(seed))
        {
            return System.Random.Shared;
        }
        if (int.TryParse(seed, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
        {
            Debug.Log($"Random numbers from seed {n} ({SeedVariable}).");
            return new System.Random(n);
        }
        Debug.LogWarning($"{SeedVariable}='{seed}' is not a whole number; the random numbers are not seeded.");
        return System.Random.Shared;
    }

    public int RandomRange(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Both ends can come out: the fraction is drawn from 2^24 evenly spaced steps including 0 and 1.</summary>
    public float RandomRange(float min, float max)
    {
        const int Steps = 1 << 24;
        var t = _random.Next(0, Steps) / (float)(Steps - 1);
        return min + t * (max - min);
    }
}
