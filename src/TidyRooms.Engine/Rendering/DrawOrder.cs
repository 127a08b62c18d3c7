using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// The one definition of what is drawn on top, for the renderer and the touch alike. The world: every sprite, particle and
/// world-space canvas graphic by its <see cref="DrawKey"/>. Over it, the screen-space canvases by their order (then creation),
/// each drawing its graphics in hierarchy order.
/// </summary>
public static class DrawOrder
{
    /// <summary>Active screen-space root canvases, back to front.</summary>
    public static IEnumerable<Canvas> ScreenCanvases(World world)
    {
        var list = new List<Canvas>();
        ScreenCanvases(world, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with the active screen-space root canvases, back to front (allocates nothing).</summary>
    public static void ScreenCanvases(World world, List<Canvas> into)
    {
        into.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r.activeSelf && !r.IsDestroyed && r.GetComponent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay, enabled: true } c)
            {
                into.Add(c);
            }
        }
        // Insertion sort: stable, a handful of canvases, and no comparer to allocate.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && (into[j].sortingOrder > c.sortingOrder || (into[j].sortingOrder == c.sortingOrder && into[j].gameObject.Serial > c.gameObject.Serial)))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    /// <summary>The active graphics under a root, in hierarchy (drawing) order.</summary>
    public static List<Graphic> GraphicsOf(GameObject root)
    {
        var list = new List<Graphic>();
        GraphicsOf(root, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with the active graphics under a root, in hierarchy order (allocates nothing).</summary>
    public static void GraphicsOf(GameObject root, List<Graphic> into)
    {
        into.Clear();
        Collect(root, into);

        static void Collect(GameObject go, List<Graphic> list)
        {
            if (!go.activeSelf || go.IsDestroyed)
            {
                return;
            }
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { enabled: true } g)
                {
                    list.Add(g);
                }
            }
            var children = go.transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Collect(children[i].gameObject, list);
            }
        }
    }

    /// <summary>True when a mask above the graphic hides the point.</summary>
    public static bool ClippedOut(Graphic g, Vector2 canvasPoint)
    {
        for (var t = g.transform.parent; t is not null; t = t.parent)
        {
            if (t is RectTransform rt && t.gameObject.GetComponent<RectMask2D>() is { enabled: true } && !rt.ContainsWorldPoint(canvasPoint))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The key of a renderer's drawing (a sprite, or with <paramref name="place"/> one particle of an emitter).</summary>
    public static DrawKey Key(Renderer r, int place = 0) => new(SortingLayer.Rank(r.sortingLayerName), r.sortingOrder, r.gameObject.Serial, place);

    /// <summary>The key of the graphic at <paramref name="place"/> (1 for the first) among a world-space canvas's own graphics.</summary>
    public static DrawKey Key(Canvas canvas, int place) => new(SortingLayer.Rank(canvas.sortingLayerName), canvas.sortingOrder, canvas.gameObject.Serial, place);

    /// <summary>The enabled world-space canvas nearest above (or on) an object, whose layer and order its graphics draw with; null outside one.</summary>
    public static Canvas? WorldCanvasOf(Transform t)
    {
        for (var at = t; at is not null; at = at.parent)
        {
            if (at.gameObject.GetComponent<Canvas>() is { renderMode: RenderMode.WorldSpace, enabled: true } canvas)
            {
                return canvas;
            }
        }
        return null;
    }

    /// <summary>
    /// A world-space canvas's own graphics in hierarchy order, into <paramref name="into"/> (cleared first). A canvas nested in
    /// it draws its graphics with its own layer and order, so they are not the outer canvas's.
    /// </summary>
    public static void WorldGraphicsOf(Canvas canvas, List<Graphic> into)
    {
        into.Clear();
        var count = 0;
        Own(canvas.gameObject, canvas, into, ref count, null);
    }

    /// <summary>
    /// Where an object hit by its collider is drawn: its renderer's key (its own, else a child's); inside a world-space canvas,
    /// the canvas's key at the place of the object's graphic (for an object with none, just above what the canvas drew before
    /// it); anything else draws first.
    /// </summary>
    public static DrawKey KeyOf(GameObject go)
    {
        var r = go.GetComponent<Renderer>() ?? go.GetComponentInChildren<Renderer>();
        if (r is not null)
        {
            return Key(r);
        }
        if (WorldCanvasOf(go.transform) is { } canvas)
        {
            var count = 0;
            return Key(canvas, Own(canvas.gameObject, canvas, null, ref count, go) ?? 0);
        }
        return new DrawKey(0, 0, go.Serial, 0);
    }

    /// <summary>
    /// Counts (and collects, given a list) the canvas's own graphics below <paramref name="go"/>; when <paramref name="stopAt"/>
    /// is met, returns its place: its graphic's (1 for the first), or for an object without one the count drawn before it.
    /// </summary>
    static int? Own(GameObject go, Canvas canvas, List<Graphic>? into, ref int count, GameObject? stopAt)
    {
        if (!go.activeSelf || go.IsDestroyed)
        {
            return go == stopAt ? count : null;
        }
        if (go != canvas.gameObject && go.GetComponent<Canvas>() is { renderMode: RenderMode.WorldSpace, enabled: true })
        {
            return null;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true } g)
            {
                into?.Add(g);
                count++;
                if (go == stopAt)
                {
                    return count;
                }
            }
        }
        if (go == stopAt)
        {
            return count;
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Own(children[i].gameObject, canvas, into, ref count, stopAt) is { } place)
            {
                return place;
            }
        }
        return null;
    }
}

/// <summary>
/// Where a drawn thing stands in the world, back to front: sorting layer, order in layer, the creation of what sorts it (a
/// sprite's or emitter's own object, or the world-space canvas a graphic draws with), then its place there (a canvas's
/// graphics in hierarchy order, an emitter's particles). The world is drawn, and hit by a touch, in this one order.
/// </summary>
public readonly record struct DrawKey(int Rank, int Order, long Serial, int Place) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        var c = Rank.CompareTo(other.Rank);
        if (c != 0)
        {
            return c;
        }
        c = Order.CompareTo(other.Order);
        if (c != 0)
        {
            return c;
        }
        c = Serial.CompareTo(other.Serial);
        return c != 0 ? c : Place.CompareTo(other.Place);
    }
}
