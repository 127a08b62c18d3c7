namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Under twm, which iconifies a window without taking the focus away: a window shown again resumes the game as after
/// a minimise, and a second start brings an iconified window back.
/// </summary>
public sealed class IconifyWindowTests() : DataFolderTests("tidy-rooms-iconify-")
{
    [WindowManagerFact("twm")]
    public void A_window_shown_again_after_being_iconified_resumes_the_game()
    {
        using var twm = WindowManagerDisplay.Twm();
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f, twm.Environment(("TIDY_ROOMS_START_ROOM", "2")));
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(3000); // the room's start pause

        game.OnWindow("windowminimize", "%w");
        Assert.True(game.WaitForLog("game paused.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1000);
        game.OnWindow("windowmap", "%w"); // as twm's icon does when clicked

        Assert.True(game.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), "shown again, the game stayed paused\n" + game.Log);
    }

    [WindowManagerFact("twm")]
    public void A_second_start_brings_the_iconified_window_of_the_first_back()
    {
        using var twm = WindowManagerDisplay.Twm();
        var display = twm.Environment();
        using var first = RunningGame.Start(DataDir, quitAfterSeconds: 30f, display);
        Assert.True(first.WaitForLog("Scene loaded: Home", Wait), first.Output);
        Assert.True(SpinWait.SpinUntil(() => twm.MapState(first) == "IsViewable", Wait), "the window was never shown");
        Thread.Sleep(1000); // twm has framed it by now
        first.OnWindow("windowminimize", "%w");
        Assert.True(first.WaitForLog("game paused.", TimeSpan.FromSeconds(5)), first.Log);
        Assert.True(SpinWait.SpinUntil(() => twm.MapState(first) == "IsUnMapped", TimeSpan.FromSeconds(5)), "the window was not iconified");

        using var second = RunningGame.Start(DataDir, quitAfterSeconds: 30f, display);
        Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(15)));

        Assert.True(first.WaitForLog("Window restored and raised, as another start asked.", TimeSpan.FromSeconds(5)), first.Log);
        Assert.True(SpinWait.SpinUntil(() => twm.MapState(first) == "IsViewable", TimeSpan.FromSeconds(5)), "the window was not mapped again");
        Assert.True(first.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), first.Log);
    }
}
