/*
 * Decodes the SVG icon embedded in the assembly, rasterizes it, converts the pixels to straight
 * alpha and hands them to raylib, all in one call that needs the window to be open already. A
 * missing or unreadable icon ends the call early, and the exception types caught are only logged,
 * so the start goes on.
 */
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>The window's icon: the game's icon (the one its packages install), drawn at 64 pixels.</summary>
public static class WindowIcon
{
    const int Size = 64;

    public static unsafe void Apply()
    {
        try
        {
            using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream("Icon.svg");
            using var svg = new SKSvg();
            if (stream is null || svg.Load(stream) is null || svg.Picture is not { } picture)
            {
                Debug.LogWarning("The game's icon couldn't be read; the window keeps the desktop's default icon.");
                return;
            }
            using var premultiplied = Rendering.SvgRasterizer.Rasterize(picture, Size, Size);
            // the window system wants straight alpha
            using var straight = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var pixmap = premultiplied.PeekPixels())
            {
                // ReadPixels does the alpha conversion, because the target's info says Unpremul: a
                // half-transparent white stored as 128,128,128,128 comes out as 255,255,255,128.
                if (pixmap is null || !pixmap.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0))
                {
                    return;
                }
            }
            // Borrows the bitmap's memory, so `straight` must outlive the SetWindowIcon call and
            // raylib must not unload this image. Raylib expects rows without padding, here 64 × 4
            // = 256 bytes.
            var image = new Raylib_cs.Image { Data = (void*)straight.GetPixels(), Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image); // copied by the window system
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            Debug.LogWarning($"The game's icon couldn't be set ({e.Message}).");
        }
    }
}
