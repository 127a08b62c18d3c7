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
    public void Update(string source, float fontSize, float maxWidth, IGlyphWidths fonts, int fontGeneration)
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

    void Wrap(string paragraph, float size, float maxWidth, IGlyphWidths fonts)
    {
        var cps = ToCodepoints(paragraph);
        var first = _lines.Count;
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
                KeepLastWordCompany(first, size, maxWidth, fonts);
                return;
            }
        }
    }

    /// <summary>
    /// No word stands alone on a paragraph's last line ("… for 60 more / seconds?" becomes "… for 60 / more
    /// seconds?"): the line before gives it its last word, when that line keeps a word and the two fit.
    /// </summary>
    void KeepLastWordCompany(int first, float size, float maxWidth, IGlyphWidths fonts)
    {
        var last = _lines.Count - 1;
        if (last - first < 1 || Array.IndexOf(_lines[last], (int)' ') >= 0)
        {
            return;
        }
        var before = _lines[last - 1];
        var cut = Array.LastIndexOf(before, (int)' ');
        if (cut <= 0)
        {
            return;
        }
        int[] moved = [.. before[(cut + 1)..], ' ', .. _lines[last]];
        if (maxWidth > 0 && fonts.Measure(moved, size) > maxWidth)
        {
            return;
        }
        var kept = TrimEndSpaces(before[..cut]);
        _lines[last - 1] = kept;
        _widths[last - 1] = fonts.Measure(kept, size);
        _lines[last] = moved;
        _widths[last] = fonts.Measure(moved, size);
    }

    /// <summary>End of the longest run from <paramref name="start"/> that fits, broken at a space when there is one.</summary>
    static int BreakPoint(int[] cps, int start, float size, float maxWidth, IGlyphWidths fonts)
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
