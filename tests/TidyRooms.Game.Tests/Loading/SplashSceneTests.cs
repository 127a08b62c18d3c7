/*
 * Checks the loading scene: how its bar fills before Home loads, and how the start is added to
 * appStartedNumber with the result kept between 1 and 6. One test steps frame by frame and records
 * each change of the bar; the other seeds a stored count and reads the prefs and the log after a
 * single frame.
 */
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class SplashSceneTests
{
    [Fact]
    public void The_bar_fills_in_twenty_steps_of_a_twentieth_and_home_loads_after_about_a_second()
    {
        using var game = GameHarness.Boot();
        var bar = game.Find("ProgressBar")!.GetComponent<Image>()!;
        var fills = new List<float> { bar.fillAmount };
        var frames = 0;
        // The limit of 200 frames makes a scene that never changes fail the assertions below
        // instead of hanging the test.
        while (game.SceneName == "Splash" && frames < 200)
        {
            game.RunFrames(1);
            frames++;
            // The scene is checked again because the frame just run may have loaded Home, and the
            // bar belongs to Splash.
            if (game.SceneName == "Splash" && bar.fillAmount != fills[^1])
            {
                fills.Add(bar.fillAmount);
            }
        }

        // The starting value plus twenty steps, so the last entry, fills[20], is 1.
        Assert.Equal(21, fills.Count);
        for (var i = 1; i < fills.Count; i++)
        {
            Assert.Equal(0.05f * i, fills[i], 4);
        }
        Assert.Equal("Home", game.SceneName);
        Assert.InRange(frames / 60f, 1.0f, 1.15f);
    }

    [Theory]
    [InlineData(null, 1, false)]
    [InlineData(5, 6, false)]
    [InlineData(6, 6, false)]                 // the count stops at the start that shows the prompt
    [InlineData(int.MaxValue, 6, true)]       // never wraps to a negative
    [InlineData(40, 6, true)]
    [InlineData(-7, 1, true)]
    [InlineData(int.MinValue, 1, true)]
    public void Each_start_is_counted_without_a_flush(int? stored, int expected, bool warned)
    {
        var options = new HarnessOptions();
        if (stored is not null)
        {
            options.Prefs["appStartedNumber"] = stored.Value;
        }
        using var game = GameHarness.Boot(options);
        game.RunFrames(1);
        Assert.Equal(expected, game.Prefs.GetInt("appStartedNumber"));
        Assert.Equal(0, game.Prefs.SaveCount);
        Assert.Contains("appStartedNumber " + expected, game.Log);
        Assert.Equal(warned ? 1 : 0, game.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains($"appStartedNumber {stored} ")));
    }
}
