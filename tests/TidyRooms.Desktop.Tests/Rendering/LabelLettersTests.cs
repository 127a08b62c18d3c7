using System.Text;
using TidyRooms.Desktop.Rendering.Labels;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Desktop.Tests;

/// <summary>The label font's atlas holds only the letters the game writes: every letter of every label of the tour is in it.</summary>
public sealed class LabelLettersTests
{
    [Fact]
    public void Every_letter_of_every_label_a_player_sees_is_in_the_label_font()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        ScreenTour.Run(1280, 800, (game, stop) =>
        {
            foreach (var text in game.World.AllObjects().SelectMany(o => o.Components).OfType<Text>())
            {
                foreach (var rune in (text.text ?? "").EnumerateRunes())
                {
                    if (!FontProvider.Draws(rune.Value))
                    {
                        missing.Add($"U+{rune.Value:X4} '{rune}' in \"{text.text}\" ({stop})");
                    }
                }
            }
        });

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }
}
