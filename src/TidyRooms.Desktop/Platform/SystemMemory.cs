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
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    static int _trimming;

    /// <summary>
    /// Caps glibc's heap arenas so that rasterizing threads share a few, and keeps every large block (pictures,
    /// textures) in a mapping of its own that goes back to the system when freed: left alone, glibc raises that
    /// threshold after the first large free and carves later pictures out of a heap it never shrinks. Call once, early.
    /// </summary>
    public static void Configure(int arenas)
    {
        if (OperatingSystem.IsLinux())
        {
            Try(() => mallopt(ArenaMax, arenas));
            Try(() => mallopt(MmapThreshold, 256 * 1024));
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
