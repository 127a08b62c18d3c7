/*
 * Binds native X11 calls so that a caller can see windows appear and change, and fake pointer
 * input. Select SubstructureNotifyMask on the root window to hear of its children, then create a
 * damage object per window to hear of drawing. Events arrive through one queue per display:
 * XPending counts them, XNextEvent takes one, and poll can sleep on the connection's descriptor
 * between them.
 */
using System.Runtime.InteropServices;

namespace TidyRooms.StartupBench;

/// <summary>The few Xlib and XDamage calls the watcher needs: new top-level windows and every drawing into them.</summary>
static unsafe partial class X11
{
    const string Lib = "libX11.so.6";
    const string DamageLib = "libXdamage.so.1";

    public const long SubstructureNotifyMask = 1L << 19;
    public const int CreateNotify = 16;
    public const int DestroyNotify = 17;
    public const int MapNotify = 19;
    public const int ConfigureNotify = 22;
    /// <summary>
    /// At this level a damage object reports once when it turns from empty to non-empty, then stays
    /// quiet until XDamageSubtract empties it.
    /// </summary>
    public const int DamageReportNonEmpty = 3;

    /// <summary>An XEvent: a union as large as 24 longs.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct Event
    {
        [FieldOffset(0)] public int Type;

        /// <summary>The window a structure event is about (map, configure, destroy) or a damage's drawable.</summary>
        [FieldOffset(40)] public nuint Window;

        /// <summary>
        /// Offsets follow the 64-bit layout. Structure events keep the window they were selected on
        /// in these bytes, so check Type before reading.
        /// </summary>
        [FieldOffset(32)] public nuint DamageDrawable;
        [FieldOffset(48)] public int ConfigureX;
        [FieldOffset(52)] public int ConfigureY;
        [FieldOffset(56)] public int ConfigureWidth;
        [FieldOffset(60)] public int ConfigureHeight;
    }

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string name);

    [LibraryImport(Lib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Lib)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Lib)]
    public static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Lib)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so ask XPending first if the caller must not wait.
    /// </summary>
    [LibraryImport(Lib)]
    public static partial int XNextEvent(nint display, Event* e);

    [LibraryImport(Lib)]
    public static partial int XConnectionNumber(nint display);

    [LibraryImport(Lib)]
    public static partial int XFlush(nint display);

    [LibraryImport(Lib)]
    public static partial int XSync(nint display, int discard);

    /// <summary>
    /// The handler is process-wide; without one, Xlib's default ends the process on an X error.
    /// </summary>
    [LibraryImport(Lib)]
    public static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    /// <summary>
    /// Damage events have no fixed number: their Type is the eventBase returned here.
    /// </summary>
    [LibraryImport(DamageLib)]
    public static partial int XDamageQueryExtension(nint display, int* eventBase, int* errorBase);

    [LibraryImport(DamageLib)]
    public static partial nuint XDamageCreate(nint display, nuint drawable, int level);

    [LibraryImport(DamageLib)]
    public static partial void XDamageSubtract(nint display, nuint damage, nuint repair, nuint parts);

    /// <summary>
    /// Drain XPending before sleeping, since events Xlib has already read no longer make the
    /// descriptor readable.
    /// </summary>
    [LibraryImport("libc", SetLastError = true)]
    public static partial int poll(PollFd* fds, nuint count, int timeoutMs);

    [LibraryImport("libXtst.so.6")]
    public static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    public static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [StructLayout(LayoutKind.Sequential)]
    public struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    /// <summary>A window that goes away while it is watched makes X errors; they are expected and ignored.</summary>
    [UnmanagedCallersOnly]
    public static int IgnoreErrors(nint display, nint error) => 0;
}
