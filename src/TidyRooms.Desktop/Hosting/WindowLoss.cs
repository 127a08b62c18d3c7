using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Another program can destroy the game's window (a session tool, <c>xdotool windowclose</c>) without asking the
/// window manager. Every later request about the window then fails with BadWindow or BadDrawable, and Xlib's own
/// handler for such an error prints it and ends the process at once: no quit moment, the visit's time lost. The
/// handler installed here takes such an error about the game's window as the window's loss, notes it and lets the
/// request fail quietly (as does every later error, all of them what is left of the window); the frame loop then ends
/// the game as at a window manager's close. Any other error goes on to the handler that was there before (in the end
/// Xlib's own, which prints it and ends the process), as it always did. The handler is the whole process's (every X
/// connection's): the window library's, and ours for the window's properties. Elsewhere than under X it does nothing.
/// </summary>
static unsafe partial class WindowLoss
{
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    /// <summary>Xlib's error event (XErrorEvent) on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    static nuint _window;
    static readonly nint _own = (nint)(delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>)&OnError;
    static delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int> _before;
    static delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int> _xlibOwn;
    static int _lost;
    static int _request;
    static bool _installed;

    /// <summary>True once an error said that the game's window no longer exists.</summary>
    public static bool Lost => Volatile.Read(ref _lost) != 0;

    /// <summary>The X request that found the window gone (its major opcode), for the log.</summary>
    public static int FailedRequest => Volatile.Read(ref _request);

    /// <summary>Installs the handler for the window <paramref name="window"/> (its X id); call once it is open.</summary>
    public static void Watch(nuint window)
    {
        if (window == 0 || !OperatingSystem.IsLinux() || IntPtr.Size != 8)
        {
            return;
        }
        _window = window;
        try
        {
            // a handler set back to nothing is Xlib's own again: that is where an error not about the window goes then
            _xlibOwn = NativeLibrary.TryLoad("libX11.so.6", out var xlib) && NativeLibrary.TryGetExport(xlib, "_XDefaultError", out var own)
                ? (delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>)own
                : null;
            _installed = true;
            Keep();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _installed = false; // no Xlib in this process: nothing to watch
        }
    }

    /// <summary>
    /// Sets the handler again if something replaced it (the window library sets its own around some of its calls and
    /// may put Xlib's back after them). Once a frame, on the main thread, between the window library's calls.
    /// </summary>
    public static void Keep()
    {
        if (!_installed)
        {
            return;
        }
        // the one pointer to the handler is what goes in, so what comes back is compared with that very pointer
        var own = (delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>)_own;
        var before = XSetErrorHandler(own);
        if ((nint)before != _own)
        {
            _before = before;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(IntPtr display, ErrorEvent* error)
    {
        if (Lost)
        {
            return 0; // the window is gone: what still asks for it fails, quietly, until the game has closed
        }
        if (error->ResourceId == _window && error->ErrorCode is BadWindow or BadDrawable)
        {
            Volatile.Write(ref _request, error->RequestCode);
            Volatile.Write(ref _lost, 1);
            return 0;
        }
        var next = _before != null ? _before : _xlibOwn;
        return next != null ? next(display, error) : 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int> handler);
}
