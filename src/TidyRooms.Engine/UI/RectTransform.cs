using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own), an anchored position (pivot relative to the anchors) and a size.
/// Units are the canvas's reference pixels, y up. The local origin is the pivot.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);
    float _z;

    /// <summary>Size used when this is a root (a canvas sets it to the screen's reference size).</summary>
    public Vector2 RootSize { get; set; } = new(1920, 1080);

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Relayout(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Relayout(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Relayout(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Relayout(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Relayout(); } }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        Relayout();
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>The parent's rectangle in the parent's local units (origin at the parent's pivot).</summary>
    Rect ParentRect => parent is RectTransform p ? p.rect : new Rect(-RootSize.X / 2, -RootSize.Y / 2, RootSize.X, RootSize.Y);

    Vector2 ParentSize => parent is RectTransform p ? p.rect.size : (parent is null ? RootSize : Vector2.Zero);

    /// <summary>This rectangle in local units: origin at the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The laid-out size.</summary>
    public Vector2 Size => (_anchorMax - _anchorMin) * ParentSize + _sizeDelta;

    /// <summary>Sets the laid-out size along one axis (0 = horizontal), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize;
        if (axis == 0)
        {
            _sizeDelta.X = size - (_anchorMax.X - _anchorMin.X) * parentSize.X;
        }
        else
        {
            _sizeDelta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
        }
        Relayout();
    }

    public override Vector3 localPosition
    {
        get => base.localPosition;
        set
        {
            _z = value.Z;
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            Relayout();
        }
    }

    Vector2 AnchorReference()
    {
        var pr = ParentRect;
        if (parent is not null && parent is not RectTransform)
        {
            return Vector2.Zero;
        }
        var min = pr.min + _anchorMin * pr.size;
        var max = pr.min + _anchorMax * pr.size;
        return Vector2.Lerp(min, max, _pivot);
    }

    /// <summary>Recomputes the local position from the layout values; the engine calls it each frame for every UI tree.</summary>
    public void Relayout()
    {
        var p = AnchorReference() + _anchoredPosition;
        SetLocalPositionRaw(new Vector3(p.X, p.Y, _z));
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rc)
            {
                rc.Relayout();
            }
        }
        MarkDirty();
    }

    protected override void OnParentChanged() => Relayout();

    /// <summary>The four corners in world space (bottom-left, top-left, top-right, bottom-right).</summary>
    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The four corners in world space, into a span of four (one on the stack makes nothing).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    /// <summary>True when a world point lies inside this rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, 0));
        return rect.Contains(new Vector2(local.X, local.Y));
    }
}

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;

    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
