using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all, asked before the windowing library tries: on Linux it draws through X11
/// (under Wayland through XWayland), and without a display it would end the process inside the library with no word.
/// Elsewhere the system's own windowing is always there.
/// </summary>
static partial class DisplayCheck
{
    /// <summary>The size of the display's screen (all its monitors) as the last check found it; null when unknown.</summary>
    public static (int Width, int Height)? ScreenSize { get; private set; }

    /// <summary>Null when the display answers; else the message for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display) && Opens(display))
        {
            return null;
        }
        var shown = string.IsNullOrEmpty(display) ? "DISPLAY is not set" : $"DISPLAY={display}";
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            shown += $"; WAYLAND_DISPLAY={wayland} is set, but the game's window needs X11 there (XWayland)";
        }
        return $"Tidy Rooms needs a graphical desktop: no display could be opened ({shown}).";
    }

    static bool Opens(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }
            var screen = XDefaultScreen(connection);
            var (w, h) = (XDisplayWidth(connection, screen), XDisplayHeight(connection, screen));
            ScreenSize = w > 0 && h > 0 ? (w, h) : null;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no X library on this machine: no window either
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
