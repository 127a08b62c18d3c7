using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Storage;

/// <summary>What a path names, following links: nothing, a regular file, or something else (a folder, a FIFO, a device).</summary>
enum FileKind
{
    Missing,
    Regular,
    Other,
}

static class FileKinds
{
    const int NoSuchFile = 2;
    const int NotAFolder = 20;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;

    /// <summary>
    /// Asks without opening (opening a FIFO to read waits for a writer, forever). Where the system cannot say, a path
    /// that exists counts as regular and reading it reports what is wrong.
    /// </summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path) ?? Fallback(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // an older C library without statx
            }
        }
        return Fallback(path);
    }

    static unsafe FileKind? OfLinux(string path)
    {
        var buffer = stackalloc byte[256];
        if (LibC.Statx(LibC.AtCurrentFolder, path, 0, LibC.StatxType, buffer) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? FileKind.Missing : null;
        }
        var mode = *(ushort*)(buffer + 28);
        return (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
    }

    static FileKind Fallback(string path) =>
        Directory.Exists(path) ? FileKind.Other : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
}
