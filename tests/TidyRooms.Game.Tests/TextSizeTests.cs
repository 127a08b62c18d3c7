/*
 * Tours the game's screens at 1280 × 800 and measures the labels shown at each stop. Labels that
 * are too small are gathered and reported together at the end.
 */
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests;

/// <summary>Text stays readable on a handheld's 1280 × 800 screen.</summary>
public sealed class TextSizeTests
{
    const float Floor = 12f;

    [Fact]
    public void Every_label_of_every_scene_and_pop_up_is_at_least_12_px_tall_at_1280x800()
    {
        var small = new List<string>();
        var seen = 0;
        var stops = 0;
        ScreenTour.Run(1280, 800, (game, stop) =>
        {
            stops++;
            foreach (var label in LabelMeasure.Shown(game))
            {
                seen++;
                var px = LabelMeasure.PixelSize(label);
                // The 0.01 allows for rounding: 11.995 px passes, 11.98 px does not.
                if (px < Floor - 0.01f)
                {
                    small.Add($"{stop}: {LabelMeasure.PathOf(label.gameObject)} \"{label.text}\" is {px:F1} px");
                }
            }
        });

        // Guards against an empty success, since a tour that reached nothing would find no small
        // labels either.
        Assert.True(stops > 40 && seen > 200, $"the tour reached only {stops} stops and {seen} labels");
        Assert.True(small.Count == 0, string.Join('\n', small.Distinct()));
    }
}
