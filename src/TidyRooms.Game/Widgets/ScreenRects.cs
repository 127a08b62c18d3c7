using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>Where things are on the screen, in window pixels (y down): user-interface elements, world elements and items.</summary>
public static class ScreenRects
{
    /// <summary>
    /// The axis-aligned screen rectangle an object covers: its layout rectangle (as the keys' focus sees it), else its
    /// collider; none without either.
    /// </summary>
    public static Rect? Of(GameObject? go)
    {
        if (go is null || go.IsDestroyed)
        {
            return null;
        }
        if (go.transform is RectTransform)
        {
            return Navigation.ScreenBox(go.transform) is var (min, max) ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null;
        }
        switch (go.GetComponent<Collider2D>())
        {
            case BoxCollider2D box:
                var h = box.size / 2;
                var o = box.offset;
                return Bound(go.transform, [o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(-h.X, h.Y), o + h]);
            case CircleCollider2D circle:
                var c = Point(go.transform.TransformPoint(new Vector3(circle.offset, 0)));
                var radius = circle.WorldRadius / (Camera.main?.UnitsPerPixel ?? 1f);
                return new Rect(c.X - radius, c.Y - radius, radius * 2, radius * 2);
            default:
                return null;
        }
    }

    /// <summary>A square of <paramref name="side"/> window pixels around a world point.</summary>
    public static Rect Around(Vector3 world, float side)
    {
        var c = Point(world);
        return new Rect(c.X - side / 2, c.Y - side / 2, side, side);
    }

    public static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    public static Rect Inflate(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> passes through the rectangle.</summary>
    public static bool Crosses(Rect r, Vector2 a, Vector2 b)
    {
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            if (r.Contains(Vector2.Lerp(a, b, i / (float)steps)))
            {
                return true;
            }
        }
        return false;
    }

    static Rect Bound(Transform t, Vector2[] corners)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Point(t.TransformPoint(new Vector3(corner, 0)));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A world point in window pixels.</summary>
    static Vector2 Point(Vector3 p)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return new Vector2(p.X, p.Y);
        }
        var s = cam.WorldToScreenPoint(p);
        return new Vector2(s.X, s.Y);
    }
}
