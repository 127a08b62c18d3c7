using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The window's opening size: 1280 × 720, or WIDTHxHEIGHT from TIDY_ROOMS_WINDOW_SIZE (benchmarks and tests that
/// need an exact size). Anything else is ignored with a log line.
/// </summary>
public static class WindowSizeSetting
{
    public const string Variable = "TIDY_ROOMS_WINDOW_SIZE";
    public static readonly (int Width, int Height) Default = (1280, 720);

    public static (int Width, int Height) Read() => Parse(Environment.GetEnvironmentVariable(Variable));

    public static (int Width, int Height) Parse(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return Default;
        }
        var parts = value.Trim().Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
        {
            return (w, h);
        }
        Debug.LogWarning($"{Variable}='{value}' is not a size like 1920x1080 (at least 320x240); the window opens at {Default.Width}x{Default.Height}.");
        return Default;
    }
}
