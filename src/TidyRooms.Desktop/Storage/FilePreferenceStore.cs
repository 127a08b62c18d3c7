using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Storage;

/// <summary>
/// Preferences kept in "prefs.json" in a folder. Saving replaces the file atomically (temporary file,
/// flushed, renamed over, folder flushed); a prefs.json that is a link is read and written through to its
/// target. The file is read key by key: every key that reads well keeps its value. A file with anything
/// that could not be read is moved aside (never deleted), and what was kept is saved at once. When saving is
/// impossible the values live in memory for the run, with one warning.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    bool _saveFailing;
    bool _keepOffDisk;

    public FilePreferenceStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        LoadFromDisk();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved to at start, if it was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>The file the values are read from and written to: the final target when prefs.json is a link.</summary>
    string TargetPath
    {
        get
        {
            try
            {
                return File.ResolveLinkTarget(FilePath, returnFinalTarget: true)?.FullName ?? FilePath;
            }
            catch (IOException)
            {
                return FilePath; // no such file, or a loop of links: the save reports what is wrong
            }
        }
    }

    void LoadFromDisk()
    {
        var target = TargetPath;
        switch (FileKinds.Of(target))
        {
            case FileKind.Missing:
                return;
            case FileKind.Other:
                MoveAside(target, "it is not a regular file");
                return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the file may be fine: don't write over what we couldn't read
            _keepOffDisk = true;
            Debug.LogWarning($"Preferences couldn't be read from {target} ({e.Message}); starting from the defaults, and progress will not be kept.");
            return;
        }
        var contents = PreferenceFile.Parse(bytes);
        Load(contents.Values);
        foreach (var key in contents.BadKeys)
        {
            Debug.LogWarning($"Preferences: {key}; it gets its default.");
        }
        if (!contents.Damaged)
        {
            return;
        }
        MoveAside(target, contents.Unreadable ?? "some keys could not be read");
        if (MovedAsidePath is not null && contents.Values.Count > 0)
        {
            Save(); // what was kept is on disk before anything else happens
        }
    }

    void MoveAside(string target, string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = target + ".broken-" + stamp;
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = target + ".broken-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            File.Move(target, aside);
            MovedAsidePath = aside;
            Debug.LogWarning($"Preferences file {target} couldn't be read whole ({reason}); moved it to {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepOffDisk = true;
            Debug.LogWarning($"Preferences file {target} couldn't be read whole ({reason}) nor moved aside ({e.Message}); it is left as it is, and progress will not be kept.");
        }
    }

    /// <summary>Writes every value to disk now; when it cannot, warns once that progress will not be kept.</summary>
    public override void Save()
    {
        base.Save();
        if (_keepOffDisk)
        {
            return;
        }
        var target = TargetPath;
        try
        {
            // our own folder is made when missing; a link's target folder is the player's
            AtomicFile.Write(target, PreferenceFile.Write(Snapshot()), makeFolder: target == FilePath);
            if (_saveFailing)
            {
                _saveFailing = false;
                Debug.Log($"Preferences saved to {target} again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            if (!_saveFailing)
            {
                _saveFailing = true;
                Debug.LogWarning($"Preferences can't be saved to {target} ({e.Message}); progress will not be kept.");
            }
        }
    }
}
