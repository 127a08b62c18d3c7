using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room's two background containers, world-space canvases laid out in reference pixels: "ImageBG" with the
/// room picture "BG" and the played room's child ("Room" and its number) with its start and end anchors, and
/// "HelpImageBG", the hint layer, with its own picture and the hint anchors. The bin's collider and "TopLeftBorder"
/// sit in the room's container so that they move with its picture.
/// </summary>
public static class RoomBackgrounds
{
    public const float PixelsPerUnit = 108f;

    /// <summary>Builds both containers under <paramref name="world"/> (scaled to reference pixels) for the played room.</summary>
    public static (Image levelBg, CanvasGroup hintBg) Build(Transform world, int playedRoom)
    {
        var level = Container(world, "ImageBG", "Background", 0);
        var levelBg = Picture(level.transform);
        var help = Container(world, "HelpImageBG", "HINT", -50);
        var hintBg = help.AddComponent<CanvasGroup>();
        hintBg.blocksRaycasts = false;
        var helpPicture = Picture(help.transform);
        helpPicture.enabled = false;
        // only the played room's anchors are made: a room that is not played is never built (nor are its rows)
        if (RoomLayouts.For(playedRoom) is { } layout)
        {
            var anchors = Ui.Stretched(level.transform, "Room" + playedRoom);
            foreach (var (name, at) in layout.Anchors)
            {
                Anchor(anchors.transform, name, layout.InContainer(at));
            }
            // the daily room's extra dirt lies at places made for the day
            if (Daily.DailyRoom.Current is { } daily && daily.Room == playedRoom)
            {
                foreach (var (name, at) in daily.ExtraAnchors)
                {
                    Anchor(anchors.transform, name, layout.InContainer(at));
                }
            }
            var hints = Ui.Stretched(help.transform, "Room" + playedRoom);
            foreach (var name in HintAnchorNames(playedRoom))
            {
                if (layout.Anchors.TryGetValue(name, out var at))
                {
                    Anchor(hints.transform, name, layout.InContainer(at));
                }
            }
            Trash(anchors.transform, layout);
            var border = GameObject.CreateUI("TopLeftBorder", anchors.transform);
            ((RectTransform)border.transform).anchoredPosition = layout.InContainer(layout.TopLeftBorder);
        }
        return (levelBg, hintBg);
    }

    /// <summary>The hint anchors of a room: every end anchor, and the start anchors of the items that are turned in place.</summary>
    public static IEnumerable<string> HintAnchorNames(int room)
    {
        var map = ItemsData.RowsOf(room);
        var names = new List<string>();
        foreach (var row in map.Values)
        {
            if (row.ACTION == ItemActionType.rotate)
            {
                names.AddRange(row.START_POS_ANCHORS.Split(';', StringSplitOptions.RemoveEmptyEntries));
            }
            names.Add(row.END_POS_ANCHOR);
            names.AddRange(row.END_POS_ANCHOR2.Split(';', StringSplitOptions.RemoveEmptyEntries));
        }
        return names.Where(n => n != "").Distinct();
    }

    static GameObject Container(Transform world, string name, string layer, int order)
    {
        var go = GameObject.CreateUI(name, world);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(1920, 1080);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = layer;
        canvas.sortingOrder = order;
        return go;
    }

    static Image Picture(Transform container)
    {
        var go = GameObject.CreateUI("BG", container);
        ((RectTransform)go.transform).sizeDelta = new Vector2(1920, 1080);
        var img = go.AddComponent<Image>();
        img.raycastTarget = false;
        return img;
    }

    static void Anchor(Transform parent, string name, Vector2 at)
    {
        var go = GameObject.CreateUI(name, parent);
        go.tag = "ANCHOR";
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(20, 20);
        rt.anchoredPosition = at;
    }

    static void Trash(Transform parent, Rooms.RoomLayout layout)
    {
        var go = GameObject.CreateUI("Trash", parent);
        go.layer = RoomTemplates.TrashLayer;
        ((RectTransform)go.transform).anchoredPosition = layout.InContainer(layout.Trash);
        go.AddComponent<CircleCollider2D>().radius = layout.TrashRadius;
    }
}
