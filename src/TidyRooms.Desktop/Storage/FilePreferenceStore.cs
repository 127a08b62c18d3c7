using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Storage;

/// <summary>
/// Preferences kept in "prefs.json" in a folder. Saving replaces the file atomically (temporary file,
/// flushed, renamed over, folder flushed). An unreadable file is moved aside and the game starts from
/// the defaults; an unwritable folder keeps the values in memory.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    bool _saveFailureLogged;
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

    void LoadFromDisk()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences couldn't be read from {FilePath} ({e.Message}); starting from the defaults.");
            _keepOffDisk = true; // the file may be fine: don't write over what we couldn't read
            return;
        }
        try
        {
            Load(PreferenceFile.Parse(bytes));
        }
        catch (FormatException e)
        {
            Values.Clear();
            MoveAside(e.Message);
        }
    }

    void MoveAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".broken-" + stamp;
        for (var n = 1; File.Exists(target); n++)
        {
            target = FilePath + ".broken-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            File.Move(FilePath, target);
            MovedAsidePath = target;
            Debug.LogWarning($"Preferences file {FilePath} couldn't be read ({reason}); moved it to {target} and started from the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepOffDisk = true;
            Debug.LogWarning($"Preferences file {FilePath} couldn't be read ({reason}) nor moved aside ({e.Message}); starting from the defaults, keeping changes in memory.");
        }
    }

    /// <summary>Writes every value to disk now; on failure logs once and keeps the values in memory.</summary>
    public override void Save()
    {
        base.Save();
        if (_keepOffDisk)
        {
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, PreferenceFile.Write(Snapshot()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            if (!_saveFailureLogged)
            {
                _saveFailureLogged = true;
                Debug.LogWarning($"Preferences couldn't be saved to {FilePath} ({e.Message}); they are kept in memory for this run.");
            }
        }
    }
}
