/*
 * Plays one advertisement through in the game's window: Escape at home opens it, a click on its
 * close button ends it. Each input waits for the log line of the stage before it, so a failed wait
 * shows which stage was not reached. The game keeps its data in a temporary folder made for this
 * test instance and deleted in Dispose.
 */
using System.Numerics;

namespace TidyRooms.Desktop.Tests;

public sealed class AdOverlayWindowTests : IDisposable
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>The overlay's close button, in the 1920 × 1080 reference.</summary>
    static readonly Vector2 CloseButton = new(1490, 237);

    readonly string _dataDir = Directory.CreateTempSubdirectory("tidy-rooms-ads-").FullName;

    [DisplayFact]
    public void The_back_key_on_the_home_screen_shows_an_advertisement_that_its_close_button_closes()
    {
        using var game = RunningGame.Start(_dataDir, quitAfterSeconds: 40f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        Thread.Sleep(1500);

        game.PressKey("Escape");
        Assert.True(game.WaitForLog("HandleAdOpened event received", TimeSpan.FromSeconds(10)), game.Log);
        Assert.Contains("1    ExitGame", game.Log);

        Thread.Sleep(2600); // the close button comes after two seconds
        game.Click(CloseButton);
        Assert.True(game.WaitForLog("HandleAdClosed event received", TimeSpan.FromSeconds(10)), game.Log);
        Assert.Contains("Simulated ads: fill rate 1", game.Log);
    }

    public void Dispose()
    {
        try
        {
            // An IOException is swallowed, so a folder that cannot be removed does not fail a test
            // that passed.
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
