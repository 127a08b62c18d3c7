using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The game's own window as the X server knows it, on a connection of our own: what the windowing library does not
/// offer. Its true size now (not as of the last event the library read), holding it back to a size, and the window
/// manager's full-screen state. Null from <see cref="TryOpen"/> where there is no X display. Main thread only.
/// </summary>
sealed unsafe partial class X11Window : IDisposable
{
    const int ClientMessage = 33;
    const int EventSize = 192;
    const long SubstructureNotifyMask = 1L << 19;
    const long SubstructureRedirectMask = 1L << 20;
    const nuint AtomType = 4;
    const nuint CardinalType = 6;
    const nuint WindowType = 33;
    const int StateRemove = 0;
    const int StateAdd = 1;
    const int FromApplication = 1;

    IntPtr _display;
    readonly nuint _window;
    readonly nuint _root;
    readonly nuint _wmState;
    readonly nuint _fullScreenState;

    X11Window(IntPtr display, nuint root, nuint window)
    {
        _display = display;
        _root = root;
        _window = window;
        _wmState = XInternAtom(display, "_NET_WM_STATE", false);
        _fullScreenState = XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", false);
    }

    /// <summary>The X id of the window.</summary>
    public nuint Id => _window;

    /// <summary>Finds this process's window (the windowing library names its process on it); null when there is none.</summary>
    public static X11Window? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            var root = XDefaultRootWindow(display);
            var pidAtom = XInternAtom(display, "_NET_WM_PID", false);
            var window = FindByPid(display, root, pidAtom, (nuint)Environment.ProcessId, depth: 3);
            if (window == 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new X11Window(display, root, window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The first window under <paramref name="parent"/> (a window manager puts ours inside a frame) naming the process.</summary>
    static nuint FindByPid(IntPtr display, nuint parent, nuint pidAtom, nuint pid, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (ReadCardinals(display, children[i], pidAtom, CardinalType) is [var owner, ..] && owner == pid)
                {
                    return children[i];
                }
            }
            if (depth > 1)
            {
                for (var i = 0; i < count; i++)
                {
                    var found = FindByPid(display, children[i], pidAtom, pid, depth - 1);
                    if (found != 0)
                    {
                        return found;
                    }
                }
            }
            return 0;
        }
        finally
        {
            if (children is not null)
            {
                _ = XFree(children);
            }
        }
    }

    /// <summary>A property of 32-bit items (atoms, numbers, windows: longs in Xlib's hands), or an empty list.</summary>
    static nuint[] ReadCardinals(IntPtr display, nuint window, nuint property, nuint type)
    {
        if (XGetWindowProperty(display, window, property, 0, 1024, false, type, out _, out var format, out var items, out _, out var data) != 0 || data is null)
        {
            return [];
        }
        try
        {
            if (format != 32)
            {
                return [];
            }
            var list = new nuint[(int)items];
            for (var i = 0; i < list.Length; i++)
            {
                list[i] = ((nuint*)data)[i];
            }
            return list;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    /// <summary>The window's size as the X server has it this moment.</summary>
    public (int Width, int Height) Size()
    {
        if (XGetGeometry(_display, _window, out _, out _, out _, out var w, out var h, out _, out _) == 0)
        {
            return (0, 0);
        }
        return ((int)Math.Min(w, int.MaxValue), (int)Math.Min(h, int.MaxValue));
    }

    /// <summary>Asks for a new size and waits until the server has taken the request (so drawing after it sees it).</summary>
    public void Resize(int width, int height)
    {
        _ = XResizeWindow(_display, _window, (uint)width, (uint)height);
        _ = XSync(_display, false);
    }

    /// <summary>True when a window manager that speaks the desktop's window protocol runs and offers full screen.</summary>
    public bool ManagerOffersFullScreen()
    {
        var check = XInternAtom(_display, "_NET_SUPPORTING_WM_CHECK", false);
        if (ReadCardinals(_display, _root, check, WindowType) is not [var manager, ..] || manager == 0)
        {
            return false;
        }
        var supported = XInternAtom(_display, "_NET_SUPPORTED", false);
        return ReadCardinals(_display, _root, supported, AtomType).Contains(_fullScreenState);
    }

    /// <summary>True while the window manager holds the window in its full-screen state.</summary>
    public bool InFullScreenState => ReadCardinals(_display, _window, _wmState, AtomType).Contains(_fullScreenState);

    /// <summary>Asks the window manager to put the window in its full-screen state or take it out.</summary>
    public void RequestFullScreenState(bool on)
    {
        var ev = stackalloc byte[EventSize];
        new Span<byte>(ev, EventSize).Clear();
        *(int*)ev = ClientMessage;
        *(int*)(ev + 16) = 1; // sent by a client
        *(IntPtr*)(ev + 24) = _display;
        *(nuint*)(ev + 32) = _window;
        *(nuint*)(ev + 40) = _wmState;
        *(int*)(ev + 48) = 32;
        var data = (long*)(ev + 56);
        data[0] = on ? StateAdd : StateRemove;
        data[1] = (long)_fullScreenState;
        data[2] = 0;
        data[3] = FromApplication;
        _ = XSendEvent(_display, _root, false, SubstructureNotifyMask | SubstructureRedirectMask, ev);
        _ = XFlush(_display);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items,
        out nuint bytesAfter, out byte* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XResizeWindow(IntPtr display, nuint window, uint width, uint height);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, byte* ev);
}
