using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>The order in which things are drawn (and so hit): sprites by sorting layer, order and creation; canvases by order.</summary>
public static class DrawOrder
{
    /// <summary>Active screen-space root canvases, back to front.</summary>
    public static IEnumerable<Canvas> ScreenCanvases(World world) =>
        world.Roots
            .Where(r => r.activeSelf && !r.IsDestroyed)
            .Select(r => r.GetComponent<Canvas>())
            .OfType<Canvas>()
            .Where(c => c.renderMode == RenderMode.ScreenSpaceOverlay && c.enabled)
            .OrderBy(c => c.sortingOrder)
            .ThenBy(c => c.gameObject.Serial)
            .ToArray();

    /// <summary>The active graphics under a root, in hierarchy (drawing) order.</summary>
    public static List<Graphic> GraphicsOf(GameObject root)
    {
        var list = new List<Graphic>();
        Collect(root, list);
        return list;

        static void Collect(GameObject go, List<Graphic> list)
        {
            if (!go.activeSelf || go.IsDestroyed)
            {
                return;
            }
            foreach (var c in go.Components)
            {
                if (c is Graphic g && g.enabled)
                {
                    list.Add(g);
                }
            }
            foreach (var child in go.transform.Children)
            {
                Collect(child.gameObject, list);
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
