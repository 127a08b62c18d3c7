using TidyRooms.Engine;

namespace TidyRooms.Testing;

/// <summary>A settable clock.</summary>
public sealed class HarnessClock(DateTime now)
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>The machine as a test sees it: a settable clock, a fixed screen, seeded random numbers, recorded requests.</summary>
public sealed class HarnessPlatform(HarnessClock clock, int width, int height, int seed) : IPlatform
{
    readonly System.Random _random = new(seed);

    public DateTime Now => clock.Now;
    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;

    int? _windowWidth;

    /// <summary>The whole window: the screen's width unless set wider (a 32:9 window beside a 12:5 screen).</summary>
    public int WindowWidth
    {
        get => _windowWidth ?? ScreenWidth;
        set => _windowWidth = value;
    }
    public int SleepTimeout { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Full screen as the game last asked for it (no window to change).</summary>
    public bool FullScreen { get; set; }

    /// <summary>Addresses the game asked to open (only the ones that passed the http/https check).</summary>
    public List<string> OpenedUrls { get; } = [];

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (!SafeUrl.IsOpenable(url, out var uri))
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }
        OpenedUrls.Add(uri!.AbsoluteUri);
    }

    public void Quit() => QuitRequested = true;

    public int RandomRange(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float RandomRange(float min, float max) => max <= min ? min : min + (float)_random.NextDouble() * (max - min);
}
