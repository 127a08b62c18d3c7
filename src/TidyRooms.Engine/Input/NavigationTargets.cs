using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A control or world thing that keys and the pad can reach, with where it is on the screen (window pixels, y down).</summary>
public readonly record struct NavTarget(Component Owner, Vector2 Aim, Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;
}

/// <summary>
/// Finds what keys and the pad can reach: controls that are shown, not covered and would take a press, and the
/// world's pointer targets; orders them as a reader would (rows from the top, left to right in a row) and picks
/// the nearest one in a direction. One per world: the focus and the free pointer ask every frame while keys are in
/// use, so the lists it gives are its own, filled again at each call.
/// </summary>
sealed class NavigationTargets(World world)
{
    readonly World _world = world;
    readonly List<Selectable> _selectables = [];
    readonly List<Behaviour> _behaviours = [];
    readonly List<NavTarget> _controls = [];
    readonly List<NavTarget> _worldTargets = [];
    readonly BuilderOrder _builderOrder = new();

    /// <summary>How far a press moves before it becomes a drag, reference pixels.</summary>
    public const float DragStart = InputSystem.DragThresholdReference;

    /// <summary>Height of a reading row, in reference pixels: things whose centres are this close in height read as one row.</summary>
    const float RowHeight = 60f;

    /// <summary>
    /// Every control that can take the focus now, in hierarchy order, inside <paramref name="scope"/> when one is given
    /// (this object's list: the next call fills it again).
    /// </summary>
    public List<NavTarget> Controls(FocusScope? scope)
    {
        var found = _controls;
        found.Clear();
        _world.LiveBehaviours(_selectables);
        foreach (var s in _selectables)
        {
            if (scope is not null && !s.transform.IsChildOf(scope.transform))
            {
                continue;
            }
            if (ControlTarget(_world, s) is { } t)
            {
                found.Add(t);
            }
        }
        _builderOrder.Sort(found);
        return found;
    }

    /// <summary>The control as a target when it can take the focus now: shown, not covered, taking presses; else null.</summary>
    public static NavTarget? ControlTarget(World world, Selectable s)
    {
        if (s.IsDestroyed || !s.focusable || !s.isActiveAndEnabled || !world.MayRun(s.gameObject) || !WouldTakePress(s))
        {
            return null;
        }
        var graphic = s.targetGraphic ?? s.GetComponent<Graphic>();
        if (graphic is not null && (!graphic.isVisible || graphic.GroupAlpha() < 0.05f))
        {
            return null;
        }
        if (ScreenBox(s) is not var (min, max) || max.X - min.X < 2f || max.Y - min.Y < 2f)
        {
            return null;
        }
        var center = (min + max) / 2f;
        if (Reaches(world, center, s.gameObject))
        {
            return new NavTarget(s, center, min, max);
        }
        // a control scrolled out of its list's window can take the focus while the window itself is reachable
        // (the focus scrolls it into view before it is pressed)
        if (s.GetComponentInParent<ScrollRect>() is { } list && list.isActiveAndEnabled && ScreenBox(list.viewport) is var (vmin, vmax)
            && Reaches(world, (vmin + vmax) / 2f, list.gameObject) && (center.X < vmin.X || center.X > vmax.X || center.Y < vmin.Y || center.Y > vmax.Y))
        {
            return new NavTarget(s, center, min, max);
        }
        return null;
    }

    /// <summary>Interactable (or let through by one of its press gates) inside interactable groups.</summary>
    static bool WouldTakePress(Selectable s)
    {
        var gates = s.gameObject.EachComponent<IPressGate>().GetEnumerator();
        if (!gates.MoveNext())
        {
            return s.IsInteractable();
        }
        if (!s.GroupsInteractable())
        {
            return false;
        }
        do
        {
            if (gates.Current.WouldTakePress(s))
            {
                return true;
            }
        }
        while (gates.MoveNext());
        return false;
    }

    /// <summary>
    /// The world's pointer targets that can be acted on and are not covered where the pointer would aim at them (this
    /// object's list: the next call fills it again).
    /// </summary>
    public List<NavTarget> WorldTargets()
    {
        var found = _worldTargets;
        found.Clear();
        var cam = Camera.main;
        if (cam is null)
        {
            return found;
        }
        _world.LiveBehaviours(_behaviours);
        foreach (var b in _behaviours)
        {
            if (b is not IPointerTarget { IsPointerTarget: true } || !_world.MayRun(b.gameObject))
            {
                continue;
            }
            if (AimAt(_world, cam, b) is { } t)
            {
                found.Add(t);
            }
        }
        return found;
    }

    /// <summary>
    /// A world target with a point on it where the pointer reaches it, or null when no press could reach it: its centre
    /// when that is free, else the free point nearest the centre anywhere on its shape (the parts of a chandelier or
    /// a banana that stick out from under what covers the middle).
    /// </summary>
    public static NavTarget? AimAt(World world, Camera cam, Component target)
    {
        var collider = target.GetComponent<Collider2D>();
        if (collider is null || !collider.isActive)
        {
            return null;
        }
        var c = collider.WorldCenter;
        var reach = collider.WorldReach;
        var centerScreen = ToScreen(cam, c);
        var edge = ToScreen(cam, c + new Vector2(reach, reach));
        var half = Vector2.Abs(edge - centerScreen);
        var min = centerScreen - half;
        var max = centerScreen + half;
        var (along, across) = HalfAxes(collider);
        foreach (var (u, v) in AimGrid)
        {
            var p = c + along * u + across * v;
            if (!collider.OverlapPoint(p))
            {
                continue;
            }
            var screen = ToScreen(cam, p);
            if (Reaches(world, screen, target.gameObject))
            {
                return new NavTarget(target, screen, min, max);
            }
        }
        return null;
    }

    /// <summary>The shape's two half-axes in world units: a box's sides as it is turned and scaled, a circle's radius.</summary>
    static (Vector2 Along, Vector2 Across) HalfAxes(Collider2D collider)
    {
        if (collider is BoxCollider2D box)
        {
            var m = box.transform.WorldMatrix;
            return (Vector2.TransformNormal(new Vector2(box.size.X / 2, 0), m), Vector2.TransformNormal(new Vector2(0, box.size.Y / 2), m));
        }
        var r = collider.WorldReach;
        return (new Vector2(r, 0), new Vector2(0, r));
    }

    /// <summary>Points across a shape in shares of its half-axes (inside ±0.9, so never on its very edge), nearest the centre first.</summary>
    static readonly (float U, float V)[] AimGrid = MakeAimGrid();

    static (float U, float V)[] MakeAimGrid()
    {
        const int steps = 6; // 13 × 13 points
        var points = new List<(float U, float V)>();
        for (var i = -steps; i <= steps; i++)
        {
            for (var j = -steps; j <= steps; j++)
            {
                points.Add((0.9f * i / steps, 0.9f * j / steps));
            }
        }
        return [.. points.OrderBy(p => p.U * p.U + p.V * p.V).ThenBy(p => MathF.Atan2(p.V, p.U))];
    }

    static Vector2 ToScreen(Camera cam, Vector2 world)
    {
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>True when a press at the point would go to <paramref name="target"/> (the hit is it or inside it).</summary>
    public static bool Reaches(World world, Vector2 screen, GameObject target)
    {
        var hit = world.Input.Raycast(screen);
        return hit is not null && hit.transform.IsChildOf(target.transform);
    }

    /// <summary>A control's rectangle on the screen (window pixels, y down), or null when it has no rectangle.</summary>
    public static (Vector2 Min, Vector2 Max)? ScreenBox(Component c)
    {
        if (c.transform is not RectTransform rt)
        {
            return null;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var screenSpace = c.GetComponentInParent<Canvas>() is not { renderMode: RenderMode.WorldSpace };
        var cam = Camera.main;
        if (!screenSpace && cam is null)
        {
            return null;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var s = screenSpace ? Canvas.CanvasToScreen(new Vector2(corner.X, corner.Y)) : ToScreen(cam!, new Vector2(corner.X, corner.Y));
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return (min, max);
    }

    /// <summary>Sorts targets into reading order: rows from the top, left to right within a row.</summary>
    public static void SortReading(List<NavTarget> targets) =>
        targets.Sort((a, b) => ReadingKey(a.Aim).CompareTo(ReadingKey(b.Aim)));

    /// <summary>Where a point comes in reading order.</summary>
    public static (int Row, float X) ReadingKey(Vector2 screen) =>
        ((int)MathF.Floor(screen.Y / (RowHeight * Canvas.ScaleFactor)), screen.X);

    /// <summary>The target after (or before) a point in reading order, wrapping round; null when there is none.</summary>
    public static NavTarget? Next(List<NavTarget> ordered, Vector2 from, bool backwards, Component? current)
    {
        if (ordered.Count == 0)
        {
            return null;
        }
        var index = current is null ? -1 : ordered.FindIndex(t => t.Owner == current);
        if (index >= 0)
        {
            return ordered[(index + (backwards ? ordered.Count - 1 : 1)) % ordered.Count];
        }
        var key = ReadingKey(from);
        if (backwards)
        {
            for (var i = ordered.Count - 1; i >= 0; i--)
            {
                if (ReadingKey(ordered[i].Aim).CompareTo(key) < 0)
                {
                    return ordered[i];
                }
            }
            return ordered[^1];
        }
        foreach (var t in ordered)
        {
            if (ReadingKey(t.Aim).CompareTo(key) > 0)
            {
                return t;
            }
        }
        return ordered[0];
    }

    /// <summary>
    /// How far off the asked direction a control may lie and still count as being up or down from another, sideways
    /// per step along: about 75°, so that a row's far end is reached (from a slider down to the switch that starts
    /// the row under it).
    /// </summary>
    const float UpDownReach = 3.7f;

    /// <summary>
    /// The target a direction (x right, y down) leads to from a control, as a reader's eye goes: up and down to the
    /// nearest row that way and in it to the control nearest sideways; left and right along the control's own row
    /// (controls level with some part of it), to the nearest. Null when nothing lies that way: the focus stays.
    /// </summary>
    public static NavTarget? Toward(List<NavTarget> candidates, NavTarget from, Vector2 direction)
    {
        var vertical = MathF.Abs(direction.Y) > MathF.Abs(direction.X);
        var sign = vertical ? MathF.Sign(direction.Y) : MathF.Sign(direction.X);
        var that = new List<(NavTarget Target, float Along, float Sideways)>();
        foreach (var t in candidates)
        {
            var d = t.Center - from.Center;
            var along = (vertical ? d.Y : d.X) * sign;
            var sideways = MathF.Abs(vertical ? d.X : d.Y);
            var lies = vertical ? sideways <= along * UpDownReach : t.Max.Y > from.Min.Y && t.Min.Y < from.Max.Y;
            if (t.Owner != from.Owner && along > 1f && lies)
            {
                that.Add((t, along, sideways));
            }
        }
        if (that.Count == 0)
        {
            return null;
        }
        var nearest = that.Min(c => c.Along);
        if (!vertical)
        {
            return that.OrderBy(c => c.Along).ThenBy(c => c.Sideways).First().Target;
        }
        var row = RowHeight * Canvas.ScaleFactor;
        return that.Where(c => c.Along < nearest + row).OrderBy(c => c.Sideways).ThenBy(c => c.Along).First().Target;
    }
}
