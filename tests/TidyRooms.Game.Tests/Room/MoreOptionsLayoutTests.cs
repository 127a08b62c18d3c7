/*
 * Opens the fold-out of room 2 in four window shapes and, half a second after the press, compares
 * the screen rectangles of the opener, the two buttons and the tray. The opener counts as the head
 * of the column, so it too must lie on the tray.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Content;

namespace TidyRooms.Game.Tests.Room;

/// <summary>The more-options fold-out: a clean column of round buttons under its button, on a tray that holds them whole.</summary>
public sealed class MoreOptionsLayoutTests
{
    public static TheoryData<int, int> Shapes => new() { { 1280, 960 }, { 1920, 1080 }, { 2560, 1080 }, { 1080, 1080 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_fold_out_is_a_column_of_round_buttons_under_the_more_options_button(int width, int height)
    {
        using var play = new RoomPlay(2, width: width, height: height);
        play.Press("btnMoreOptions");
        play.Game.RunSeconds(0.5f);

        Rect Of(string name) => ScreenRects.Of(play.Game.Find(name)) ?? throw new InvalidOperationException(name + " is not shown");
        var opener = Of("btnMoreOptions");
        var tray = Of("MoreOptionsMenu/Panel");
        Rect[] column = [opener, Of("MoreOptionsMenu/btnSound"), Of("MoreOptionsMenu/btnMoreApps")];

        // The array runs from top to bottom and y grows downwards: a button's yMin may equal the
        // yMax of the one before, but not be less.
        for (var i = 0; i < column.Length; i++)
        {
            var b = column[i];
            // Differences under one pixel pass, so scaling to an uneven window size does not fail
            // the test.
            Assert.True(Math.Abs(b.width - b.height) < 1f && Math.Abs(b.width - opener.width) < 1f, $"button {i} is round and as large as the others: {b}");
            Assert.True(Math.Abs(b.center.X - opener.center.X) < 1f, $"button {i} is in the column: {b}");
            Assert.True(b.xMin >= tray.xMin && b.xMax <= tray.xMax && b.yMin >= tray.yMin && b.yMax <= tray.yMax, $"button {i} {b} lies on the tray {tray}");
            if (i > 0)
            {
                Assert.True(b.yMin >= column[i - 1].yMax, $"button {i} is below the one before and clear of it");
            }
        }
        Assert.False(ScreenRects.Overlap(tray, Of("btnPause")), "the tray leaves the pause button free");
        Assert.True(tray.yMax <= height, "the tray is not cut by the window");
    }
}
