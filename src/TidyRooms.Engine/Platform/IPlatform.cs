namespace TidyRooms.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Local date and time (tests set it).</summary>
    DateTime Now { get; }

    /// <summary>The size of the game's drawing area in pixels (the letterboxed area on the desktop).</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>
    /// The size of the whole window in pixels: the drawing area, centred in it, and the margins beside or above and
    /// below it where the window's shape is beyond the game's (the screen's own size where there are none).
    /// </summary>
    int WindowWidth => ScreenWidth;
    int WindowHeight => ScreenHeight;

    /// <summary>The screen-sleep setting the game asked for (recorded only on the desktop).</summary>
    int SleepTimeout { get; set; }

    /// <summary>Whether the window fills the screen; setting it asks the host (a window keeps its own state headless).</summary>
    bool FullScreen { get; set; }

    /// <summary>Whether several pointers are tracked; the game switches it off.</summary>
    bool MultiTouchEnabled { get; set; }

    /// <summary>Opens an http or https address in the system's browser; anything else is refused with a log line.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the host to end the game.</summary>
    void Quit();

    /// <summary>A uniform random integer in [min, max).</summary>
    int RandomRange(int min, int max);

    /// <summary>A uniform random float in [min, max].</summary>
    float RandomRange(float min, float max);
}

/// <summary>Checks addresses before they are opened: only absolute http and https addresses pass.</summary>
public static class SafeUrl
{
    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var u))
        {
            return false;
        }
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        uri = u;
        return true;
    }
}

/// <summary>Screen facts for the current world.</summary>
public static class Screen
{
    static IPlatform P => World.Current?.Platform ?? throw new InvalidOperationException("No world is running.");

    public static int width => P.ScreenWidth;
    public static int height => P.ScreenHeight;

    /// <summary>The whole window, margins beside the game's screen included (see <see cref="IPlatform.WindowWidth"/>).</summary>
    public static int windowWidth => P.WindowWidth;
    public static int windowHeight => P.WindowHeight;

    /// <summary>Full screen on or off; the desktop carries a change out at its next frame.</summary>
    public static bool fullScreen
    {
        get => P.FullScreen;
        set => P.FullScreen = value;
    }

    public static int sleepTimeout
    {
        get => P.SleepTimeout;
        set => P.SleepTimeout = value;
    }
}

/// <summary>Application-wide requests for the current world.</summary>
public static class Application
{
    static IPlatform P => World.Current?.Platform ?? throw new InvalidOperationException("No world is running.");

    public static void OpenURL(string url) => P.OpenUrl(url);
    public static void Quit() => P.Quit();
}

/// <summary>Random numbers from the platform (tests seed it).</summary>
public static class Random
{
    static IPlatform P => World.Current?.Platform ?? throw new InvalidOperationException("No world is running.");

    /// <summary>A uniform integer in [min, max).</summary>
    public static int Range(int min, int max) => P.RandomRange(min, max);

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => P.RandomRange(min, max);
}

/// <summary>Sleep settings.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
