using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using TidyRooms.Desktop.Rendering.Frames;
using TidyRooms.Engine;
using Debug = TidyRooms.Engine.Debug;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Shows the frames that were drawn and waits between them. Under X with GLX's copy of part of the back buffer
/// (Mesa has it), only the rectangles a frame drew are copied to the window and the back buffer keeps the whole
/// picture: a frame that changed a button costs a button's pixels. The wait is then on the display's connection, so
/// the player's input ends it at once, and a window uncovered gets its picture again. Elsewhere a drawn frame is
/// drawn whole and swapped, and the wait sleeps at most a frame at a time so the input is looked at between.
/// </summary>
public sealed unsafe partial class FramePresenter
{
    const int Expose = 12;
    const int QueuedAlready = 0;
    const double FallbackSlice = 1.0 / 60;

    readonly nint _display;
    readonly nuint _drawable;
    readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copySubBuffer;
    readonly int _fd = -1;
    readonly byte[] _event = new byte[192];

    FramePresenter(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = copySubBuffer;
        _fd = XConnectionNumber(display);
    }

    FramePresenter()
    {
    }

    /// <summary>True when the window shows only what is copied to it and the back buffer keeps the whole picture.</summary>
    public bool CopiesParts => _copySubBuffer != null;

    /// <summary>Main thread, with the window's GL context current.</summary>
    public static FramePresenter Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new FramePresenter();
        }
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            var extensions = display == 0 ? null : Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display)));
            if (drawable == 0 || extensions is null || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            {
                Debug.Log("The display cannot copy part of a frame: frames that change are drawn whole.");
                return new FramePresenter();
            }
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA"u8);
            return copy == 0 ? new FramePresenter() : new FramePresenter(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new FramePresenter();
        }
    }

    /// <summary>
    /// Waits up to <paramref name="seconds"/>, less when the display has events for the window (input, a resize, the
    /// window uncovered); without a display connection at most a frame. Returns the seconds it waited.
    /// </summary>
    public double Wait(double seconds)
    {
        if (seconds <= 0)
        {
            return 0;
        }
        var started = Stopwatch.GetTimestamp();
        if (_fd < 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, FallbackSlice)));
            return Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
        _ = XFlush(_display);
        if (XEventsQueued(_display, QueuedAlready) == 0)
        {
            var fd = new PollFd { Fd = _fd, Events = 1 };
            _ = poll(&fd, 1, (int)Math.Ceiling(seconds * 1000));
        }
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>True when the window was uncovered since the last call: what the screen showed there is gone.</summary>
    public bool TakeExposed()
    {
        if (_display == 0)
        {
            return false;
        }
        var exposed = false;
        fixed (byte* ev = _event)
        {
            while (XCheckTypedEvent(_display, Expose, ev))
            {
                exposed = true;
            }
        }
        return exposed;
    }

    /// <summary>
    /// Shows what the frame drew: its rectangles copied to the window, or the whole frame. True when it was swapped
    /// instead, which leaves the back buffer to the driver: the next frame must then be drawn whole.
    /// </summary>
    public bool Present(DirtyRegion region, int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (_copySubBuffer == null)
        {
            Raylib.SwapScreenBuffer();
            return true;
        }
        if (windowWidth != _shownWidth || windowHeight != _shownHeight)
        {
            // The driver sizes its back buffer to the window only after a swap: copying parts of a buffer of the old
            // size would reach outside it. Two whole frames are swapped, the second one in the new size.
            (_shownWidth, _shownHeight) = (windowWidth, windowHeight);
            _swapsLeft = 2;
        }
        if (SwapsToMeasure)
        {
            Raylib.SwapScreenBuffer(); // the driver's own counters run at a swap
            return false;
        }
        if (_swapsLeft > 0)
        {
            _swapsLeft--;
            Raylib.SwapScreenBuffer();
            return true;
        }
        if (region.Full)
        {
            _copySubBuffer(_display, _drawable, 0, 0, windowWidth, windowHeight);
            return false;
        }
        var rects = region.Rects;
        for (var i = 0; i < rects.Count; i++) // by index: a foreach over the list's interface makes an enumerator each frame
        {
            var r = rects[i];
            _copySubBuffer(_display, _drawable, r.X0, windowHeight - r.Y1, r.Width, r.Height); // GL's rows run bottom up
        }
        return false;
    }

    /// <summary>
    /// For measuring with a driver's counters, which run at each swap (TIDY_ROOMS_PRESENT=swap): every frame is swapped,
    /// still drawn in parts, which only a driver that keeps its back buffer through a swap shows right (Mesa's
    /// software one does).
    /// </summary>
    static readonly bool SwapsToMeasure = Environment.GetEnvironmentVariable("TIDY_ROOMS_PRESENT") == "swap";

    int _shownWidth = -1;
    int _shownHeight = -1;
    int _swapsLeft;

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nuint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XCheckTypedEvent(nint display, int type, byte* ev);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int poll(PollFd* fds, nuint count, int timeoutMs);
}
