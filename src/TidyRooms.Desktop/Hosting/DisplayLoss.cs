using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// When the X display goes away (the X server stops, a remote session drops), Xlib calls its I/O error handler and then
/// ends the process. The handler installed here first runs what the host gives it (the quit moment), so everything is
/// saved before the game exits. Elsewhere than under X it does nothing.
/// </summary>
static unsafe partial class DisplayLoss
{
    static Action? _beforeExit;

    /// <summary>Installs the handler; call after the window is open (the window library has loaded Xlib by then).</summary>
    public static void Watch(Action beforeExit)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        _beforeExit = beforeExit;
        try
        {
            _ = XSetIOErrorHandler(&OnIOError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no Xlib in this process: nothing to watch
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnIOError(IntPtr display)
    {
        var run = Interlocked.Exchange(ref _beforeExit, null);
        if (run is null)
        {
            return 0;
        }
        try
        {
            Debug.LogWarning("The connection to the display was lost: saving, then the game ends.");
            run();
            Debug.Log("Saved after losing the display. Goodbye.");
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return 0; // Xlib ends the process when the handler returns
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
