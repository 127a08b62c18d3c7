/*
 * Runs the game four times on one data folder and checks that each start opens the window as the
 * run before left it. Started launches a run and returns once the window is placed; the test then
 * changes the window from outside and waits for the run to end by itself. That wait must come
 * before the next start, because the shape passes between runs only through the data folder.
 */
using System.Globalization;

namespace TidyRooms.Desktop.Tests;

/// <summary>The window as a player leaves it (resized, moved, full screen by F11 or Alt+Enter) is the window the next start opens.</summary>
public sealed class WindowShapeWindowTests() : DataFolderTests("tidy-rooms-shape-")
{
    [DisplayFact]
    public void A_resized_moved_and_full_screen_window_opens_again_as_it_was_left()
    {
        var (screenW, screenH) = DisplaySize();
        using (var first = Started(quitAfter: 7f))
        {
            // Only the size is compared on a first run, since the default position depends on the
            // screen.
            Assert.Equal((1280, 720), (first.WindowGeometry().W, first.WindowGeometry().H));
            first.OnWindow("windowsize", "%w", "1000", "600");
            first.OnWindow("windowmove", "%w", "30", "40");
            Assert.Equal(0, first.WaitForExit(Wait));
        }

        using (var second = Started(quitAfter: 7f))
        {
            Assert.Equal((30, 40, 1000, 600), second.WindowGeometry());
            second.FocusWindow();
            second.PressKey("F11");
            Assert.True(second.WaitForLog("Full screen on.", TimeSpan.FromSeconds(5)), second.Log);
            Assert.Equal(0, second.WaitForExit(Wait));
        }

        using (var third = Started(quitAfter: 7f))
        {
            Assert.Equal((0, 0, screenW, screenH), third.WindowGeometry());
            third.FocusWindow();
            third.PressChord("alt", "Return");
            Assert.True(third.WaitForLog("Full screen off.", TimeSpan.FromSeconds(5)), third.Log);
            Thread.Sleep(300);
            // This run opened in full screen, so the windowed shape it returns to can only come
            // from what was saved two runs earlier.
            Assert.Equal((30, 40, 1000, 600), third.WindowGeometry());
            Assert.Equal(0, third.WaitForExit(Wait));
        }

        using var fourth = Started(quitAfter: 4f);
        Assert.Equal((30, 40, 1000, 600), fourth.WindowGeometry());
        // 400×300 is below the smallest window allowed, so the game must bring it back to 960×540.
        fourth.OnWindow("windowsize", "%w", "400", "300");
        Thread.Sleep(500);
        Assert.Equal((960, 540), (fourth.WindowGeometry().W, fourth.WindowGeometry().H));
        Assert.Equal(0, fourth.WaitForExit(Wait));
    }

    RunningGame Started(float quitAfter)
    {
        var game = RunningGame.Start(DataDir, quitAfter);
        // the first scene is built while the window opens: the window is placed once its first frame is drawn
        Assert.True(game.WaitForLog("First frame drawn", Wait), game.Output);
        Thread.Sleep(300);
        return game;
    }

    /// <summary>
    /// The tool prints width and height separated by a space, so "1920 1080" becomes (1920, 1080).
    /// </summary>
    static (int W, int H) DisplaySize()
    {
        var parts = RunningGame.Xdotool("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
