using SkiaSharp;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Under twm, which iconifies a window without taking the focus away: a window shown again resumes the game as after
/// a minimise, and a second start brings an iconified window back. Under Openbox: a window shown again after a
/// minimise shows its whole picture, not only what moved since.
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

    [WindowManagerFact("openbox")]
    public void A_window_shown_again_after_a_minimise_is_drawn_whole_not_only_where_something_moved()
    {
        using var openbox = WindowManagerDisplay.Openbox();
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), """{"ints":{"TUTORIAL":1}}""");
        using var game = RunningGame.Start(DataDir, quitAfterSeconds: 40f, openbox.Environment(("TIDY_ROOMS_START_ROOM", "2")));
        Assert.True(game.WaitForLog("Scene loaded: Room", Wait), game.Output);
        game.FocusWindow();
        Thread.Sleep(3000); // the room's start pause
        Assert.True(BlackShare(openbox, game) < 0.01, "the room was not drawn before the minimise");

        game.OnWindow("windowminimize", "%w");
        Assert.True(game.WaitForLog("game paused.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1000);
        game.OnWindow("windowactivate", "%w");
        Assert.True(game.WaitForLog("Window back: game resumed.", TimeSpan.FromSeconds(5)), game.Log);
        Thread.Sleep(1500); // the pause pop-up opens over the room

        var black = BlackShare(openbox, game);
        Assert.True(black < 0.01, $"{black:P0} of the window shown again is black: only what moved was drawn\n{game.Log}");
    }

    /// <summary>The share of the game window's pixels, as the display shows them, that are black.</summary>
    static double BlackShare(WindowManagerDisplay display, RunningGame game)
    {
        var png = Path.Combine(Path.GetTempPath(), $"tidy-rooms-shown-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            display.OnGameWindow(game, "import", "-window", "%w", png);
            using var bmp = SKBitmap.Decode(png) ?? throw new InvalidOperationException("the window could not be read");
            var black = 0;
            for (var y = 0; y < bmp.Height; y += 4)
            {
                for (var x = 0; x < bmp.Width; x += 4)
                {
                    var c = bmp.GetPixel(x, y);
                    if (c.Red < 10 && c.Green < 10 && c.Blue < 10)
                    {
                        black++;
                    }
                }
            }
            return black / (double)((bmp.Height + 3) / 4 * ((bmp.Width + 3) / 4));
        }
        finally
        {
            File.Delete(png);
        }
    }
}
