using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A vector picture (an SVG asset) with its size in local units and its pivot (0…1, from the bottom left).</summary>
public sealed class Sprite
{
    public Sprite(string name, string assetPath, Vector2 size, Vector2? pivot = null)
    {
        this.name = name;
        AssetPath = assetPath;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string name { get; set; }

    /// <summary>Path of the SVG among the game's embedded assets, e.g. "Assets/Items/Cobweb.svg".</summary>
    public string AssetPath { get; }

    /// <summary>Size in local units when drawn by a sprite renderer at scale 1.</summary>
    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    /// <summary>A separate sprite with the same picture.</summary>
    public Sprite Copy() => new(name, AssetPath, Size, Pivot);

    public override string ToString() => name;
}

/// <summary>The named sorting layers, back to front.</summary>
public static class SortingLayer
{
    static readonly string[] Names = ["Background", "Default", "HINT", "MOVE", "TOOL", "UI"];

    /// <summary>Drawing rank of a layer name; unknown names draw with "Default".</summary>
    public static int Rank(string name)
    {
        var i = Array.IndexOf(Names, name);
        return i < 0 ? 1 : i;
    }

    public static IReadOnlyList<string> All => Names;
}

/// <summary>Base of everything drawn in the world: an enabled flag and a sorting place.</summary>
public abstract class Renderer : Component
{
    public bool enabled = true;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    public bool isVisible => enabled && !IsDestroyed && gameObject.activeInHierarchy;
}

/// <summary>Draws a sprite at its object's transform, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    /// <summary>
    /// A scale of the drawing alone, about the sprite's bottom middle (a thing squashed on the ground, or grown as it
    /// is lifted): the transform, its children and the collider keep their size.
    /// </summary>
    public Vector2 drawScale = Vector2.One;

    /// <summary>Corners of the drawn sprite in world space (bottom-left, top-left, top-right, bottom-right).</summary>
    public Vector2[] WorldCorners()
    {
        var corners = new Vector2[4];
        return WorldCorners(corners) ? corners : [];
    }

    /// <summary>The same four corners written into <paramref name="into"/> (allocates nothing); false without a sprite.</summary>
    public bool WorldCorners(Span<Vector2> into)
    {
        var s = sprite;
        if (s is null || into.Length < 4)
        {
            return false;
        }
        var w = s.Size.X * drawScale.X;
        var h = s.Size.Y * drawScale.Y;
        var x0 = -s.Pivot.X * s.Size.X + s.Size.X * (1f - drawScale.X) / 2f;
        var y0 = -s.Pivot.Y * s.Size.Y;
        var m = transform.WorldMatrix;
        into[0] = Vector2.Transform(new Vector2(x0, y0), m);
        into[1] = Vector2.Transform(new Vector2(x0, y0 + h), m);
        into[2] = Vector2.Transform(new Vector2(x0 + w, y0 + h), m);
        into[3] = Vector2.Transform(new Vector2(x0 + w, y0), m);
        return true;
    }
}

/// <summary>
/// Clips the drawing of the sprites of its object and of its children to a rectangle of the world (a wipe that
/// shows a layer on one side of a moving edge).
/// </summary>
public sealed class WorldClip : Component
{
    public bool enabled = true;

    /// <summary>The world rectangle the sprites are drawn within.</summary>
    public Rect world;
}
