using System.Numerics;

namespace TidyRooms.Desktop.Tests;

/// <summary>A press and its release sent as one burst (a touchpad's tap, a fast click or key) reach the game.</summary>
public sealed class QuickInputWindowTests() : DataFolderTests("tidy-rooms-quick-")
{
    /// <summary>The home screen's play button, in the 1920 × 1080 reference.</summary>
    static readonly Vector2 PlayButton = new(960, 640);

    [DisplayFact]
    public void A_click_and_a_key_inside_one_frame_each_do_what_a_held_one_does()
    {
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 30f);
        Assert.True(game.WaitForLog("Scene loaded: Home", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(800);

        game.Click(PlayButton, hold: false);
        Assert.True(game.WaitForLog("Scene loaded: Map", TimeSpan.FromSeconds(5)), "the quick click was lost\n" + game.Log);
        Thread.Sleep(800);

        game.TapKey("Escape"); // the map's back key asks whether to leave
        Assert.True(game.WaitForLog("Menu opened", TimeSpan.FromSeconds(5)), "the quick back key was lost\n" + game.Log);
    }
}
