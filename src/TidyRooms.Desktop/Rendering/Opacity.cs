using System.Runtime.InteropServices;
using SkiaSharp;

namespace TidyRooms.Desktop.Rendering;

/// <summary>How much of rasterized art hides what is under it.</summary>
public enum Solidity : byte
{
    /// <summary>Some pixel inside lets the picture under it show.</summary>
    None,

    /// <summary>Every pixel is opaque but for the outermost ring, smoothed where a shape's edge falls inside a pixel.</summary>
    Inside,

    /// <summary>Every pixel is opaque: drawn over anything, it replaces it.</summary>
    Whole,
}

/// <summary>
/// The part of rasterized art that paints anything, as fractions of its width and height (rows from the top), one
/// pixel wider all round so that smoothing at its edge stays; and how solid the art is.
/// </summary>
public readonly record struct Coverage(Solidity Solid, float Left, float Top, float Right, float Bottom)
{
    public static readonly Coverage Everything = new(Solidity.None, 0, 0, 1, 1);

    /// <summary>True when there are clear margins worth leaving out.</summary>
    public bool HasMargins => Left > 0 || Top > 0 || Right < 1 || Bottom < 1;
}

/// <summary>Finds, once when art is made, which of its pixels paint anything and whether any let what is under them show.</summary>
public static class Opacity
{
    /// <summary>The ring of pixels at the edge that may be partly clear in <see cref="Solidity.Inside"/> art.</summary>
    public const int Border = 1;

    /// <summary>What premultiplied RGBA pixels cover.</summary>
    public static unsafe Coverage Of(SKBitmap pixels)
    {
        int width = pixels.Width, height = pixels.Height;
        if (width <= 0 || height <= 0 || pixels.ColorType != SKColorType.Rgba8888)
        {
            return Coverage.Everything;
        }
        var start = (byte*)pixels.GetPixels();
        var whole = true;
        var inside = width > 2 * Border && height > 2 * Border;
        int left = width, right = -1, top = height, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(new ReadOnlySpan<byte>(start + ((long)y * pixels.RowBytes), width * 4));
            var edgeRow = y < Border || y >= height - Border;
            var first = -1;
            var last = -1;
            for (var x = 0; x < row.Length; x++)
            {
                var alpha = row[x] >> 24; // the highest byte of a little-endian RGBA pixel
                if (alpha != 0)
                {
                    last = x;
                    if (first < 0)
                    {
                        first = x;
                    }
                }
                if (alpha == 0xFF)
                {
                    continue;
                }
                whole = false;
                if (!edgeRow && x >= Border && x < width - Border)
                {
                    inside = false;
                }
            }
            if (first >= 0)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, last);
                top = Math.Min(top, y);
                bottom = y;
            }
        }
        var solid = whole ? Solidity.Whole : inside ? Solidity.Inside : Solidity.None;
        if (right < 0)
        {
            return new Coverage(solid, 0, 0, 0, 0); // nothing paints
        }
        return new Coverage(solid,
            Math.Max(0, left - 1) / (float)width, Math.Max(0, top - 1) / (float)height,
            Math.Min(width, right + 2) / (float)width, Math.Min(height, bottom + 2) / (float)height);
    }
}
