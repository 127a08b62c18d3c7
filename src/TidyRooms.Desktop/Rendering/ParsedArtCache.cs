using System.Reflection;
using System.Text;
using SkiaSharp;
using TidyRooms.Desktop.Storage;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Skia's recordings of the SVG art, kept on disk between runs of one build of the game, so that a later start
/// reads them back instead of running the SVG reader (its XML, CSS and model code, and its garbage) at all. One
/// folder per build: a new build starts a new folder and those of builds before the last other one are removed. Each
/// file says what it was made from (the asset's name, size and checksum) and carries a checksum of the recording;
/// one that does not match is read from the SVG again and rewritten.
/// Any thread.
/// </summary>
public sealed class ParsedArtCache
{
    const string Prefix = "art-";
    const string Extension = ".art";

    readonly string _folder;
    int _failed;
    int _reads;

    /// <param name="folder">The folder of this build's recordings (made when the first one is written).</param>
    public ParsedArtCache(string folder) => _folder = folder;

    /// <summary>Recordings read back from disk so far.</summary>
    public int Reads => Volatile.Read(ref _reads);

    /// <summary>True when this build has written recordings before (the SVG reader is then hardly needed).</summary>
    public bool IsWarm => Directory.Exists(_folder) && Directory.EnumerateFiles(_folder, "*" + Extension).Any();

    /// <summary>
    /// The cache of the build that holds <paramref name="assets"/>: $TIDY_ROOMS_CACHE_DIR, else $XDG_CACHE_HOME/tidy-rooms,
    /// else ~/.cache/tidy-rooms (on Windows and macOS the system's cache folder), in a folder named after the build.
    /// </summary>
    public static ParsedArtCache ForBuild(Assembly assets)
    {
        var root = Root();
        var folder = Path.Combine(root, Prefix + assets.ManifestModule.ModuleVersionId.ToString("N"));
        MarkUsed(folder);
        Task.Run(() => RemoveOtherBuilds(root, folder));
        return new ParsedArtCache(folder);
    }

    static string Root()
    {
        const string Own = "TIDY_ROOMS_CACHE_DIR";
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Own)) && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()))
        {
            var system = Environment.GetFolderPath(OperatingSystem.IsWindows() ? Environment.SpecialFolder.LocalApplicationData : Environment.SpecialFolder.UserProfile);
            return OperatingSystem.IsWindows() ? Path.Combine(system, "TidyRooms", "Cache") : Path.Combine(system, "Library", "Caches", "TidyRooms");
        }
        return DataFolder.Resolve(Own, "XDG_CACHE_HOME", ".cache");
    }

    /// <summary>
    /// Removes the recordings of builds other than this one and the one used most recently before it (an installed
    /// game and a build from the sources, started in turn, keep each other's), touching only folders this cache names.
    /// </summary>
    public static void RemoveOtherBuilds(string root, string keep)
    {
        try
        {
            if (!Directory.Exists(root))
            {
                return;
            }
            var others = Directory.EnumerateDirectories(root, Prefix + "*")
                .Where(f => !string.Equals(Path.GetFullPath(f), Path.GetFullPath(keep), StringComparison.Ordinal))
                .OrderByDescending(Directory.GetLastWriteTimeUtc)
                .ToList();
            foreach (var folder in others.Skip(1))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Old art recordings in {root} couldn't be removed ({e.Message}).");
        }
    }

    /// <summary>Marks this build's folder as used now, so that another build's start keeps it as the most recent other one.</summary>
    static void MarkUsed(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // only the order of removal depends on it
        }
    }

    /// <summary>
    /// The recording kept for an asset, or null: none kept, or it was not made from this very asset (another name,
    /// size or checksum) or is damaged; then it is removed, with a log line, and the asset is read from its SVG again.
    /// </summary>
    public SKPicture? TryRead(ArtSource source)
    {
        var path = PathOf(source.Name);
        if (FileKinds.Of(path) != FileKind.Regular)
        {
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            var problem = KeptRecording.Check(bytes, source, out var recording);
            if (problem is null)
            {
                using var data = SKData.CreateCopy(recording);
                if (SKPicture.Deserialize(data) is { } picture)
                {
                    Interlocked.Increment(ref _reads);
                    return picture;
                }
                problem = "Skia could not read it back";
            }
            Debug.LogWarning($"The kept recording of {source.Name} is not this art's ({problem}); the art is read from its SVG again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The kept recording of {source.Name} couldn't be read ({e.Message}); the art is read from its SVG again.");
        }
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps a recording for later runs. Writing never fails the game: the first failure is logged and writing stops.</summary>
    public void Write(ArtSource source, SKPicture picture)
    {
        if (Volatile.Read(ref _failed) != 0)
        {
            return;
        }
        var path = PathOf(source.Name);
        // a name of its own, so that two games starting together never write into one another's file
        var tmp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using var data = picture.Serialize();
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                KeptRecording.Write(file, source, data.AsSpan());
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            if (Interlocked.Exchange(ref _failed, 1) == 0)
            {
                Debug.LogWarning($"Art recordings can't be kept in {_folder} ({e.Message}); every start reads the SVG art.");
            }
        }
    }

    /// <summary>The file of an asset: its resource name with anything but letters, digits, dots and dashes made '_'.</summary>
    string PathOf(string assetPath)
    {
        var name = new StringBuilder(assetPath.Length + Extension.Length);
        foreach (var c in assetPath)
        {
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_');
        }
        return Path.Combine(_folder, name.Append(Extension).ToString());
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left for the next build's clean-up
        }
    }
}
