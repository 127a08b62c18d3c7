using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Position, rotation (degrees about the screen normal, counter-clockwise positive) and scale of an
/// object, relative to its parent; world values are derived and cached. Holds the ordered children.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> _children = [];
    Transform? _parent;
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;
    Matrix3x2 _world = Matrix3x2.Identity;
    bool _dirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor.</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set => SetLocalPositionRaw(value);
    }

    protected void SetLocalPositionRaw(Vector3 value) => Change(ref _localPosition, value);

    /// <summary>Local rotation in degrees about the screen normal.</summary>
    public float localRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Sets a local value; only a real change makes this transform and its children work their world values out again.</summary>
    void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkDirty();
        }
    }

    /// <summary>World position; the depth (z) adds up along the parents.</summary>
    public Vector3 position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (_parent is null)
            {
                localPosition = value;
                return;
            }
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            var sz = _parent.lossyScale.Z;
            // Undoes WorldZ: with a parent at depth 2 and z scale 2, a world z of 10 is stored as
            // 4, since 2 + 4 * 2 = 10. A parent flattened to z scale 0 gives 0 instead of a
            // division by zero.
            localPosition = new Vector3(p.X, p.Y, sz == 0 ? 0 : (value.Z - _parent.WorldZ) / sz);
        }
    }

    /// <summary>World rotation in degrees (sum of the local rotations up the chain).</summary>
    public float rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation + _localRotation;
        set => localRotation = _parent is null ? value : value - _parent.rotation;
    }

    /// <summary>World scale as the product of the local scales (approximate under rotation, as usual).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    /// <summary>
    /// The local depth is scaled by the parent's scale and not by the object's own, just as its x
    /// and y offsets are.
    /// </summary>
    float WorldZ => _parent is null ? _localPosition.Z : _parent.WorldZ + _localPosition.Z * _parent.lossyScale.Z;

    /// <summary>Local-to-world matrix of the plane (x, y).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                var local = LocalMatrix;
                // Vectors are rows here, so the left factor applies first: a point goes through
                // the local matrix, then the parent's. Reading the parent's matrix also cleans
                // every dirty ancestor.
                _world = _parent is null ? local : local * _parent.WorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Reads the virtual property, not the field, so a subclass that overrides
            // localPosition also moves the matrix.
            var lp = localPosition;
            // Scale, then rotation, then translation, so the object's own scale and turn leave its
            // offset alone. With scale 2, 90 degrees and position (5, 0), the point (1, 0) becomes
            // (2, 0), (0, 2) and finally (5, 2).
            return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p.X, p.Y, WorldZ + local.Z * lossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        var sz = lossyScale.Z;
        return new Vector3(p.X, p.Y, sz == 0 ? 0 : (world.Z - WorldZ) / sz);
    }

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Turns by degrees about the screen normal.</summary>
    public void Rotate(float degrees) => localRotation += degrees;

    /// <summary>Turns by Euler angles; only z is used.</summary>
    public void Rotate(Vector3 euler) => localRotation += euler.Z;

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again changes nothing, not even the sibling order.
        if (newParent == _parent)
        {
            return;
        }
        // The walk starts at the new parent itself, so parenting to oneself is refused too. It
        // runs before any change, so a refusal leaves the tree as it was.
        for (var t = newParent; t is not null; t = t._parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException("An object cannot become its own descendant.");
            }
        }
        var go = gameObject;
        // The active state and world values depend on the old chain, so they must be read before
        // the links change.
        var wasActive = go.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        if (_parent is null)
        {
            go.World.UnregisterRoot(go);
        }
        else
        {
            _parent._children.Remove(this);
        }
        _parent = newParent;
        if (newParent is null)
        {
            go.World.RegisterRoot(go);
        }
        else
        {
            // The object becomes the last sibling under its new parent.
            newParent._children.Add(this);
        }
        // Needed even when no local value changes: the setters below mark nothing for equal
        // values, and the cached matrices still come from the old parent.
        MarkDirty();
        OnParentChanged();

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 gives a local scale of 0.5. On an axis
            // where the parent's scale is 0, the world scale is taken as the local one.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            rotation = worldRot;
            position = worldPos;
        }
        // Comes last so that OnEnable and OnDisable see the finished tree and placement; it does
        // nothing if the active state is unchanged.
        go.World.OnActivationChanged(go, wasActive);

        static float Div(float a, float b) => b == 0 ? a : a / b;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.World.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.World.SetRootIndex(gameObject, index);
            return;
        }
        _parent._children.Remove(this);
        // The count is taken after the removal, so int.MaxValue lands at the end: of three
        // children two remain, and index 2 is last.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names ("a/b/c"), active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // the path is read name by name in place: animations look their tracks' paths up whenever they change state
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (part.IsEmpty)
            {
                continue;
            }
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (part.SequenceEqual(c.gameObject.name) && !c.gameObject.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        // Only cuts the link: the object does not become a root and no activation moments run, as
        // the world has already retired its components.
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>Marks this transform and its descendants for recomputation of their world values.</summary>
    protected internal void MarkDirty()
    {
        // A dirty node has only dirty descendants, because reading a child's matrix cleans its
        // ancestors first. The walk can therefore stop here, and repeated changes between reads
        // stay cheap.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        foreach (var c in _children)
        {
            c.MarkDirty();
        }
    }

    /// <summary>
    /// Runs inside SetParent once the new link is set, but before kept world values are restored.
    /// </summary>
    protected virtual void OnParentChanged()
    {
    }
}
