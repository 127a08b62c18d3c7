/*
 * Drives the game's window through one advertisement, from Escape at home to a click on the close
 * button, following each stage in the log. The base class supplies the data folder, the 30-second
 * wait and the clean-up.
 */
using System.Numerics;

namespace TidyRooms.Desktop.Tests;

public sealed class AdOverlayWindowTests() : DataFolderTests("tidy-rooms-ads-")
{
    /// <summary>The overlay's close button, in the 1920 × 1080 reference.</summary>
    static readonly Vector2 CloseButton = new(1490, 237);

    [DisplayFact]
    public void The_back_key_on_the_home_screen_shows_an_advertisement_that_its_close_button_closes()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 40f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        Thread.Sleep(1500);

        game.PressKey("Escape");
        Assert.True(game.WaitForLog("HandleAdOpened event received", TimeSpan.FromSeconds(10)), game.Log);
        Assert.Contains("1    ExitGame", game.Log);

        // 2.6 s leaves 0.6 s to spare; a click before the button shows would leave the wait below
        // to time out.
        Thread.Sleep(2600); // the close button comes after two seconds
        game.Click(CloseButton);
        Assert.True(game.WaitForLog("HandleAdClosed event received", TimeSpan.FromSeconds(10)), game.Log);
        Assert.Contains("Simulated ads: fill rate 1", game.Log);
    }
}
