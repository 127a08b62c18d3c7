/*
 * Tests how the commands of two successive frames are turned into the region to redraw. The first
 * test makes random edits and checks each pixel against a brute-force list of the commands
 * covering it, which catches marking too little. The second makes one known edit and bounds the
 * marked area, which catches marking too much. Both feed the old frame through Show first, whose
 * closing Compare makes it the frame that the next commands are compared with.
 */
using System.Numerics;
using TidyRooms.Desktop.Rendering;
using TidyRooms.Desktop.Rendering.Frames;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Where a frame differs from the picture shown. Outside the rectangles it reports, every pixel must be covered by the
/// same commands in the same order as before (so it shows what it showed), and a small change must not cost a big redraw.
/// </summary>
public sealed class FrameChangesTests
{
    /// <summary>
    /// Side of the square picture in pixels. Random boxes start between -8 and 47, so some hang
    /// over its edges.
    /// </summary>
    const int Size = 48;

    [Fact]
    public void Outside_what_is_marked_every_pixel_is_covered_as_before_whatever_the_frame_changed()
    {
        // The fixed seed repeats the same 400 trials on each run, so a trial number in a failure
        // message can be found again.
        var random = new Random(7);
        for (var trial = 0; trial < 400; trial++)
        {
            var before = Enumerable.Range(0, random.Next(0, 12)).Select(_ => Box(random)).ToList();
            var after = Edit(before, random);
            var changes = new FrameChanges();
            Show(changes, before);
            var dirty = new DirtyRegion();
            foreach (var b in after)
            {
                changes.Add(b, BoundsOf(b));
            }
            changes.Compare(dirty);
            dirty.Finish(new PixelRect(0, 0, Size, Size));

            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    // A full region counts as every pixel marked. Rectangles are half-open: X1 and
                    // Y1 are the first column and row outside.
                    if (dirty.Full || dirty.Rects.Any(r => x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1))
                    {
                        continue;
                    }
                    // Compares sequences, not sets, so swapping two overlapping boxes of different
                    // colours counts as a change although the same boxes cover the pixel.
                    Assert.True(Covering(before, x, y).SequenceEqual(Covering(after, x, y)),
                        $"trial {trial}: pixel {x},{y} changed but was not marked ({before.Count} → {after.Count} commands)");
                }
            }
        }
    }

    /// <summary>
    /// Areas are the least that must be marked, with twice that as the upper limit. The box moved
    /// from y 8 to 10 covers rows 8 to 23 before and 10 to 25 after, together 18 rows of 16 pixels:
    /// 16 * 16 + 16 * 2 = 288. The other edits concern one 16 by 16 box, 256 pixels, and an
    /// unchanged frame must mark nothing at all.
    /// </summary>
    [Theory]
    [InlineData("nothing changed", 0)]
    [InlineData("one moved a little", 16 * 16 + 16 * 2)]
    [InlineData("one taken over another (drawn later)", 16 * 16)]
    [InlineData("one new among the others", 16 * 16)]
    [InlineData("one of two equal ones gone", 16 * 16)]
    public void A_small_change_marks_only_what_it_touched(string change, int area)
    {
        var a = Box(0, 0, 16, 1);
        var b = Box(8, 8, 16, 2); // overlaps a
        var c = Box(30, 30, 16, 3);
        List<Drawn> before = change == "one of two equal ones gone" ? [a, c, c] : [a, b, c];
        List<Drawn> after = change switch
        {
            "one moved a little" => [a, Box(8, 10, 16, 2), c],
            "one taken over another (drawn later)" => [b, a, c],
            "one new among the others" => [a, b, Box(30, 0, 16, 4), c],
            "one of two equal ones gone" => [a, c],
            _ => [a, b, c],
        };
        var changes = new FrameChanges();
        Show(changes, before);
        foreach (var d in after)
        {
            changes.Add(d, BoundsOf(d));
        }
        var dirty = new DirtyRegion();
        changes.Compare(dirty);

        Assert.False(dirty.Full);
        // what it touched, joined into rectangles that may take in a little more
        Assert.InRange(dirty.Rects.Sum(r => r.Area), area, area == 0 ? 0 : area * 2);
    }

    static void Show(FrameChanges changes, List<Drawn> frame)
    {
        foreach (var d in frame)
        {
            changes.Add(d, BoundsOf(d));
        }
        // The region is thrown away: this comparison has no earlier frame behind it and is run for
        // its effect on the next one.
        changes.Compare(new DirtyRegion());
    }

    /// <summary>The colours of the commands covering a pixel, bottom up.</summary>
    static IEnumerable<uint> Covering(List<Drawn> frame, int x, int y) =>
        frame.Where(d => BoundsOf(d) is var r && x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1).Select(d => d.Color);

    /// <summary>
    /// Applies up to three random edits to a copy, leaving the old frame intact for the comparison.
    /// An edit whose guard fails, such as removing from an empty list, does nothing, so unchanged
    /// frames are tried as well.
    /// </summary>
    static List<Drawn> Edit(List<Drawn> frame, Random random)
    {
        var edited = frame.ToList();
        for (var n = random.Next(0, 4); n > 0; n--)
        {
            // On an empty list the index 0 is used by the insertion alone, where it is valid; the
            // other cases are guarded by the count.
            var i = edited.Count == 0 ? 0 : random.Next(edited.Count);
            switch (random.Next(5))
            {
                case 0 when edited.Count > 0:
                    edited[i] = Box(random) with { Color = edited[i].Color }; // moved
                    break;
                case 1 when edited.Count > 0:
                    edited[i] = edited[i] with { Color = (uint)random.Next(1, 4) }; // recoloured, maybe like another
                    break;
                case 2:
                    // About half the insertions into a filled list repeat an existing command, so
                    // that equal commands must be told apart by number and place.
                    edited.Insert(i, random.Next(2) == 0 && edited.Count > 0 ? edited[random.Next(edited.Count)] : Box(random));
                    break;
                case 3 when edited.Count > 0:
                    edited.RemoveAt(i);
                    break;
                case 4 when edited.Count > 1:
                    // May pick the same index as i, in which case the swap changes nothing.
                    var j = random.Next(edited.Count);
                    (edited[i], edited[j]) = (edited[j], edited[i]);
                    break;
            }
        }
        return edited;
    }

    /// <summary>
    /// Sides run from 1 to 23 and colours from 1 to 3; so few colours make lookalikes common.
    /// </summary>
    static Drawn Box(Random random) => Box(random.Next(-8, Size), random.Next(-8, Size), random.Next(1, 24), (uint)random.Next(1, 4));

    static Drawn Box(int x, int y, int side, uint colour) => new()
    {
        Kind = DrawKind.Plain,
        Quad = new Quad(new Vector2(x, y + side), new Vector2(x, y), new Vector2(x + side, y), new Vector2(x + side, y + side)),
        Color = colour,
    };

    /// <summary>
    /// Used both for the bounds handed to the comparison and for the brute-force check, so the two
    /// agree on which pixels a box covers.
    /// </summary>
    static PixelRect BoundsOf(Drawn d)
    {
        var (x, y, w, h) = d.Quad.Bounds();
        return PixelRect.Around(x, y, w, h);
    }
}
