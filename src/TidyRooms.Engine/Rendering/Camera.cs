using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// The orthographic camera: <see cref="orthographicSize"/> is half the view's height in world units;
/// its width follows the screen's aspect. Screen points are window pixels with y downwards.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.12f, 0.1f, 0.1f, 1f);

    /// <summary>
    /// The first active camera on an object tagged "MainCamera". The one found is kept while it stays so (alive,
    /// active, tagged), since renderers and behaviours ask every frame and a search walks the whole world.
    /// </summary>
    public static Camera? main
    {
        get
        {
            var w = World.Current;
            if (w is null)
            {
                return null;
            }
            if (w.MainCamera is { IsDestroyed: false } kept && kept.gameObject.activeInHierarchy && kept.gameObject.tag == "MainCamera")
            {
                return kept;
            }
            w.MainCamera = null;
            foreach (var go in w.FindAllActive(g => g.tag == "MainCamera"))
            {
                var c = go.GetComponent<Camera>();
                if (c is not null)
                {
                    w.MainCamera = c;
                    return c;
                }
            }
            return null;
        }
    }

    static Vector2 ScreenSize()
    {
        var p = World.Current?.Platform;
        return p is null ? new Vector2(1920, 1080) : new Vector2(Math.Max(1, p.ScreenWidth), Math.Max(1, p.ScreenHeight));
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => orthographicSize * 2f / ScreenSize().Y;

    /// <summary>Window pixels (y down) to a world point; z is the given depth plus the camera's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ScreenSize();
        var k = UnitsPerPixel;
        var c = transform.position;
        return new Vector3(c.X + (screen.X - size.X / 2f) * k, c.Y + (size.Y / 2f - screen.Y) * k, c.Z + screen.Z);
    }

    /// <summary>A world point to window pixels (y down).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize();
        var k = UnitsPerPixel;
        var c = transform.position;
        return new Vector3(size.X / 2f + (world.X - c.X) / k, size.Y / 2f - (world.Y - c.Y) / k, world.Z - c.Z);
    }
}
