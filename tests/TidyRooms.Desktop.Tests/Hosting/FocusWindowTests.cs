/*
 * Takes the input focus from a running room and gives it back, following the game through its log.
 * The order matters: the room must be past its start pause before the focus leaves, and the pause
 * must be logged before it returns.
 */
namespace TidyRooms.Desktop.Tests;

/// <summary>Clicking away from the game's window pauses the room; coming back finds the pause pop-up open.</summary>
public sealed class FocusWindowTests() : DataFolderTests("tidy-rooms-focus-")
{
    [DisplayFact]
    public void Focus_going_to_another_window_pauses_the_room_and_coming_back_resumes_the_window()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 20f, new Dictionary<string, string> { ["TIDY_ROOMS_START_ROOM"] = "2" });
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(3000); // the room's start pause

        RunningGame.FocusElsewhere();
        Assert.True(game.WaitForLog("Window lost focus: game paused.", TimeSpan.FromSeconds(5)), game.Log);
        Assert.True(game.WaitForLog("Menu opened", TimeSpan.FromSeconds(5)), game.Log);
        var log = game.Log;
        // Both lines were awaited above, so neither index is −1 and the comparison is purely one
        // of order.
        Assert.True(log.IndexOf("Menu opened", StringComparison.Ordinal) > log.IndexOf("Window lost focus", StringComparison.Ordinal), log);

        game.FocusWindow();
        Assert.True(game.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), game.Log);
        // The game ends by itself after its 20 seconds.
        Assert.Equal(0, game.WaitForExit(Wait));
    }
}
