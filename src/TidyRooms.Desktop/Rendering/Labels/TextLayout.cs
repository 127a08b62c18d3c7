namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>
/// A label's lines after markup is stripped, split on line breaks and wrapped to its rectangle's width.
/// Measured in canvas units (letter size and width), so a label that only scales keeps its layout.
/// </summary>
public sealed class TextLayout
{
    readonly List<int[]> _lines = [];
    readonly List<float> _widths = [];

    string? _source;
    float _fontSize;
    float _maxWidth;
    int _fontGeneration;

    public IReadOnlyList<int[]> Lines => _lines;

    /// <summary>Width of each line in canvas units.</summary>
    public IReadOnlyList<float> Widths => _widths;

    /// <summary>Lays the text out again only when something it depends on changed.</summary>
    public void Update(string source, float fontSize, float maxWidth, FontProvider fonts, int fontGeneration)
    {
        if (ReferenceEquals(source, _source) && fontSize == _fontSize && MathF.Abs(maxWidth - _maxWidth) < 0.5f && fontGeneration == _fontGeneration)
        {
            return;
        }
        _source = source;
        _fontSize = fontSize;
        _maxWidth = maxWidth;
        _fontGeneration = fontGeneration;
        _lines.Clear();
        _widths.Clear();
        var plain = RichText.Strip(source).Replace("\r\n", "\n", StringComparison.Ordinal);
        foreach (var paragraph in plain.Split('\n'))
        {
            Wrap(paragraph, fontSize, maxWidth, fonts);
        }
    }

    void Wrap(string paragraph, float size, float maxWidth, FontProvider fonts)
    {
        var cps = ToCodepoints(paragraph);
        var start = 0;
        while (true)
        {
            var end = cps.Length;
            if (maxWidth > 0 && fonts.Measure(cps.AsSpan(start, end - start), size) > maxWidth)
            {
                end = BreakPoint(cps, start, size, maxWidth, fonts);
            }
            var line = cps[start..end];
            var trimmed = TrimEndSpaces(line);
            _lines.Add(trimmed);
            _widths.Add(fonts.Measure(trimmed, size));
            start = end;
            while (start < cps.Length && cps[start] == ' ')
            {
                start++;
            }
            if (start >= cps.Length)
            {
                return;
            }
        }
    }

    /// <summary>End of the longest run from <paramref name="start"/> that fits, broken at a space when there is one.</summary>
    static int BreakPoint(int[] cps, int start, float size, float maxWidth, FontProvider fonts)
    {
        var lastSpace = -1;
        var width = 0f;
        var spacing = fonts.SpacingPerSize * size;
        for (var i = start; i < cps.Length; i++)
        {
            if (cps[i] == ' ')
            {
                lastSpace = i;
            }
            width += fonts.Advance(cps[i]) * size + (i > start ? spacing : 0);
            if (width > maxWidth && i > start)
            {
                return lastSpace > start ? lastSpace : i; // a word longer than the line breaks inside
            }
        }
        return cps.Length;
    }

    static int[] ToCodepoints(string s)
    {
        var list = new List<int>(s.Length);
        foreach (var rune in s.EnumerateRunes())
        {
            list.Add(rune.Value);
        }
        return [.. list];
    }

    static int[] TrimEndSpaces(int[] line)
    {
        var n = line.Length;
        while (n > 0 && line[n - 1] == ' ')
        {
            n--;
        }
        return n == line.Length ? line : line[..n];
    }
}
