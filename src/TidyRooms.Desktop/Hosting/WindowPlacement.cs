namespace TidyRooms.Desktop.Hosting;

/// <summary>A rectangle of the desktop in pixels (a monitor, or a window's client area).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}

/// <summary>
/// How the window was left: its size and position while windowed (kept also while full screen, so leaving full screen
/// finds them again) and whether it was full screen. A missing position means centred.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const int MinWidth = 960;
    public const int MinHeight = 540;

    /// <summary>
    /// The largest side a window gets, whatever the screen: the X protocol and the GPU's framebuffers reach their
    /// limits not far past it, and no monitor is this large.
    /// </summary>
    public const int MaxSide = 16384;

    /// <summary>How much of the window must lie on a monitor, each way, for the player to reach it.</summary>
    public const int ReachableSize = 100;

    /// <summary>The first run's window: 1280 × 720, centred, windowed.</summary>
    public static WindowPlacement Default { get; } = new(1280, 720, null, null, false);

    /// <summary>
    /// Where the window opens: the remembered size, at least the minimum and at most the monitor it opens on; the
    /// remembered position when the window's top edge and enough of it lie on a monitor, else centred on the first one.
    /// </summary>
    public static WindowPlacement Resolve(WindowPlacement? remembered, IReadOnlyList<ScreenRect> monitors)
    {
        var want = remembered ?? Default;
        var primary = monitors.Count > 0 ? monitors[0] : new ScreenRect(0, 0, Default.Width, Default.Height);
        if (want.X is { } x && want.Y is { } y && MonitorHolding(x, y, want.Width, want.Height, monitors) is { } home)
        {
            var (w, h) = Fit(want.Width, want.Height, home);
            return want with { Width = w, Height = h };
        }
        var (cw, ch) = Fit(want.Width, want.Height, primary);
        return want with { Width = cw, Height = ch, X = primary.X + (primary.Width - cw) / 2, Y = primary.Y + (primary.Height - ch) / 2 };
    }

    /// <summary>
    /// The size the window may open at before the monitors are known: at most the screen (when known) and never past
    /// <see cref="MaxSide"/>, at least the minimum.
    /// </summary>
    public static WindowPlacement FitBeforeOpening(WindowPlacement want, (int Width, int Height)? screen)
    {
        var (w, h) = Bounded(want.Width, want.Height, screen ?? (MaxSide, MaxSide));
        return want with { Width = w, Height = h };
    }

    /// <summary>
    /// The size a running window is kept within: the area all monitors span (a window may be stretched over two), never
    /// past <see cref="MaxSide"/>; just that limit when no monitor is known.
    /// </summary>
    public static (int Width, int Height) LargestSize(IReadOnlyList<ScreenRect> monitors)
    {
        if (monitors.Count == 0)
        {
            return (MaxSide, MaxSide);
        }
        var (left, top, right, bottom) = (monitors.Min(m => m.X), monitors.Min(m => m.Y), monitors.Max(m => m.Right), monitors.Max(m => m.Bottom));
        return (Math.Clamp(right - left, MinWidth, MaxSide), Math.Clamp(bottom - top, MinHeight, MaxSide));
    }

    static (int Width, int Height) Bounded(int width, int height, (int Width, int Height) limit) =>
        (Math.Clamp(width, MinWidth, Math.Clamp(limit.Width, MinWidth, MaxSide)), Math.Clamp(height, MinHeight, Math.Clamp(limit.Height, MinHeight, MaxSide)));

    /// <summary>The monitor the window's top edge lies on with enough of the window to grab; null when none.</summary>
    static ScreenRect? MonitorHolding(int x, int y, int width, int height, IReadOnlyList<ScreenRect> monitors)
    {
        foreach (var m in monitors)
        {
            // in long: a remembered size near int's end must not wrap round past the monitor
            var across = Math.Min((long)x + Math.Max(width, MinWidth), m.Right) - Math.Max(x, m.X);
            var down = Math.Min((long)y + Math.Max(height, MinHeight), m.Bottom) - Math.Max(y, m.Y);
            if (y >= m.Y && y < m.Bottom && across >= ReachableSize && down >= ReachableSize)
            {
                return m;
            }
        }
        return null;
    }

    /// <summary>A size between the minimum and the monitor (a monitor smaller than the minimum gives the minimum).</summary>
    static (int Width, int Height) Fit(int width, int height, ScreenRect monitor) => Bounded(width, height, (monitor.Width, monitor.Height));
}
