namespace TidyRooms.Desktop.Storage;

/// <summary>Flushes a folder's entries (a rename inside it) to disk; failures are ignored.</summary>
static class DirectorySync
{
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            var fd = LibC.Open(folder, LibC.ReadOnly);
            if (fd < 0)
            {
                return;
            }
            _ = LibC.FSync(fd);
            _ = LibC.Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no libc to ask: the rename is still atomic, only its durability is the system's
        }
    }
}
