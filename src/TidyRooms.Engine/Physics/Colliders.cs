using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A 2D shape on its object's physics layer, used for pointer hits and overlap queries.</summary>
public abstract class Collider2D : Component
{
    public bool enabled = true;
    public Vector2 offset;

    internal override void OnAttached() => gameObject.World.Physics.Register(this);

    public bool isActive => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>The shape's centre in world units.</summary>
    public Vector2 WorldCenter => Vector2.Transform(offset, transform.WorldMatrix);

    /// <summary>About how far the shape reaches from its centre, in world units (for aiming at it).</summary>
    public abstract float WorldReach { get; }

    /// <summary>True when a world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>True when a world-space circle touches the shape.</summary>
    public abstract bool OverlapsCircle(Vector2 center, float radius);
}

/// <summary>A rectangle of <see cref="size"/> local units centred on the object (plus offset), turned and scaled with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public override float WorldReach
    {
        get
        {
            var m = transform.WorldMatrix;
            var ax = Vector2.TransformNormal(new Vector2(size.X / 2, 0), m).Length();
            var ay = Vector2.TransformNormal(new Vector2(0, size.Y / 2), m).Length();
            return MathF.Min(ax, ay);
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        Matrix3x2.Invert(transform.WorldMatrix, out var inv);
        var p = Vector2.Transform(world, inv) - offset;
        return MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
    }

    public override bool OverlapsCircle(Vector2 center, float radius)
    {
        // Oriented box in world space: centre and two half-axes.
        var m = transform.WorldMatrix;
        var c = Vector2.Transform(offset, m);
        var ax = Vector2.TransformNormal(new Vector2(size.X / 2, 0), m);
        var ay = Vector2.TransformNormal(new Vector2(0, size.Y / 2), m);
        var d = center - c;
        var closest = c;
        foreach (var axis in new[] { ax, ay })
        {
            var len = axis.Length();
            if (len <= 0)
            {
                continue;
            }
            var dir = axis / len;
            var dist = Math.Clamp(Vector2.Dot(d, dir), -len, len);
            closest += dir * dist;
        }
        return Vector2.DistanceSquared(closest, center) <= radius * radius;
    }
}

/// <summary>A circle of <see cref="radius"/> local units, scaled by the larger of the object's world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    /// <summary>The radius in world units (scaled by the larger of the object's world scales).</summary>
    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override float WorldReach => WorldRadius;

    public override bool OverlapPoint(Vector2 world) => Vector2.Distance(world, WorldCenter) <= WorldRadius;

    public override bool OverlapsCircle(Vector2 center, float r) => Vector2.Distance(center, WorldCenter) <= WorldRadius + r;
}

/// <summary>Named physics layers (0…31) and masks of them.</summary>
public static class LayerMask
{
    static readonly string?[] Names = new string?[32];
    static readonly Lock Gate = new();

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Gives a name to a layer index (the game's content names its layers at start-up).</summary>
    public static void Define(int index, string name)
    {
        lock (Gate)
        {
            Names[index] = name;
        }
    }

    /// <summary>The index of a layer name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            return Array.IndexOf(Names, name);
        }
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = NameToLayer(n);
            if (i >= 0)
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }
}

/// <summary>The colliders of a world and the queries on them.</summary>
public sealed class Physics2DWorld
{
    readonly World _world;
    List<Collider2D> _colliders = [];

    internal Physics2DWorld(World world) => _world = world;

    internal void Register(Collider2D c) => _colliders.Add(c);

    IEnumerable<Collider2D> Live()
    {
        DropDestroyed();
        return _colliders.Where(c => c.isActive);
    }

    void DropDestroyed()
    {
        if (_colliders.Exists(c => c.IsDestroyed || c.gameObject.IsDestroyed))
        {
            _colliders = _colliders.FindAll(c => !c.IsDestroyed && !c.gameObject.IsDestroyed);
        }
    }

    /// <summary>Every active collider on a layer of the mask that touches the circle, in creation order.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = -1) =>
        Live().Where(c => (layerMask & (1 << c.gameObject.layer)) != 0 && c.OverlapsCircle(point, radius)).ToArray();

    /// <summary>The collider under a world point whose object is drawn on top (<see cref="DrawOrder.KeyOf"/>), or null.</summary>
    public Collider2D? TopmostAt(Vector2 point)
    {
        Collider2D? best = null;
        DrawKey bestKey = default;
        DropDestroyed();
        // every move of the pointer asks: the list walked as it is, nothing made
        foreach (var c in _colliders)
        {
            if (!c.isActive || !_world.MayRun(c.gameObject) || !c.OverlapPoint(point))
            {
                continue;
            }
            var key = DrawOrder.KeyOf(c.gameObject);
            if (best is null || key.CompareTo(bestKey) > 0)
            {
                best = c;
                bestKey = key;
            }
        }
        return best;
    }
}

/// <summary>2D physics queries for the current world.</summary>
public static class Physics2D
{
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = -1) =>
        World.Current?.Physics.OverlapCircleAll(point, radius, layerMask) ?? [];
}
