using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>How a scroll view's content behaves at its ends.</summary>
public enum ScrollMovementType
{
    /// <summary>Moves without limits.</summary>
    Unrestricted,

    /// <summary>Can be pulled past an end with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>Stops at the ends.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: drags over it (over the content's buttons too, which then do not click) move <see cref="content"/> inside
/// <see cref="viewport"/>; give the viewport a clear <see cref="Image"/> so drags can start between controls.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform? _viewport;
    bool _dragging;
    Vector2 _pointerStart;
    Vector2 _contentStart;
    Vector2 _velocity;
    Vector2 _previousPosition;
    bool _hasPrevious;

    /// <summary>The moving rectangle, normally a child of the viewport.</summary>
    public RectTransform? content;

    public bool horizontal = true;
    public bool vertical = true;

    public ScrollMovementType movementType = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic pull takes to spring back, roughly.</summary>
    public float elasticity = 0.1f;

    /// <summary>Keeps moving after release, slowing down by <see cref="decelerationRate"/>.</summary>
    public bool inertia = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Called with <see cref="normalizedPosition"/> whenever the content moves.</summary>
    public readonly UIEvent<Vector2> onValueChanged = new();

    /// <summary>The visible window; this object's own rectangle unless set.</summary>
    public RectTransform viewport
    {
        get => _viewport ?? (RectTransform)transform;
        set => _viewport = value;
    }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Stops any gliding at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    // ----- dragging -----

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null || !isActiveAndEnabled)
        {
            return;
        }
        _dragging = true;
        _velocity = Vector2.Zero;
        // from the press point, so the content follows the finger exactly (the drag threshold included)
        _pointerStart = PointerInContentSpace(e.pressPosition);
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || content is null || !isActiveAndEnabled)
        {
            return;
        }
        var target = _contentStart + (PointerInContentSpace(e.position) - _pointerStart);
        var offset = Offset(target - content.anchoredPosition);
        target += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            var view = ViewBounds().size;
            // from the end it was held at, show only part of the pull, less and less the further it goes
            target.X -= Rubber(offset.X, view.X);
            target.Y -= Rubber(offset.Y, view.Y);
        }
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    protected internal override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }
        var dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        if (!_dragging && dt > 0)
        {
            var offset = Offset(Vector2.Zero);
            var next = position;
            for (var axis = 0; axis < 2; axis++)
            {
                if (!Moves(axis))
                {
                    continue;
                }
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? next.X : next.Y;
                if (movementType == ScrollMovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0)
                {
                    next.X = p;
                    _velocity.X = v;
                }
                else
                {
                    next.Y = p;
                    _velocity.Y = v;
                }
            }
            if (movementType == ScrollMovementType.Clamped)
            {
                var clamp = Offset(next - position);
                next += clamp;
                if (clamp.X != 0)
                {
                    _velocity.X = 0;
                }
                if (clamp.Y != 0)
                {
                    _velocity.Y = 0;
                }
            }
            if (next != position)
            {
                SetContentPosition(next);
            }
        }
        if (_dragging && inertia && dt > 0 && _hasPrevious)
        {
            var now = (content.anchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, now, Math.Min(1f, dt * 10f));
        }
        _previousPosition = content.anchoredPosition;
        _hasPrevious = true;
    }

    // ----- geometry -----

    bool Moves(int axis) => axis == 0 ? horizontal : vertical;

    void SetContentPosition(Vector2 p)
    {
        if (content is null)
        {
            return;
        }
        var current = content.anchoredPosition;
        if (!horizontal)
        {
            p.X = current.X;
        }
        if (!vertical)
        {
            p.Y = current.Y;
        }
        if (p == current)
        {
            return;
        }
        content.anchoredPosition = p;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>A window-pixel point in the space of the content's parent (where the anchored position lives).</summary>
    Vector2 PointerInContentSpace(Vector2 screen)
    {
        var space = content?.parent ?? transform;
        Vector2 world;
        var root = space.root.gameObject.GetComponent<Canvas>();
        var cam = root is { renderMode: RenderMode.WorldSpace } ? Camera.main : null;
        if (cam is not null)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            world = new Vector2(w.X, w.Y);
        }
        else
        {
            world = Canvas.ScreenToCanvas(screen); // window pixels / scale factor, y up
        }
        var local = space.InverseTransformPoint(new Vector3(world, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The viewport's rectangle in the content's parent space.</summary>
    Rect ViewBounds()
    {
        var vp = viewport;
        var space = content?.parent;
        if (space is null || space == vp)
        {
            return vp.rect;
        }
        var r = vp.rect;
        return BoundsIn(space, vp, r);
    }

    /// <summary>The content's rectangle in its parent's space.</summary>
    Rect ContentBounds()
    {
        var c = content!;
        var r = c.rect;
        var lp = c.localPosition;
        var s = c.localScale;
        var x0 = lp.X + r.xMin * s.X;
        var x1 = lp.X + r.xMax * s.X;
        var y0 = lp.Y + r.yMin * s.Y;
        var y1 = lp.Y + r.yMax * s.Y;
        return new Rect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0));
    }

    static Rect BoundsIn(Transform space, Transform from, Rect r)
    {
        var a = space.InverseTransformPoint(from.TransformPoint(new Vector3(r.xMin, r.yMin, 0)));
        var b = space.InverseTransformPoint(from.TransformPoint(new Vector3(r.xMax, r.yMax, 0)));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view: content
    /// larger than the view must cover it; smaller content must stay inside it.
    /// </summary>
    Vector2 Offset(Vector2 delta)
    {
        if (content is null || movementType == ScrollMovementType.Unrestricted)
        {
            return Vector2.Zero;
        }
        var view = ViewBounds();
        var c = ContentBounds();
        var min = c.min + delta;
        var max = c.max + delta;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                continue;
            }
            float cmin = axis == 0 ? min.X : min.Y, cmax = axis == 0 ? max.X : max.Y;
            float vmin = axis == 0 ? view.xMin : view.yMin, vmax = axis == 0 ? view.xMax : view.yMax;
            float excess = (vmax - vmin) - (cmax - cmin);
            float o = 0;
            if (excess >= 0)
            {
                // content smaller than the view does not scroll: it sits at its pivot's side (top for a top pivot)
                var pivot = axis == 0 ? content.pivot.X : content.pivot.Y;
                o = vmin + excess * pivot - cmin;
            }
            else if (cmin > vmin)
            {
                o = vmin - cmin;
            }
            else if (cmax < vmax)
            {
                o = vmax - cmax;
            }
            if (axis == 0)
            {
                offset.X = o;
            }
            else
            {
                offset.Y = o;
            }
        }
        return offset;
    }

    /// <summary>Scrolls just enough that a control inside the content shows whole in the window (the keys' focus went to it).</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (content?.parent is not { } space)
        {
            return;
        }
        var view = ViewBounds();
        var r = BoundsIn(space, child, child.rect);
        var shift = new Vector2(ShiftToShow(r.xMin, r.xMax, view.xMin, view.xMax), ShiftToShow(r.yMin, r.yMax, view.yMin, view.yMax));
        if (shift == Vector2.Zero)
        {
            return;
        }
        _velocity = Vector2.Zero;
        SetContentPosition(content.anchoredPosition + shift);
    }

    static float ShiftToShow(float min, float max, float viewMin, float viewMax) =>
        min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;

    /// <summary>True when the rectangle of a control inside the content lies whole in the window.</summary>
    public bool Shows(RectTransform child)
    {
        if (content?.parent is not { } space)
        {
            return true;
        }
        var view = ViewBounds();
        var r = BoundsIn(space, child, child.rect);
        return r.xMin >= view.xMin - 0.5f && r.xMax <= view.xMax + 0.5f && r.yMin >= view.yMin - 0.5f && r.yMax <= view.yMax + 0.5f;
    }

    float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 0f;
        }
        var view = ViewBounds();
        var c = ContentBounds();
        var hidden = axis == 0 ? c.width - view.width : c.height - view.height;
        var shift = axis == 0 ? view.xMin - c.xMin : view.yMin - c.yMin;
        if (hidden <= 0.001f)
        {
            return shift > 0.001f ? 1f : 0f;
        }
        return shift / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }
        var view = ViewBounds();
        var c = ContentBounds();
        var hidden = axis == 0 ? c.width - view.width : c.height - view.height;
        var wantedMin = (axis == 0 ? view.xMin : view.yMin) - Math.Clamp(value, 0f, 1f) * Math.Max(0f, hidden);
        var delta = wantedMin - (axis == 0 ? c.xMin : c.yMin);
        var p = content.anchoredPosition;
        if (axis == 0)
        {
            p.X += delta;
        }
        else
        {
            p.Y += delta;
        }
        _velocity = Vector2.Zero;
        SetContentPosition(p);
    }

    /// <summary>How far the content shows when pulled <paramref name="overStretch"/> past an end: less and less.</summary>
    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>Moves towards a target like a critically damped spring taking about <paramref name="smoothTime"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2f / Math.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }
}
