namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Under twm, which iconifies a window without taking the focus away: a window shown again resumes the game as after
/// a minimise, and a second start brings an iconified window back.
/// </summary>
public sealed class IconifyWindowTests() : DataFolderTests("tidy-rooms-iconify-")
{
    [TwmFact]
    public void A_window_shown_again_after_being_iconified_resumes_the_game()
    {
        using var twm = new TwmDisplay();
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f, new Dictionary<string, string> { ["DISPLAY"] = twm.Display, ["TIDY_ROOMS_START_ROOM"] = "2" });
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(3000); // the room's start pause

        game.OnWindow("windowminimize", "%w");
        Assert.True(game.WaitForLog("game paused.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1000);
        game.OnWindow("windowmap", "%w"); // as twm's icon does when clicked

        Assert.True(game.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), "shown again, the game stayed paused\n" + game.Log);
    }

    [TwmFact]
    public void A_second_start_brings_the_iconified_window_of_the_first_back()
    {
        using var twm = new TwmDisplay();
        var display = new Dictionary<string, string> { ["DISPLAY"] = twm.Display };
        using var first = RunningGame.Start(DataDir, quitAfterSeconds: 30f, display);
        Assert.True(first.WaitForLog("Scene loaded: Home", Wait), first.Output);
        first.OnWindow("windowminimize", "%w");
        Assert.True(first.WaitForLog("game paused.", TimeSpan.FromSeconds(5)), first.Log);
        Assert.Equal("IsUnMapped", twm.MapState(first));

        using var second = RunningGame.Start(DataDir, quitAfterSeconds: 30f, display);
        Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(15)));

        Assert.True(first.WaitForLog("Window restored and raised, as another start asked.", TimeSpan.FromSeconds(5)), first.Log);
        Thread.Sleep(500);
        Assert.Equal("IsViewable", twm.MapState(first));
        Assert.True(first.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), first.Log);
    }
}
