/*
 * Exercises the preference store on a real temporary folder, a new one for each test because xUnit
 * makes a new instance of the class per test. Values are checked by opening a second store on the
 * same folder, so that they must have come from the disk and not from the first store's memory.
 * Besides the plain round trip, the tests cover a damaged file, a leftover temporary file and a
 * folder that cannot exist.
 */
using TidyRooms.Desktop.Storage;

namespace TidyRooms.Desktop.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("tidy-rooms-prefs-").FullName;

    string PrefsPath => Path.Combine(_dir, FilePreferenceStore.FileName);

    [Fact]
    public void Values_survive_a_save_and_a_reload_with_their_types()
    {
        var store = new FilePreferenceStore(_dir);
        store.SetInt("LastLevel", 6);
        store.SetInt("Negative", int.MinValue);
        store.SetString("VremeQuit", "3/14/2026 10:00:00 AM \"quoted\" ünïcode");
        store.Save();

        var again = new FilePreferenceStore(_dir);
        Assert.Equal(6, again.GetInt("LastLevel"));
        Assert.Equal(int.MinValue, again.GetInt("Negative"));
        Assert.Equal("3/14/2026 10:00:00 AM \"quoted\" ünïcode", again.GetString("VremeQuit"));
        Assert.False(again.HasKey("SoundOn"));
        Assert.Equal("", again.GetString("LastLevel")); // an int is not read back as a string
    }

    /// <summary>
    /// Three ways to be unreadable: JSON cut off inside a key, bytes that are not JSON, and valid
    /// JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"LastLevel\":6},\"str")]
    [InlineData("\u0000\u0001garbage\u00ff")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_file_is_moved_aside_and_the_game_starts_from_defaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new FilePreferenceStore(_dir);

        Assert.False(store.HasKey("LastLevel"));
        var aside = Directory.GetFiles(_dir, FilePreferenceStore.FileName + ".broken-*");
        Assert.Single(aside);
        // The player's damaged file must keep its content under the new name, not be emptied or
        // rewritten.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        // Saving must work again after the move, under the usual name, or the settings would be
        // lost at every later start.
        store.SetInt("LastLevel", 2);
        store.Save();
        Assert.Equal(2, new FilePreferenceStore(_dir).GetInt("LastLevel"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_file_whole()
    {
        var store = new FilePreferenceStore(_dir);
        store.SetInt("LastLevel", 3);
        store.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // What a crash half-way through the next save leaves behind: a cut-off temporary file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{\"LastLev");

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        var reloaded = new FilePreferenceStore(_dir);
        Assert.Equal(3, reloaded.GetInt("LastLevel"));
        Assert.Empty(Directory.GetFiles(_dir, "*.broken-*"));
        // The stale temporary file is still there, so this save also proves that a leftover does
        // not block the next one.
        reloaded.SetInt("LastLevel", 4);
        reloaded.Save();
        Assert.Equal(4, new FilePreferenceStore(_dir).GetInt("LastLevel"));
    }

    [Fact]
    public void An_unwritable_folder_keeps_the_values_in_memory_without_failing()
    {
        // A plain file takes the folder's path, which makes writing below it fail whatever rights
        // the user has, unlike a permission setting.
        var blocked = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new FilePreferenceStore(blocked);
        store.SetInt("LastLevel", 5);
        store.Save();
        // The second save shows that a failed one does not leave the store in a state where the
        // next throws.
        store.Save();
        Assert.Equal(5, store.GetInt("LastLevel"));
    }

    public void Dispose()
    {
        // Cleaning up is best effort: a file still held open must not turn a passed test into a
        // failed one.
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }
}
