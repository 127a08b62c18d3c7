using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// What surrounds the room's picture where the window shows more than the picture: the same room going on (its
/// ceiling, wall, skirting and floor continued), drawn for each room as four bands, "Rooms/Room{n}Left", "Right",
/// "Top" and "Bottom". A band gets its picture only while some of it is in view, so a window that shows none of it
/// rasterizes nothing for it. The bands follow the picture's fit factor and offset, and reach the window's edges,
/// its margins beyond the game's screen included (a 32:9 or a square window). The top and bottom bands are stretched
/// beyond their reach; beyond a side band, out to a wider window's edge, copies of that band go on at its own
/// proportions, every other one mirrored so that each join meets the same edge of the art on both sides.
/// </summary>
public sealed class RoomSurround : Behaviour
{
    /// <summary>How far the bands reach beyond the picture's edges, in picture pixels (enough for 4:3 and 21:9).</summary>
    public const float Reach = 300f;

    /// <summary>How far each band reaches in under the picture, so no seam shows at its edge.</summary>
    public const float Overlap = 8f;

    /// <summary>The four bands as rectangles of the picture's own pixels (x right, y down).</summary>
    public static readonly IReadOnlyList<(string Name, float X, float Y, float Width, float Height)> Bands =
    [
        ("Left", -Reach, -Reach, Reach + Overlap, 1080 + 2 * Reach),
        ("Right", 1920 - Overlap, -Reach, Reach + Overlap, 1080 + 2 * Reach),
        ("Top", 0, -Reach, 1920, Reach + Overlap),
        ("Bottom", 0, 1080 - Overlap, 1920, Reach + Overlap),
    ];

    public int room;

    /// <summary>The most copies that go on beyond a side band (enough for a window many screens wide).</summary>
    const int MostCopies = 64;

    readonly List<(SpriteRenderer Renderer, Sprite Sprite, string Side, float Width, float Height)> _bands = [];
    readonly Dictionary<string, List<SpriteRenderer>> _copies = new() { ["Left"] = [], ["Right"] = [] };

    /// <summary>Builds the surround of <paramref name="room"/> under the room's world (laid out in reference pixels).</summary>
    public static RoomSurround? Build(Transform stage, int room)
    {
        if (RoomLayouts.For(room) is null)
        {
            return null;
        }
        var node = new GameObject("RoomSurround");
        node.transform.SetParent(stage, false);
        var surround = node.AddComponent<RoomSurround>();
        surround.room = room;
        foreach (var (name, x, y, w, h) in Bands)
        {
            var go = new GameObject("Surround" + name);
            go.transform.SetParent(node.transform, false);
            go.transform.localPosition = new Vector3(x + w / 2f - 960f, 540f - (y + h / 2f), 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sortingLayerName = "Background";
            sr.sortingOrder = -100;
            sr.enabled = false;
            surround._bands.Add((sr, Art.Sprite(RoomTemplates.PictureOf(room) + name, w, h), name, w, h));
        }
        return surround;
    }

    /// <summary>Follows the picture's fit and offset, and shows the bands the window now has room for.</summary>
    public void Fit()
    {
        var s = RoomScene.ScreenFitFactor(Screen.width, Screen.height);
        var offset = RoomScene.BackgroundOffset(room) ?? 0f;
        transform.localScale = new Vector3(s, s, 1f);
        transform.localPosition = new Vector3(0f, offset * s, 0f);
        var view = VisiblePart(Canvas.WindowReferenceSize, s, offset);
        var (top, bottom) = (Reaches(-view.Y), Reaches(view.Y + view.Height - 1080f));
        foreach (var (renderer, sprite, side, width, height) in _bands)
        {
            var shown = side switch
            {
                "Left" => view.X < -0.5f,
                "Right" => view.X + view.Width > 1920.5f,
                "Top" => view.Y < -0.5f,
                _ => view.Y + view.Height > 1080.5f,
            };
            renderer.sprite = shown ? sprite : null;
            renderer.enabled = shown;
            if (!shown)
            {
                continue;
            }
            // the band's rectangle in the picture's pixels (x right, y down), out to the window's edges
            var (x0, y0, x1, y1) = side switch
            {
                "Left" => (-Reach, -top, Overlap, 1080f + bottom),
                "Right" => (1920f - Overlap, -top, 1920f + Reach, 1080f + bottom),
                "Top" => (0f, -top, 1920f, Overlap),
                _ => (0f, 1080f - Overlap, 1920f, 1080f + bottom),
            };
            var t = renderer.transform;
            t.localPosition = new Vector3((x0 + x1) / 2f - 960f, 540f - (y0 + y1) / 2f, 0f);
            t.localScale = new Vector3((x1 - x0) / width, (y1 - y0) / height, 1f);
            if (side is "Left" or "Right")
            {
                var beyond = side == "Left" ? -view.X - Reach : view.X + view.Width - 1920f - Reach;
                FitCopies(side, renderer, sprite, width, beyond);
            }
        }
        foreach (var (renderer, _, side, _, _) in _bands)
        {
            if (!renderer.enabled && _copies.TryGetValue(side, out var copies))
            {
                Hide(copies, 0);
            }
        }
    }

    /// <summary>
    /// Lays copies of a side band out beyond it, each as wide and high as the band, far enough to cover
    /// <paramref name="beyond"/> picture pixels past the band's outer edge; the copies not needed are hidden.
    /// </summary>
    void FitCopies(string side, SpriteRenderer band, Sprite sprite, float width, float beyond)
    {
        var copies = _copies[side];
        var count = beyond > 0.5f ? Math.Min((int)MathF.Ceiling(beyond / width), MostCopies) : 0;
        var outward = side == "Left" ? -1f : 1f;
        var outerEdge = side == "Left" ? -Reach : 1920f + Reach;
        for (var n = 0; n < count; n++)
        {
            if (copies.Count <= n)
            {
                var go = new GameObject($"Surround{side}Beyond{n + 1}");
                go.transform.SetParent(transform, false);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sortingLayerName = band.sortingLayerName;
                sr.sortingOrder = band.sortingOrder;
                copies.Add(sr);
            }
            var copy = copies[n];
            copy.sprite = sprite;
            copy.enabled = true;
            // the first copy is mirrored, so its outer edge meets the band's; the next meets it at their inner edges
            copy.flipX = n % 2 == 0;
            var t = copy.transform;
            t.localPosition = new Vector3(outerEdge + outward * width * (n + 0.5f) - 960f, band.transform.localPosition.Y, 0f);
            t.localScale = band.transform.localScale;
        }
        Hide(copies, count);
    }

    static void Hide(List<SpriteRenderer> copies, int from)
    {
        for (var n = from; n < copies.Count; n++)
        {
            copies[n].enabled = false;
            copies[n].sprite = null;
        }
    }

    /// <summary>How far a band reaches beyond the picture: as far as it is drawn, or to the window's edge where that is further.</summary>
    static float Reaches(float needed) => needed > Reach ? needed + 2f : Reach;

    /// <summary>
    /// The part of the picture's plane (its own pixels, y down) that a view of <paramref name="view"/> reference pixels
    /// shows when the picture is scaled by <paramref name="scale"/> and raised by <paramref name="offset"/>.
    /// </summary>
    public static (float X, float Y, float Width, float Height) VisiblePart(Vector2 view, float scale, float offset)
    {
        var halfW = view.X / 2f / scale;
        var halfH = view.Y / 2f / scale;
        return (960f - halfW, 540f + offset - halfH, 2f * halfW, 2f * halfH);
    }
}
