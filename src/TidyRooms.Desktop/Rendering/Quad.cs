using System.Numerics;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Four corners on the screen (pixels, y down) named after the local rectangle's corners.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The point at local fractions (u from the left, v from the bottom).</summary>
    public Vector2 At(float u, float v) =>
        Vector2.Lerp(Vector2.Lerp(BottomLeft, BottomRight, u), Vector2.Lerp(TopLeft, TopRight, u), v);

    /// <summary>The part between local fractions.</summary>
    public Quad Part(float u0, float u1, float v0, float v1) => new(At(u0, v0), At(u0, v1), At(u1, v1), At(u1, v0));

    public Quad Offset(Vector2 by) => new(BottomLeft + by, TopLeft + by, TopRight + by, BottomRight + by);

    /// <summary>Mean length of the bottom and top edges.</summary>
    public float Width => (Vector2.Distance(BottomLeft, BottomRight) + Vector2.Distance(TopLeft, TopRight)) * 0.5f;

    /// <summary>Mean length of the left and right edges.</summary>
    public float Height => (Vector2.Distance(BottomLeft, TopLeft) + Vector2.Distance(BottomRight, TopRight)) * 0.5f;

    /// <summary>The smallest axis-aligned box around the corners: x, y, width, height.</summary>
    public (float X, float Y, float W, float H) Bounds()
    {
        var minX = MathF.Min(MathF.Min(BottomLeft.X, TopLeft.X), MathF.Min(TopRight.X, BottomRight.X));
        var maxX = MathF.Max(MathF.Max(BottomLeft.X, TopLeft.X), MathF.Max(TopRight.X, BottomRight.X));
        var minY = MathF.Min(MathF.Min(BottomLeft.Y, TopLeft.Y), MathF.Min(TopRight.Y, BottomRight.Y));
        var maxY = MathF.Max(MathF.Max(BottomLeft.Y, TopLeft.Y), MathF.Max(TopRight.Y, BottomRight.Y));
        return (minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>True when no part of the quad lies on a drawing area of that size (it can be skipped).</summary>
    public bool IsOutside(float width, float height)
    {
        var (x, y, w, h) = Bounds();
        return x >= width || y >= height || x + w <= 0 || y + h <= 0;
    }
}
