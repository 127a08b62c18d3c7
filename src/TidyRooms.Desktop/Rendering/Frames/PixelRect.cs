namespace TidyRooms.Desktop.Rendering.Frames;

/// <summary>A rectangle of whole window pixels, from (X0, Y0) inclusive to (X1, Y1) exclusive, y down.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The whole pixels a box of fractional pixels touches.</summary>
    public static PixelRect Around(float x, float y, float width, float height) =>
        new((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(x + width), (int)MathF.Ceiling(y + height));

    public PixelRect Union(PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelRect Intersect(PixelRect o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public bool Overlaps(PixelRect o) => !Intersect(o).IsEmpty;

    public bool Contains(PixelRect o) => o.IsEmpty || (o.X0 >= X0 && o.Y0 >= Y0 && o.X1 <= X1 && o.Y1 <= Y1);

    public PixelRect Grow(int by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    /// <summary>Adds to <paramref name="into"/> the parts of this rectangle outside <paramref name="hole"/> (at most four).</summary>
    public void Subtract(PixelRect hole, List<PixelRect> into)
    {
        var cut = Intersect(hole);
        if (cut.IsEmpty)
        {
            into.Add(this);
            return;
        }
        Keep(new(X0, Y0, X1, cut.Y0), into); // above
        Keep(new(X0, cut.Y1, X1, Y1), into); // below
        Keep(new(X0, cut.Y0, cut.X0, cut.Y1), into); // left
        Keep(new(cut.X1, cut.Y0, X1, cut.Y1), into); // right
    }

    static void Keep(PixelRect r, List<PixelRect> into)
    {
        if (!r.IsEmpty)
        {
            into.Add(r);
        }
    }
}
