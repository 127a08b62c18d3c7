using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Logging;

/// <summary>
/// Keeps the native libraries' own lines off standard output and error: the windowing library's notes go to the log
/// file, and the sound system's complaints on a machine without a sound card (some 35 lines from ALSA at every start)
/// are dropped; the game says in one line of its own that it runs silently.
/// </summary>
static unsafe partial class LibraryLines
{
    /// <summary>Call before the window opens (the windowing library's first lines come then).</summary>
    public static void KeepToTheLog()
    {
        Raylib.SetTraceLogCallback(&OnTrace);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = snd_lib_error_set_handler(&IgnoreAlsa);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no ALSA here: nothing of it to quiet
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var ours = level >= (int)TraceLogLevel.Error ? LogLevel.Error : level >= (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info;
            LogSink.WriteToFileOnly(ours, $"Window library: {message}");
        }
        catch (Exception)
        {
            // a line lost is better than an exception thrown into native code
        }
    }

    /// <summary>ALSA's error handler is variadic; its extra arguments are left where they are, as a C callee may.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
