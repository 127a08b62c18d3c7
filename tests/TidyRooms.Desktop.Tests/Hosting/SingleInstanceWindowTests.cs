using System.Text.Json;

namespace TidyRooms.Desktop.Tests;

/// <summary>One running copy per data folder: a second start shows the first copy's window and ends; a killed copy keeps no one out.</summary>
public sealed class SingleInstanceWindowTests() : DataFolderTests("tidy-rooms-one-copy-")
{
    [DisplayFact]
    public void A_second_start_on_the_folder_asks_the_first_to_show_itself_and_ends_and_nothing_is_lost()
    {
        using var first = RunningGame.Start(DataDir, quitAfterSeconds: 60f);
        Assert.True(first.WaitForLog("Scene loaded: Home", Wait), first.Output);

        using var second = RunningGame.Start(DataDir, quitAfterSeconds: 60f);
        Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(15)));

        Assert.Contains("Tidy Rooms is already running on this data folder", second.Output);
        Assert.True(first.WaitForLog("Window raised, as another start asked.", TimeSpan.FromSeconds(5)), first.Log);
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit(Wait));
        Assert.Equal(1, StartsCounted()); // the second start read and wrote nothing
        // but its line is in the log, which both wrote to at once
        Assert.Contains("Tidy Rooms is already running on this data folder", File.ReadAllText(Path.Combine(DataDir, "tidy-rooms.log")));
    }

    [DisplayFact]
    public void A_copy_killed_outright_leaves_nothing_that_keeps_the_next_start_out()
    {
        using (var killed = RunningGame.Start(DataDir, quitAfterSeconds: 60f))
        {
            Assert.True(killed.WaitForLog("Scene loaded: Home", Wait), killed.Output);
            killed.Signal("KILL");
            killed.WaitForExit(Wait);
        }
        Assert.True(File.Exists(Path.Combine(DataDir, "tidy-rooms.lock")));

        using var next = RunningGame.Start(DataDir, quitAfterSeconds: 3f);

        Assert.True(next.WaitForLog("Scene loaded: Home", Wait), next.Output);
        Assert.Equal(0, next.WaitForExit(Wait));
        Assert.DoesNotContain("already running", next.Output);
    }

    int StartsCounted()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(DataDir, "prefs.json")));
        return doc.RootElement.GetProperty("ints").GetProperty("appStartedNumber").GetInt32();
    }
}
