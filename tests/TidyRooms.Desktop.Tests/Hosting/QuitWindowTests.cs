using System.Text.Json;

namespace TidyRooms.Desktop.Tests;

/// <summary>The game ends through its quit moment however it is ended: by a signal, by losing its display, or by losing its window.</summary>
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

    [DisplayFact]
    public void A_window_destroyed_by_another_program_quits_as_the_close_button_does_and_the_visit_is_saved()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 60f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        QuitsWhenItsWindowIsDestroyed(game);
    }

    [WindowManagerFact("openbox")]
    public void A_window_destroyed_under_a_window_manager_in_a_room_quits_as_the_close_button_does()
    {
        using var openbox = WindowManagerDisplay.Openbox();
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 60f, openbox.Environment(("TIDY_ROOMS_START_ROOM", "2")));
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        Thread.Sleep(2500); // the room has started: the clock ticks, things are drawn
        QuitsWhenItsWindowIsDestroyed(game);
    }

    /// <summary>Another program destroys the window (without the window manager): the game quits cleanly and keeps its visit and its window's place.</summary>
    void QuitsWhenItsWindowIsDestroyed(RunningGame game)
    {
        Thread.Sleep(500);
        Assert.Null(StoredVisit()); // a first run: only the quit moment writes the visit

        game.OnWindow("windowclose", "%w");

        Assert.Equal(0, game.WaitForExit(Wait));
        Assert.Contains("The window was destroyed by another program", game.Log);
        Assert.Contains("Goodbye.", game.Log);
        Assert.DoesNotContain("X Error", game.Output);
        Assert.NotNull(StoredVisit());
        var window = Path.Combine(DataDir, "window.json");
        if (File.Exists(window))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(window));
            Assert.InRange(doc.RootElement.GetProperty("x").GetInt32(), -2000, 4000); // not read from the window once it was gone
            Assert.InRange(doc.RootElement.GetProperty("y").GetInt32(), -2000, 4000);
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
