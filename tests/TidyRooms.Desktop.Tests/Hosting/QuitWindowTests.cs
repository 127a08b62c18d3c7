using System.Text.Json;

namespace TidyRooms.Desktop.Tests;

/// <summary>The game ends through its quit moment however it is ended: by a signal, or by losing its display.</summary>
public sealed class QuitWindowTests() : DataFolderTests("tidy-rooms-quit-")
{
    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_quits_as_the_close_button_does_and_the_visit_is_saved(string signal)
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 60f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        Thread.Sleep(300);
        Assert.Null(StoredVisit()); // a first run: only the quit moment writes the visit

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Wait));
        Assert.Contains($"SIG{signal} received", game.Log);
        Assert.Contains("Goodbye.", game.Log);
        Assert.NotNull(StoredVisit());
    }

    [OwnDisplayFact]
    public void Losing_the_display_saves_before_the_game_ends()
    {
        var (server, display) = Xvfb.StartServer();
        try
        {
            using var game = RunningGame.Start(DataDir, quitAfterSeconds: 60f, new Dictionary<string, string> { ["DISPLAY"] = display });
            Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
            Thread.Sleep(300);
            Assert.Null(StoredVisit());

            Xvfb.Terminate(server);

            game.WaitForExit(Wait);
            Assert.Contains("The connection to the display was lost", game.Log);
            Assert.NotNull(StoredVisit());
        }
        finally
        {
            Xvfb.Terminate(server);
            server.Dispose();
        }
    }

    /// <summary>The visit date in the saved preference file, or null.</summary>
    string? StoredVisit()
    {
        var path = Path.Combine(DataDir, "prefs.json");
        if (!File.Exists(path))
        {
            return null;
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.TryGetProperty("strings", out var strings) && strings.TryGetProperty("VremeQuit", out var v) ? v.GetString() : null;
    }
}
