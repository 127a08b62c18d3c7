using TidyRooms.Desktop.Rendering.Labels;

namespace TidyRooms.Desktop.Tests;

/// <summary>How a label's words are wrapped to its width: no word stands alone on a last line when it need not.</summary>
public sealed class TextLayoutTests
{
    /// <summary>Every letter and space half a letter size wide, no spacing: widths are counted in letters.</summary>
    sealed class EvenLetters : IGlyphWidths
    {
        public float SpacingPerSize => 0f;

        public float Advance(int codepoint) => 0.5f;

        public float Measure(ReadOnlySpan<int> codepoints, float size) => codepoints.Length * 0.5f * size;
    }

    static string[] Lines(string text, int lettersWide)
    {
        var layout = new TextLayout();
        layout.Update(text, 2f, lettersWide, new EvenLetters(), 0); // size 2: a letter is 1 wide
        return [.. layout.Lines.Select(l => string.Concat(l.Select(c => (char)c)))];
    }

    [Theory]
    [InlineData("Watch a video for 60 more seconds?", 30, new[] { "Watch a video for 60", "more seconds?" })] // not "… 60 more / seconds?"
    [InlineData("Tidy every room before the clock runs out", 35, new[] { "Tidy every room before the clock", "runs out" })] // nothing alone: as it was
    [InlineData("Wonderful extraordinarily", 12, new[] { "Wonderful", "extraordinar", "ily" })] // a word longer than the line: broken, nothing to give
    [InlineData("Ok", 10, new[] { "Ok" })]
    [InlineData("Two lines\nbecome one each", 40, new[] { "Two lines", "become one each" })] // a paragraph of its own is no orphan
    public void No_word_stands_alone_on_a_last_line_when_the_line_before_can_give_it_company(string text, int width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void The_word_given_down_is_kept_only_when_the_last_line_still_fits()
    {
        // "seconds?!!!!!" and "more" together are 18 letters, more than the 16 of the line: the word stays alone
        Assert.Equal(["Watch for more", "seconds?!!!!!"], Lines("Watch for more seconds?!!!!!", 16));
    }
}
