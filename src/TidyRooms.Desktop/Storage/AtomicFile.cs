namespace TidyRooms.Desktop.Storage;

/// <summary>
/// Replaces a file so that a crash never leaves half of it: the bytes go to a temporary file beside it, which is
/// flushed to disk and renamed over the old one, then the folder is flushed. Throws what the file system throws
/// (the temporary file is removed first).
/// </summary>
static class AtomicFile
{
    public static void Write(string path, byte[] bytes, bool makeFolder = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var tmp = path + ".tmp";
        try
        {
            if (makeFolder)
            {
                Directory.CreateDirectory(folder);
            }
            File.Delete(tmp); // a stale one, whatever it is (even a FIFO): the new one is made fresh, never opened through
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            DirectorySync.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            TryDelete(tmp);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // nothing more to do
        }
    }
}
