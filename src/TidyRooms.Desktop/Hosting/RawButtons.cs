using System.Runtime.InteropServices;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Counts presses of the mouse's primary button as the X server's input extension reports them on a connection of
/// our own: raw device events, one per press, however short, wherever the pointer is (the caller keeps those made
/// over the game's window). Null from <see cref="TryOpen"/> where there is no X display or no such extension.
/// </summary>
sealed unsafe partial class RawButtons : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int AllMasterDevices = 1;
    const int EventSize = 192;

    IntPtr _display;
    readonly int _opcode;
    readonly byte _primary; // the device button that is the primary (left) one after the pointer's mapping

    RawButtons(IntPtr display, int opcode, byte primary)
    {
        _display = display;
        _opcode = opcode;
        _primary = primary;
    }

    public static RawButtons? TryOpen()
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
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                Debug.Log("No XInput 2 on this display: a click made between two frames may be lost.");
                return null;
            }
            var mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1);
            _ = XFlush(display);
            return new RawButtons(display, opcode, PrimaryButton(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The device button mapped to button 1 (left-handed setups swap them).</summary>
    static byte PrimaryButton(IntPtr display)
    {
        var map = stackalloc byte[32];
        var n = XGetPointerMapping(display, map, 32);
        for (var i = 0; i < n; i++)
        {
            if (map[i] == 1)
            {
                return (byte)(i + 1);
            }
        }
        return 1;
    }

    /// <summary>Presses of the primary button since the last call; counted only when <paramref name="count"/> is true.</summary>
    public int TakePresses(bool count)
    {
        if (_display == IntPtr.Zero)
        {
            return 0;
        }
        var presses = 0;
        var ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode || !XGetEventData(_display, ev))
            {
                continue;
            }
            var raw = *(byte**)(ev + 48); // the cookie's data: an XIRawEvent
            if (*(int*)(raw + 36) == RawButtonPress && *(int*)(raw + 56) == _primary && count)
            {
                presses++;
            }
            XFreeEventData(_display, ev);
        }
        return presses;
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
