using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Platform;

/// <summary>
/// Native memory the process should not sit on. Freed art (Skia's pixels, the GL driver's texture copies) goes back
/// to glibc's heap, which keeps it unless asked to trim; and every thread that rasterizes would get a heap arena of
/// its own. Elsewhere (Windows, macOS, other C libraries) these are no-ops.
/// </summary>
public static partial class SystemMemory
{
    const int ArenaMax = -8; // M_ARENA_MAX
    static int _trimming;

    /// <summary>Caps glibc's heap arenas so that rasterizing threads share a few (call once, early).</summary>
    public static void LimitArenas(int arenas)
    {
        if (OperatingSystem.IsLinux())
        {
            Try(() => mallopt(ArenaMax, arenas));
        }
    }

    /// <summary>Gives freed native memory back to the system, on a worker, at most one trim at a time.</summary>
    public static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _trimming, 1) == 1)
        {
            return;
        }
        Task.Run(() =>
        {
            Try(() => malloc_trim(0));
            Volatile.Write(ref _trimming, 0);
        });
    }

    static void Try(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: nothing to do
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
