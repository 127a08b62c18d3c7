using System.Numerics;
using System.Text.RegularExpressions;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests.Layout;

/// <summary>An axis-aligned box in window pixels (y down).</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public float Width => X1 - X0;
    public float Height => Y1 - Y0;

    public static Box Around(IEnumerable<Vector2> points)
    {
        var p = points.ToArray();
        return new Box(p.Min(q => q.X), p.Min(q => q.Y), p.Max(q => q.X), p.Max(q => q.Y));
    }

    /// <summary>How far two boxes overlap along each axis (negative when apart).</summary>
    public (float X, float Y) Overlap(Box o) => (MathF.Min(X1, o.X1) - MathF.Max(X0, o.X0), MathF.Min(Y1, o.Y1) - MathF.Max(Y0, o.Y0));

    public bool Overlaps(Box o, float tolerance)
    {
        var (x, y) = Overlap(o);
        return x > tolerance && y > tolerance;
    }

    public bool Inside(float width, float height, float tolerance) =>
        X0 >= -tolerance && Y0 >= -tolerance && X1 <= width + tolerance && Y1 <= height + tolerance;

    public bool Contains(Vector2 p) => p.X >= X0 && p.X <= X1 && p.Y >= Y0 && p.Y <= Y1;

    public override string ToString() => $"({X0:F0},{Y0:F0})–({X1:F0},{Y1:F0})";
}

/// <summary>Where things of a running game show in the window.</summary>
public static class ScreenBoxes
{
    static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>An element's rectangle, for a screen-space or a world-space canvas alike.</summary>
    public static Box Of(RectTransform rt)
    {
        rt.GetWorldCorners(Corners);
        var world = rt.gameObject.GetComponentInParent<Canvas>() is { renderMode: RenderMode.WorldSpace };
        return Box.Around(Corners.Select(c => world ? ToScreen(c) : Canvas.CanvasToScreen(new Vector2(c.X, c.Y))));
    }

    /// <summary>The box a box collider covers (its rotation included).</summary>
    public static Box Of(BoxCollider2D box)
    {
        var h = box.size / 2f;
        Vector2[] local = [box.offset - h, box.offset + new Vector2(-h.X, h.Y), box.offset + h, box.offset + new Vector2(h.X, -h.Y)];
        return Box.Around(local.Select(l => ToScreen(box.transform.TransformPoint(new Vector3(l, 0)))));
    }

    public static Box Of(CircleCollider2D circle)
    {
        var c = circle.transform.TransformPoint(new Vector3(circle.offset, 0));
        var r = circle.WorldRadius;
        return Box.Around([ToScreen(new Vector3(c.X - r, c.Y - r, 0)), ToScreen(new Vector3(c.X + r, c.Y + r, 0))]);
    }

    /// <summary>The quad a sprite renderer draws.</summary>
    public static Box Of(SpriteRenderer sr) => Box.Around(sr.WorldCorners().Select(c => ToScreen(new Vector3(c, 0))));

    public static Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Width over height of an SVG's view box, read from the game's embedded asset.</summary>
    public static float ArtAspect(string assetPath)
    {
        using var stream = typeof(Content.Art).Assembly.GetManifestResourceStream(assetPath)
            ?? throw new InvalidOperationException($"no asset {assetPath}");
        using var reader = new StreamReader(stream);
        var head = new string(reader.ReadToEnd().Take(600).ToArray());
        var box = Regex.Match(head, "viewBox=\"([-0-9. ]+)\"").Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray();
        return box[2] / box[3];
    }
}
