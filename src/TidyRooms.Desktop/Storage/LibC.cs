using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Storage;

/// <summary>The few C library calls the store needs that .NET does not offer (Linux and other Unix systems).</summary>
static partial class LibC
{
    public const int AtCurrentFolder = -100;
    public const int ReadOnly = 0;
    public const uint StatxType = 0x1;

    public const int WriteOnly = 0x1;
    public const int Create = 0x40;
    public const int Append = 0x400;
    public const int CloseOnExec = 0x80000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fsync")]
    public static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int Close(int fd);

    /// <summary>Linux's statx: its buffer has the same layout on every architecture (256 bytes; the mode is the 16 bits at 28).</summary>
    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static unsafe partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);
}
