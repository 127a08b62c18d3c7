using SkiaSharp;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Turns a picture into straight-alpha RGBA pixels of an exact size (any thread).</summary>
public static class SvgRasterizer
{
    /// <summary>Largest side of a rasterized picture.</summary>
    public const int MaxSide = 2048;

    /// <summary>The picture stretched over <paramref name="width"/> × <paramref name="height"/> pixels, rows top to bottom.</summary>
    public static byte[] Rasterize(SKPicture picture, int width, int height)
    {
        var bounds = picture.CullRect;
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                canvas.Scale(width / bounds.Width, height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            canvas.Flush();
        }
        // Skia draws premultiplied; the GPU blends straight alpha, so convert while reading out.
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var pixmap = bitmap.PeekPixels();
                if (pixmap is null || !pixmap.ReadPixels(straight, (nint)p, width * 4, 0, 0))
                {
                    throw new InvalidOperationException("Skia couldn't read the rasterized pixels.");
                }
            }
        }
        return pixels;
    }
}
