/*
 * Checks the on-screen diagnostics: the markup extensions for coloured, sized, bold and italic
 * text, and the frame-rate label with its colours. The markup and colour cases call the code
 * directly, while the label cases boot a harness game, toggle the label by its action and step
 * frames to read what it shows.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Game.Diagnostics;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

public sealed class DiagnosticsTests
{
    [Fact]
    public void Markup_wraps_the_text_unchanged()
    {
        Assert.Equal("<color=red>hit</color>", "hit".Colored(Colors.red));
        Assert.Equal("<color=#ff0000>hit</color>", "hit".Colored("#ff0000"));
        Assert.Equal("<size=14>hit</size>", "hit".Sized(14));
        Assert.Equal("<b>hit</b>", "hit".Bold());
        Assert.Equal("<i>hit</i>", "hit".Italics());
        // Angle brackets in the text pass through unescaped, so markup can be nested.
        Assert.Equal("<b><x></b>", "<x>".Bold());
        Assert.Equal(20, (int)Colors.yellow);
        Assert.Equal(9, (int)Colors.lightblue);
    }

    [Theory]
    [InlineData(14.99f, "red")]
    [InlineData(15f, "yellow")]
    [InlineData(24.99f, "yellow")]
    [InlineData(25f, "green")]
    public void The_readout_colour_follows_the_rate(float rate, string colour)
    {
        // The last arm takes any other word as green, so a misspelt colour in a row would expect
        // green.
        var expected = colour switch { "red" => Color.red, "yellow" => Color.yellow, _ => Color.green };
        Assert.Equal(expected, FPS_Counter.RateColor(rate));
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void A_steady_60_fps_reads_60_whatever_the_time_scale(float scale, int framesPerReadout)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Home" });
        game.Press(GameAction.FrameRateLabel);
        var label = game.Find("FPS")!.GetComponent<Text>()!;
        Time.timeScale = scale;
        // At 60 fps, 30 frames at scale 1 and 15 at scale 2 both make half a scaled second; two
        // spare frames let the first readout land.
        game.RunFrames(framesPerReadout + 2);
        Assert.Equal("60.00 FPS", label.text);
        Assert.Equal(Color.green, label.color);
        // Blanking the label proves that a second readout is written, not that the first one
        // lingered.
        label.text = "";
        game.RunFrames(framesPerReadout);
        Assert.Equal("60.00 FPS", label.text);
        Time.timeScale = 1f;
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate_label_in_every_scene()
    {
        using var game = GameHarness.Boot();
        Assert.Null(game.Find("FPS"));
        game.Press(GameAction.FrameRateLabel);
        Assert.NotNull(game.Find("FPS"));
        game.RunUntil(() => game.SceneName == "Home", 3);
        game.RunFrames(1);
        Assert.NotNull(game.Find("FPS"));
        game.Press(GameAction.FrameRateLabel);
        Assert.Null(game.Find("FPS"));
    }
}
