using System.Diagnostics;
using Raylib_cs;
using Debug = TidyRooms.Engine.Debug;

namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>
/// The one font labels are drawn with: the system's bold sans-serif (found through fontconfig), loaded at a base
/// size and loaded again larger when the screen asks for bigger letters; Raylib's own font when none is found.
/// Glyph advances are kept per codepoint in base-size units so measuring allocates nothing.
/// </summary>
public sealed class FontProvider : IDisposable
{
    const int StartSize = 96;
    const int LargestSize = 192;

    static readonly int[] Codepoints = BuildCodepoints();

    readonly string? _path;
    readonly Dictionary<int, float> _advances = [];
    Font _font;
    bool _owned;
    float _largestAsked;

    public FontProvider()
    {
        _path = FindSystemFont();
        if (_path is null)
        {
            Debug.LogWarning("No TrueType font found through fontconfig; labels use Raylib's built-in font.");
        }
        Load(StartSize);
    }

    public Font Font => _font;

    /// <summary>Changes whenever the font is loaded again (layouts measured with the old one are redone).</summary>
    public int Generation { get; private set; }

    /// <summary>Extra space between letters, in pixels per pixel of letter size.</summary>
    public float SpacingPerSize => _owned ? 0f : 0.1f;

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2764, 0x25B6]);
        return [.. list];
    }

    static string? FindSystemFont()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("sans:bold");
            using var p = Process.Start(info);
            if (p is null)
            {
                return null;
            }
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            return path.Length > 0 && File.Exists(path) && IsTrueType(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    void Load(int size)
    {
        if (_owned)
        {
            Raylib.UnloadFont(_font);
            _owned = false;
        }
        _advances.Clear();
        Generation++;
        if (_path is not null)
        {
            var f = Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(f) && f.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                _font = f;
                _owned = true;
                return;
            }
            Debug.LogWarning($"The font {_path} couldn't be loaded; labels use Raylib's built-in font.");
        }
        _font = Raylib.GetFontDefault();
    }

    /// <summary>Notes the letter size (pixels) a label is drawn at this frame.</summary>
    public void Ask(float pixelSize)
    {
        if (pixelSize > _largestAsked)
        {
            _largestAsked = pixelSize;
        }
    }

    /// <summary>Between frames: loads the font larger if labels were drawn much bigger than its base size.</summary>
    public void AfterFrame()
    {
        if (_owned && _largestAsked > _font.BaseSize * 1.3f && _font.BaseSize < LargestSize)
        {
            var size = Math.Min(LargestSize, (int)MathF.Ceiling(_largestAsked / 32f) * 32);
            Debug.Log($"Loading the label font at {size} px for the bigger screen.");
            Load(size);
        }
        _largestAsked = 0;
    }

    /// <summary>Advance of one codepoint at a letter size of 1.</summary>
    public float Advance(int codepoint)
    {
        if (!_advances.TryGetValue(codepoint, out var a))
        {
            var index = Raylib.GetGlyphIndex(_font, codepoint);
            var glyph = Raylib.GetGlyphInfo(_font, codepoint);
            var width = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(_font, codepoint).Width;
            a = index < 0 ? 0 : width / Math.Max(1f, _font.BaseSize);
            _advances[codepoint] = a;
        }
        return a;
    }

    /// <summary>Width of a run of codepoints at a letter size, as Raylib draws it.</summary>
    public float Measure(ReadOnlySpan<int> codepoints, float size)
    {
        if (codepoints.Length == 0)
        {
            return 0;
        }
        var sum = 0f;
        foreach (var c in codepoints)
        {
            sum += Advance(c);
        }
        return sum * size + (codepoints.Length - 1) * SpacingPerSize * size;
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(_font);
            _owned = false;
        }
    }
}
