using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Over the whole screen, in a 1920 × 1080 reference scaled so that the whole reference fits the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>In the world, drawn with the sprites by its sorting layer and order.</summary>
    WorldSpace,
}

/// <summary>The root of a tree of user-interface elements.</summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Drawing order among screen-space canvases (higher on top), or within the sorting layer in the world.</summary>
    public int sortingOrder;

    public string sortingLayerName = "Default";

    /// <summary>The reference size that always fits the window: wider windows see more at the sides, narrower ones more above and below.</summary>
    public const float ReferenceWidth = 1920f;

    public const float ReferenceHeight = 1080f;

    /// <summary>Screen pixels per canvas unit for a screen-space canvas: the largest scale at which the whole reference fits.</summary>
    public static float ScaleFactor
    {
        get
        {
            var p = World.Current?.Platform;
            return p is null ? 1f : MathF.Min(Math.Max(1, p.ScreenWidth) / ReferenceWidth, Math.Max(1, p.ScreenHeight) / ReferenceHeight);
        }
    }

    /// <summary>Canvas-space size of the screen: the reference grown along the window's longer side (never smaller than the reference).</summary>
    public static Vector2 ScreenReferenceSize
    {
        get
        {
            var p = World.Current?.Platform;
            if (p is null)
            {
                return new Vector2(ReferenceWidth, ReferenceHeight);
            }
            var k = ScaleFactor;
            return new Vector2(Math.Max(1, p.ScreenWidth) / k, Math.Max(1, p.ScreenHeight) / k);
        }
    }

    /// <summary>
    /// Canvas-space size of the whole window: the screen's and its margins (the window's shape beyond the game's), at
    /// the screen's scale. The screen sits in its middle.
    /// </summary>
    public static Vector2 WindowReferenceSize
    {
        get
        {
            var p = World.Current?.Platform;
            if (p is null)
            {
                return new Vector2(ReferenceWidth, ReferenceHeight);
            }
            var k = ScaleFactor;
            return new Vector2(Math.Max(Math.Max(1, p.ScreenWidth), p.WindowWidth) / k, Math.Max(Math.Max(1, p.ScreenHeight), p.WindowHeight) / k);
        }
    }

    /// <summary>A canvas-space point (origin at the screen centre, y up) of a screen-space canvas to window pixels.</summary>
    public static Vector2 CanvasToScreen(Vector2 p)
    {
        var plat = World.Current?.Platform;
        var w = plat?.ScreenWidth ?? 1920;
        var h = plat?.ScreenHeight ?? 1080;
        var k = ScaleFactor;
        return new Vector2(w / 2f + p.X * k, h / 2f - p.Y * k);
    }

    /// <summary>Window pixels to a canvas-space point of a screen-space canvas.</summary>
    public static Vector2 ScreenToCanvas(Vector2 s)
    {
        var plat = World.Current?.Platform;
        var w = plat?.ScreenWidth ?? 1920;
        var h = plat?.ScreenHeight ?? 1080;
        var k = ScaleFactor;
        return new Vector2((s.X - w / 2f) / k, (h / 2f - s.Y) / k);
    }
}

/// <summary>Alpha and input switches for a user-interface subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;

    /// <summary>When on, the group's graphics take pointer hits (a full-screen blocker stops everything under it).</summary>
    public bool blocksRaycasts = true;

    /// <summary>When on, groups above this one do not affect it.</summary>
    public bool ignoreParentGroups;
}

/// <summary>Clips the drawing of its children to its rectangle (scroll views).</summary>
public sealed class RectMask2D : Component
{
    /// <summary>Clips only while enabled.</summary>
    public bool enabled = true;
}

/// <summary>Per-frame layout: screen-space canvases take the screen's reference size, layout groups place children.</summary>
static class Layout
{
    public static void Run(World world)
    {
        var size = Canvas.ScreenReferenceSize;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.transform is RectTransform rt && root.GetComponent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay })
            {
                if (rt.RootSize != size)
                {
                    rt.RootSize = size;
                    rt.Relayout();
                }
            }
        }
        var groups = world.LayoutGroups;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!g.IsDestroyed && g.gameObject.activeInHierarchy)
            {
                g.Arrange();
            }
        }
    }
}

/// <summary>
/// Marks an element whose graphics go on into the window's margins, where the window's shape is beyond the game's
/// screen: drawn there too instead of being cut at the screen's edge, and, for one stretched over the whole screen
/// (a backdrop, the dim behind a pop-up), stretched over the whole window.
/// </summary>
public sealed class ReachesWindow : Component
{
}
