using TidyRooms.Desktop.Hosting;

namespace TidyRooms.Desktop.Tests;

public sealed class MissedClicksTests
{
    /// <summary>
    /// Frames as letters: what the mouse device reported and what the window library showed that frame.
    /// "d" a device press, "P" the window saw a press, "H" the window holds the button (or saw it let go), "-" nothing;
    /// "dP" both. The clicks put back must total <paramref name="putBack"/>, and only after the quiet frames.
    /// </summary>
    [Theory]
    [InlineData("d - - - -", 1)]            // a tap inside one frame: put back once things are quiet
    [InlineData("dd - - -", 2)]             // a double tap inside one frame
    [InlineData("dP H H - - -", 0)]         // an ordinary click, both seen together
    [InlineData("d P H - - -", 0)]          // the device a frame early
    [InlineData("P H d - - -", 0)]          // the device a frame late
    [InlineData("P H - - d - - -", 0)]      // the device several frames late: never a click of its own
    [InlineData("P H - - - - - -", 0)]      // the device missed it (pressed elsewhere, say): nothing to put back
    [InlineData("dP d H - - -", 1)]         // the second press of a double click fell inside one frame
    [InlineData("d H H H H H - - -", 1)]    // pressed again inside a frame while the window thought it still held
    public void Only_presses_the_window_never_showed_are_put_back_and_only_once(string frames, int putBack)
    {
        var missed = new MissedClicks();
        var total = 0;
        var steps = frames.Split(' ').Concat(Enumerable.Repeat("-", MissedClicks.ForgetFrames + 1)).ToArray();
        for (var i = 0; i < steps.Length; i++)
        {
            var f = steps[i];
            var n = missed.Update(f.Count(c => c == 'd'), f.Contains('P'), f.Contains('P') || f.Contains('H'));
            if (n > 0)
            {
                Assert.True(i >= MissedClicks.QuietFrames, $"put back at frame {i}, before things were quiet");
            }
            total += n;
        }
        Assert.Equal(putBack, total);
    }

    [Fact]
    public void Presses_the_device_never_reported_are_forgotten_and_a_later_tap_is_put_back()
    {
        var missed = new MissedClicks();
        Assert.Equal(0, missed.Update(0, windowPressed: true, windowChanged: true)); // seen by the window only
        for (var i = 0; i < MissedClicks.ForgetFrames; i++)
        {
            Assert.Equal(0, missed.Update(0, false, false));
        }
        Assert.Equal(0, missed.Update(1, false, false)); // then a tap inside one frame
        Assert.Equal(0, missed.Update(0, false, false));
        Assert.Equal(1, missed.Update(0, false, false));
    }
}
