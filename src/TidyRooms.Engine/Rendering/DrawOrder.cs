using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>The order in which things are drawn (and so hit): sprites by sorting layer, order and creation; canvases by order.</summary>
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

    /// <summary>Sort key of a renderer: layer rank, order in layer, creation.</summary>
    public static (int, int, long) Key(Renderer r) => (SortingLayer.Rank(r.sortingLayerName), r.sortingOrder, r.gameObject.Serial);

    /// <summary>
    /// Sort key of an object that is hit by its collider: its renderer's key, or for an element of a world-space canvas
    /// that canvas's layer and order; anything else draws first.
    /// </summary>
    public static (int, int, long) KeyOf(GameObject go)
    {
        var r = go.GetComponent<Renderer>() ?? go.GetComponentInChildren<Renderer>();
        if (r is not null)
        {
            return Key(r);
        }
        for (var t = go.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { renderMode: RenderMode.WorldSpace } canvas)
            {
                return (SortingLayer.Rank(canvas.sortingLayerName), canvas.sortingOrder, go.Serial);
            }
        }
        return (0, 0, go.Serial);
    }
}
