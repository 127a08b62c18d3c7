using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Screen quads (drawing-area pixels) of sprites and user-interface rectangles.</summary>
public sealed class Corners
{
    readonly Vector3[] _scratch = new Vector3[4];

    /// <summary>The sprite's quad, or false when it has no sprite.</summary>
    public static bool OfSprite(SpriteRenderer r, Camera cam, out Quad quad)
    {
        quad = default;
        if (r.sprite is null)
        {
            return false;
        }
        Span<Vector2> c = stackalloc Vector2[4];
        if (!r.WorldCorners(c))
        {
            return false;
        }
        quad = new Quad(ToScreen(cam, c[0]), ToScreen(cam, c[1]), ToScreen(cam, c[2]), ToScreen(cam, c[3]));
        return true;
    }

    /// <summary>A rectangle of a screen-space canvas (canvas space to pixels).</summary>
    public Quad OfScreenRect(RectTransform rt)
    {
        rt.GetWorldCorners(_scratch);
        return new Quad(
            Canvas.CanvasToScreen(Flat(_scratch[0])),
            Canvas.CanvasToScreen(Flat(_scratch[1])),
            Canvas.CanvasToScreen(Flat(_scratch[2])),
            Canvas.CanvasToScreen(Flat(_scratch[3])));
    }

    /// <summary>A rectangle of a world-space canvas (world units through the camera).</summary>
    public Quad OfWorldRect(RectTransform rt, Camera cam)
    {
        rt.GetWorldCorners(_scratch);
        return new Quad(ToScreen(cam, Flat(_scratch[0])), ToScreen(cam, Flat(_scratch[1])), ToScreen(cam, Flat(_scratch[2])), ToScreen(cam, Flat(_scratch[3])));
    }

    /// <summary>A world point to drawing-area pixels.</summary>
    public static Vector2 ToScreen(Camera cam, Vector2 world)
    {
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
