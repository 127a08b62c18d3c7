using System.Numerics;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// With no window manager to hand the focus back (as under one that gives focus by pointer), a click in the window
/// still brings the game back.
/// </summary>
public sealed class FocusBackWindowTests() : DataFolderTests("tidy-rooms-focus-back-")
{
    [DisplayFact]
    public void A_click_in_the_window_after_the_focus_went_elsewhere_resumes_the_game()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 20f, new Dictionary<string, string> { ["TIDY_ROOMS_START_ROOM"] = "2" });
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(2500); // the room's start pause
        RunningGame.FocusElsewhere();
        Assert.True(game.WaitForLog("Window lost focus: game paused.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1000);

        game.Click(new Vector2(960, 900)); // the X focus stays on the root window: nobody gives it back

        Assert.True(game.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), "the click did not bring the game back\n" + game.Log);
    }
}
