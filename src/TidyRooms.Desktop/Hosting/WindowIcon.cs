using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The window's icon: the game's icon (the one its packages install), drawn at each size a taskbar, a window list or a
/// switcher asks for, from 16 to 256 pixels, so that none of them scales one picture up or down.
/// </summary>
public static class WindowIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Draws the icon at every size (any thread); empty when it can't be read.</summary>
    public static SKBitmap[] Make()
    {
        try
        {
            using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream("Icon.svg");
            using var svg = new SKSvg();
            if (stream is null || svg.Load(stream) is null || svg.Picture is not { } picture)
            {
                Debug.LogWarning("The game's icon couldn't be read; the window keeps the desktop's default icon.");
                return [];
            }
            var made = new List<SKBitmap>(Sizes.Length);
            foreach (var size in Sizes)
            {
                using var premultiplied = Rendering.SvgRasterizer.Rasterize(picture, size, size);
                // the window system wants straight alpha
                var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                using var pixmap = premultiplied.PeekPixels();
                if (pixmap is null || !pixmap.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0))
                {
                    straight.Dispose();
                    continue;
                }
                made.Add(straight);
            }
            return [.. made];
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            Debug.LogWarning($"The game's icon couldn't be drawn ({e.Message}).");
            return [];
        }
    }

    /// <summary>Gives the window the icons (main thread; the window system copies them) and lets go of them.</summary>
    public static unsafe void Apply(SKBitmap[] icons)
    {
        if (icons.Length == 0)
        {
            return;
        }
        var images = stackalloc Raylib_cs.Image[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            images[i] = new Raylib_cs.Image { Data = (void*)icons[i].GetPixels(), Width = icons[i].Width, Height = icons[i].Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetWindowIcons(images, icons.Length);
        foreach (var icon in icons)
        {
            icon.Dispose();
        }
    }
}
