/*
 * Exercises FilePreferenceStore against real files in the inherited DataDir: values kept across a
 * reload, damaged content, a half-written save, a FIFO, a symbolic link and places that can't be
 * written. A test usually puts a file at PrefsPath, opens a store on it, and then opens a further
 * store on the same folder, so that what it reads has come from disk and not from the first
 * store's memory. Since the constructor itself reads the file, moves a bad one aside and logs
 * warnings, tests that count warnings run it inside the Warnings helper.
 */
using TidyRooms.Desktop.Storage;

namespace TidyRooms.Desktop.Tests;

public sealed class PreferenceFileTests() : DataFolderTests("tidy-rooms-prefs-")
{
    string PrefsPath => Path.Combine(DataDir, FilePreferenceStore.FileName);

    [Fact]
    public void Values_survive_a_save_and_a_reload_with_their_types()
    {
        var store = new FilePreferenceStore(DataDir);
        store.SetInt("LastLevel", 6);
        // The lowest int and a string with quotes and non-ASCII letters would show up a lost sign,
        // bad escaping or a wrong encoding.
        store.SetInt("Negative", int.MinValue);
        store.SetString("VremeQuit", "3/14/2026 10:00:00 AM \"quoted\" ünïcode");
        store.Save();

        var again = new FilePreferenceStore(DataDir);
        Assert.Equal(6, again.GetInt("LastLevel"));
        Assert.Equal(int.MinValue, again.GetInt("Negative"));
        Assert.Equal("3/14/2026 10:00:00 AM \"quoted\" ünïcode", again.GetString("VremeQuit"));
        Assert.False(again.HasKey("SoundOn"));
        Assert.Equal("", again.GetString("LastLevel")); // an int is not read back as a string
    }

    /// <summary>
    /// The first row is cut off after a complete LastLevel, so 6 is kept; null means no value could
    /// be read. An empty file counts as damaged too and is moved aside.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"LastLevel\":6},\"str", 6)]
    [InlineData("\u0000\u0001garbage\u00ff", null)]
    [InlineData("[1,2,3]", null)]
    [InlineData("", null)]
    public void An_unreadable_file_is_moved_aside_keeping_what_was_read_before_the_damage(string content, int? lastLevel)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new FilePreferenceStore(DataDir);

        Assert.Equal(lastLevel, store.HasKey("LastLevel") ? store.GetInt("LastLevel") : null);
        var aside = Directory.GetFiles(DataDir, FilePreferenceStore.FileName + ".broken-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        // No Save has been called yet, so a value found here was written back by the constructor
        // that moved the damaged file away.
        Assert.Equal(lastLevel, lastLevel is null ? null : new FilePreferenceStore(DataDir).GetInt("LastLevel")); // kept on disk at once
        // The store must stay usable after the damage: a later save replaces the rescued value.
        store.SetInt("LastLevel", 2);
        store.Save();
        Assert.Equal(2, new FilePreferenceStore(DataDir).GetInt("LastLevel"));
    }

    /// <summary>Files as bytes: each character below 256 is one byte (so "\u00ff" is the byte FF, never valid UTF-8).</summary>
    [Theory]
    [InlineData("{\"ints\":{\"LastLevel\":4},\"strings\":{\"VremeQuit\":\"\u00ff\u00fe\"}}", "LastLevel=4", "'VremeQuit'")]
    [InlineData("{\"ints\":{\"Last\u00c3\":3,\"TUTORIAL\":1}}", "TUTORIAL=1", "'Last\ufffd'")]
    [InlineData("{\"strings\":{\"VremeQuit\":\"\\ud800\"},\"ints\":{\"MusicOn\":0}}", "MusicOn=0", "'VremeQuit'")]
    [InlineData("{\"ints\":{\"\\udc00x\":1,\"SoundOn\":1}}", "SoundOn=1", "'\\udc00x'")]
    [InlineData("\u00ef\u00bb\u00bf{\"ints\":{\"LastLevel\":5.0,\"TUTORIAL\":1,\"SoundOn\":4294967296,\"MusicOn\":\"1\",\"LevelReward\":[2]}}",
        "TUTORIAL=1", "'LastLevel'|'SoundOn'|'MusicOn'|'LevelReward'")]
    [InlineData("{\"ints\":{\"LastLevel\":3},\"strings\":{\"VremeQuit\":7,\"Other\":\"a\"}}", "LastLevel=3|Other=a", "'VremeQuit'")]
    [InlineData("{\"ints\":[1],\"strings\":{\"VremeQuit\":\"2026-03-14\"},\"extra\":{}}", "VremeQuit=2026-03-14", "'ints'|'extra'")]
    public void Each_key_that_reads_well_keeps_its_value_and_each_bad_one_is_named_once(string bytes, string kept, string named)
    {
        File.WriteAllBytes(PrefsPath, System.Text.Encoding.Latin1.GetBytes(bytes));

        var warnings = Warnings(() => new FilePreferenceStore(DataDir), out var store);

        // "LastLevel=3|Other=a" becomes two entries, LastLevel with "3" and Other with "a"; a kept
        // value therefore can't contain '|' or '='.
        var expected = kept.Split('|').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        // Ints are turned into text to match, and whole dictionaries are compared, so a bad key
        // that slipped in fails the test as surely as a good one that got lost.
        Assert.Equal(expected, store.Snapshot().ToDictionary(p => p.Key, p => Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)!));
        var badNames = named.Split('|');
        foreach (var name in badNames)
        {
            Assert.Single(warnings, w => w.Contains(name, StringComparison.Ordinal));
        }
        // The row naming four bad keys thus expects five warnings.
        Assert.Equal(badNames.Length + 1, warnings.Count); // and one saying where the file went
        var aside = Assert.Single(Directory.GetFiles(DataDir, FilePreferenceStore.FileName + ".broken-*"));
        // Compared as bytes, because decoding invalid UTF-8 would replace the bad bytes and could
        // hide a change.
        Assert.Equal(System.Text.Encoding.Latin1.GetBytes(bytes), File.ReadAllBytes(aside));

        // a kill now would leave the good keys on disk; the next start reads them without a word
        var restartWarnings = Warnings(() => new FilePreferenceStore(DataDir), out var again);
        Assert.Equal(store.Snapshot(), again.Snapshot());
        Assert.Empty(restartWarnings);
    }

    [Fact]
    public void A_warning_quotes_at_most_two_hundred_characters_of_a_bad_key_or_value()
    {
        var longName = new string('k', 100_000);
        var longNumber = new string('9', 100_000);
        // The byte FF spoils the long name, and the long number is far beyond an int; only
        // TUTORIAL is good.
        File.WriteAllBytes(PrefsPath, System.Text.Encoding.Latin1.GetBytes(
            $"{{\"ints\":{{\"{longName}\u00ff\":1,\"LastLevel\":{longNumber},\"TUTORIAL\":1}}}}"));

        var warnings = Warnings(() => new FilePreferenceStore(DataDir), out var store);

        Assert.Equal(1, store.GetInt("TUTORIAL"));
        // One for the bad key, one for the number and one for the file moved aside.
        Assert.Equal(3, warnings.Count);
        // The bound allows for two quoted pieces, the folder's path twice and 200 characters of
        // wording; the path is counted because its length differs between machines.
        Assert.All(warnings, w => Assert.True(w.Length < 2 * Engine.LogText.MaxQuoted + 2 * DataDir.Length + 200, $"a warning of {w.Length} characters"));
        Assert.Contains(warnings, w => w.Contains("'LastLevel' holds '" + longNumber[..Engine.LogText.MaxQuoted] + "…' (100000 characters)"));
    }

    [Fact]
    public void A_byte_order_mark_is_read_as_nothing()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"ints\":{\"LastLevel\":5},\"strings\":{\"VremeQuit\":\"x\"}}"u8]);

        var warnings = Warnings(() => new FilePreferenceStore(DataDir), out var store);

        Assert.Equal(5, store.GetInt("LastLevel"));
        Assert.Equal("x", store.GetString("VremeQuit"));
        Assert.Empty(warnings);
        Assert.Empty(Directory.GetFiles(DataDir, "*.broken-*"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_file_whole()
    {
        var store = new FilePreferenceStore(DataDir);
        store.SetInt("LastLevel", 3);
        store.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // What a crash half-way through the next save leaves behind: a cut-off temporary file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{\"LastLev");

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        // The leftover temporary file must be neither read in place of the real one nor treated as
        // damage, and the save below must succeed with it still there.
        var reloaded = new FilePreferenceStore(DataDir);
        Assert.Equal(3, reloaded.GetInt("LastLevel"));
        Assert.Empty(Directory.GetFiles(DataDir, "*.broken-*"));
        reloaded.SetInt("LastLevel", 4);
        reloaded.Save();
        Assert.Equal(4, new FilePreferenceStore(DataDir).GetInt("LastLevel"));
    }

    [Fact]
    public async Task A_fifo_in_the_file_s_place_is_moved_aside_without_waiting_for_a_writer()
    {
        RunTool("mkfifo", PrefsPath);

        // Opening a FIFO for reading blocks until something opens it for writing, so the store is
        // built on another thread and given five seconds.
        var start = Task.Run(() => new FilePreferenceStore(DataDir));
        var started = await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(5))) == start;
        if (!started)
        {
            // Opening the writing end wakes the blocked reader and closing it ends its input, so
            // the await below can finish and the test fails on its assertion instead of hanging.
            await using var release = new FileStream(PrefsPath, FileMode.Open, FileAccess.Write); // lets the stuck read end
        }
        var store = await start;

        Assert.True(started, "opening the store waited on the FIFO");
        Assert.False(store.HasKey("LastLevel"));
        store.SetInt("LastLevel", 3);
        store.Save();
        Assert.Equal(3, new FilePreferenceStore(DataDir).GetInt("LastLevel"));
        Assert.Single(Directory.GetFiles(DataDir, FilePreferenceStore.FileName + ".broken-*"));
    }

    [Fact]
    public void A_linked_file_is_read_and_written_through_to_its_target()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(DataDir, "dotfiles")).FullName;
        var target = Path.Combine(elsewhere, "tidy.json");
        File.WriteAllText(target, "{\"ints\":{\"LastLevel\":4}}");
        File.CreateSymbolicLink(PrefsPath, Path.Combine("dotfiles", "tidy.json")); // relative, as a player would make it

        var store = new FilePreferenceStore(DataDir);
        Assert.Equal(4, store.GetInt("LastLevel"));
        store.SetInt("LastLevel", 5);
        store.Save();

        // Renaming a new file over PrefsPath would have put a plain file in the link's place, and
        // LinkTarget would be null.
        Assert.Equal(Path.Combine("dotfiles", "tidy.json"), new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(5, new FilePreferenceStore(DataDir).GetInt("LastLevel"));
        Assert.Contains("\"LastLevel\": 5", File.ReadAllText(target));
        // No temporary or moved-aside file may be left beside the target.
        Assert.Equal(["tidy.json"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("dangling link")]
    [InlineData("file for a folder")]
    public void When_saving_is_impossible_one_warning_says_progress_will_not_be_kept(string how)
    {
        var folder = DataDir;
        if (how == "dangling link")
        {
            // The folder "unmounted" doesn't exist, so the link's target can be neither read nor
            // created.
            File.CreateSymbolicLink(PrefsPath, Path.Combine(DataDir, "unmounted", "prefs.json"));
        }
        else
        {
            folder = Path.Combine(DataDir, "not-a-folder");
            File.WriteAllText(folder, "a file where the folder should be");
        }

        var warnings = Warnings(() => new FilePreferenceStore(folder), out var store);
        // Warnings from opening and from three failing saves are counted together, so repeating
        // the message per save would fail the test.
        warnings.AddRange(Warnings(() =>
        {
            for (var i = 1; i <= 3; i++)
            {
                store.SetInt("LastLevel", i);
                store.Save();
            }
            return store;
        }, out _));

        var warning = Assert.Single(warnings);
        Assert.Contains("progress will not be kept", warning);
        // Failed saves don't undo the values in memory.
        Assert.Equal(3, store.GetInt("LastLevel"));
    }

    /// <summary>
    /// Runs the action with a log sink attached and returns the texts logged at Warning level only;
    /// other levels are ignored. The sink is removed even when the action throws, so it can't go on
    /// collecting during later tests.
    /// </summary>
    static List<string> Warnings(Func<FilePreferenceStore> act, out FilePreferenceStore store)
    {
        var lines = new List<string>();
        void Sink(Engine.LogLine l)
        {
            if (l.Level == Engine.LogLevel.Warning)
            {
                lines.Add(l.Text);
            }
        }
        Engine.Debug.AddSink(Sink);
        try
        {
            store = act();
        }
        finally
        {
            Engine.Debug.RemoveSink(Sink);
        }
        return lines;
    }

    /// <summary>
    /// Arguments go through ArgumentList, so a path with spaces needs no quoting; a non-zero exit
    /// code fails the calling test.
    /// </summary>
    static void RunTool(string tool, params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(tool) { UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = System.Diagnostics.Process.Start(psi)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
