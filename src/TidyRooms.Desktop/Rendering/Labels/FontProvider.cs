using System.Diagnostics;
using Raylib_cs;
using Debug = TidyRooms.Engine.Debug;

namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>What laying text out needs of a font: the advance of each letter and the spacing between letters.</summary>
public interface IGlyphWidths
{
    /// <summary>Advance of one codepoint at a letter size of 1.</summary>
    float Advance(int codepoint);

    /// <summary>Extra space between letters, in pixels per pixel of letter size.</summary>
    float SpacingPerSize { get; }

    /// <summary>Width of a run of codepoints at a letter size.</summary>
    float Measure(ReadOnlySpan<int> codepoints, float size);
}

/// <summary>
/// One face labels are drawn with: the game's own font file, embedded in the program (the system's bold sans-serif, a
/// known file or fontconfig's choice, only if it is missing), loaded at a base size and loaded again larger when the
/// screen asks for bigger letters; Raylib's own font when none is found. Its atlas holds only the letters the game
/// writes. Glyph advances are kept per codepoint in base-size units so measuring allocates nothing.
/// </summary>
public sealed class FontProvider : IDisposable, IGlyphWidths
{
    const int LargestSize = 192;

    readonly int _startSize;

    static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>True when the label font's atlas has a letter for the codepoint (others draw as '?').</summary>
    public static bool Draws(int codepoint) => codepoint < 32 || Array.IndexOf(Codepoints, codepoint) >= 0;

    readonly string? _path;
    readonly byte[]? _embedded;
    readonly Dictionary<int, float> _advances = [];
    Font _font;
    bool _owned;
    float _largestAsked;

    /// <summary>
    /// Reads the embedded face <paramref name="resource"/> (the system's font when it is missing) and lays out its
    /// letters at <paramref name="startSize"/> pixels (no GPU work: any thread, before the window exists).
    /// </summary>
    public FontProvider(string resource, int startSize)
    {
        _startSize = startSize;
        _embedded = ReadEmbedded(resource);
        if (_embedded is null)
        {
            Debug.LogWarning($"The game's font {resource} is missing; labels use the system's.");
            _path = FindSystemFont();
            if (_path is null)
            {
                Debug.LogWarning("No TrueType font found; labels use Raylib's built-in font.");
            }
        }
        _pending = Build(_startSize);
    }

    static byte[]? ReadEmbedded(string resource)
    {
        using var stream = typeof(FontProvider).Assembly.GetManifestResourceStream(resource);
        if (stream is null)
        {
            return null;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    Atlas? _pending;
    bool _ready;

    /// <summary>The font to draw with (main thread: its atlas goes to the GPU on first use).</summary>
    public Font Font
    {
        get
        {
            EnsureReady();
            return _font;
        }
    }

    void EnsureReady()
    {
        if (_ready)
        {
            return;
        }
        _ready = true;
        Use(_pending);
        _pending = null;
    }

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
        // Of Latin-1 only the signs the game's texts may use: the whole block would double the atlas (4 MiB more at 96 px).
        list.AddRange([0xB0, 0xB1, 0xB7, 0xD7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2764, 0x25B6]);
        return [.. list];
    }

    /// <summary>Where the usual bold sans-serif fonts live on Linux, Windows and macOS, looked at before asking fontconfig.</summary>
    static readonly string[] KnownFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>A known font file when one is there (no child process at start), else fontconfig's choice.</summary>
    static string? FindSystemFont() => Array.Find(KnownFonts, File.Exists) ?? AskFontconfig();

    static string? AskFontconfig()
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

    /// <summary>A font's glyphs and its premultiplied atlas, made on the CPU, waiting for the upload.</summary>
    unsafe readonly struct Atlas(int size, GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image image)
    {
        public readonly int Size = size;
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Raylib_cs.Image Image = image;
    }

    void Load(int size)
    {
        _ready = true;
        Use(Build(size));
    }

    /// <summary>Reads and rasterizes the font's letters into an atlas (CPU only); null when there is no usable font.</summary>
    unsafe Atlas? Build(int size)
    {
        if (_embedded is null && _path is null)
        {
            return null;
        }
        var name = _path ?? "the game's font";
        try
        {
            var bytes = _embedded ?? File.ReadAllBytes(_path!);
            GlyphInfo* glyphs;
            fixed (byte* data = bytes)
            fixed (int* cps = Codepoints)
            {
                glyphs = Raylib.LoadFontData(data, bytes.Length, size, cps, Codepoints.Length, FontType.Default);
            }
            if (glyphs == null)
            {
                Debug.LogWarning($"The font {name} couldn't be read; labels use Raylib's built-in font.");
                return null;
            }
            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
            PremultiplyAtlas(image);
            return new Atlas(size, glyphs, recs, image);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"The font {name} couldn't be read ({e.Message}); labels use Raylib's built-in font.");
            return null;
        }
    }

    const int GlyphPadding = 4;

    /// <summary>Main thread: puts an atlas on the GPU and makes it the font (Raylib's own font when there is none).</summary>
    unsafe void Use(Atlas? atlas)
    {
        if (_owned)
        {
            Raylib.UnloadFont(_font);
            _owned = false;
        }
        _advances.Clear();
        Generation++;
        if (atlas is { } a)
        {
            var texture = OneChannelAtlas.Upload(a.Image) ?? Raylib.LoadTextureFromImage(a.Image);
            Raylib.UnloadImage(a.Image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            _font = new Font { BaseSize = a.Size, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = a.Recs, Glyphs = a.Glyphs };
            _owned = true;
            return;
        }
        _font = Raylib.GetFontDefault();
        if (!_defaultPremultiplied)
        {
            _defaultPremultiplied = true;
            var image = Raylib.LoadImageFromTexture(_font.Texture);
            PremultiplyAtlas(image);
            Raylib.UpdateTexture(_font.Texture, image.Data);
            Raylib.UnloadImage(image);
        }
    }

    static bool _defaultPremultiplied;

    /// <summary>The renderer blends premultiplied: the atlas's white letters with alpha become alpha-grey letters.</summary>
    static unsafe void PremultiplyAtlas(Raylib_cs.Image image)
    {
        var p = (byte*)image.Data;
        var pixels = image.Width * image.Height;
        switch (image.Format)
        {
            case PixelFormat.UncompressedGrayAlpha:
                for (var i = 0; i < pixels; i++)
                {
                    p[2 * i] = (byte)(p[2 * i] * p[2 * i + 1] / 255);
                }
                break;
            case PixelFormat.UncompressedR8G8B8A8:
                for (var i = 0; i < pixels; i++)
                {
                    var a = p[4 * i + 3];
                    p[4 * i] = (byte)(p[4 * i] * a / 255);
                    p[4 * i + 1] = (byte)(p[4 * i + 1] * a / 255);
                    p[4 * i + 2] = (byte)(p[4 * i + 2] * a / 255);
                }
                break;
            default:
                Debug.LogWarning($"The font's atlas has the pixel format {image.Format}; its letters may show fringes.");
                break;
        }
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
            var font = Font;
            var index = Raylib.GetGlyphIndex(font, codepoint);
            var glyph = Raylib.GetGlyphInfo(font, codepoint);
            var width = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width;
            a = index < 0 ? 0 : width / Math.Max(1f, font.BaseSize);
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

    public unsafe void Dispose()
    {
        if (_pending is { } p)
        {
            Raylib.UnloadImage(p.Image);
            Raylib.UnloadFontData(p.Glyphs, Codepoints.Length);
            Raylib.MemFree(p.Recs);
            _pending = null;
        }
        if (_owned)
        {
            Raylib.UnloadFont(_font);
            _owned = false;
        }
    }
}
