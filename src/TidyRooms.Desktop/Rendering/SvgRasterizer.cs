using SkiaSharp;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Turns a picture into premultiplied RGBA pixels of an exact size (any thread), uploaded as they are.</summary>
public static class SvgRasterizer
{
    /// <summary>Largest side of a rasterized picture.</summary>
    public const int MaxSide = 2048;

    /// <summary>Pictures with more pixels than this are drawn in bands on several threads at once.</summary>
    const int BandedFrom = 512 * 512;

    const int BandRows = 128;

    /// <summary>
    /// The picture stretched over <paramref name="width"/> × <paramref name="height"/> pixels, rows top to bottom,
    /// in native memory the caller disposes (after the upload) so nothing large lands on the managed heap. A large
    /// picture (a room's background) is drawn in horizontal bands in parallel: Skia draws one canvas on one thread.
    /// Work nobody waits for draws it in one piece (<paramref name="inBands"/> false) and leaves the cores to the frame.
    /// </summary>
    public static SKBitmap Rasterize(SKPicture picture, int width, int height, bool inBands = true)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!inBands || (long)width * height < BandedFrom)
        {
            Draw(picture, bitmap, width, height, 0);
            return bitmap;
        }
        var bands = (height + BandRows - 1) / BandRows;
        Parallel.For(0, bands, b =>
        {
            var top = b * BandRows;
            using var band = new SKBitmap();
            if (!bitmap.ExtractSubset(band, new SKRectI(0, top, width, Math.Min(height, top + BandRows))))
            {
                throw new InvalidOperationException("Skia couldn't make a band of the picture.");
            }
            Draw(picture, band, width, height, top);
        });
        return bitmap;
    }

    /// <summary>Draws the picture, scaled to the whole size, into a target that holds its rows from <paramref name="top"/> on.</summary>
    static void Draw(SKPicture picture, SKBitmap target, int width, int height, int top)
    {
        var bounds = picture.CullRect;
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Transparent);
        if (bounds.Width > 0 && bounds.Height > 0)
        {
            canvas.Translate(0, -top);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        canvas.Flush();
    }
}
