using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Items;
using TidyRooms.Game.Room;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room resources: every item template of every room ("Items/Room{n}/{name}"), the three tool templates
/// ("Prefabs/Tools/…"), the room pictures ("BGCompressed/Room{n}") and the physics layers the room uses.
/// </summary>
public static class RoomTemplates
{
    public const int TrashLayer = 8;

    /// <summary>Physics layer of the dirt that tool slot 1…3 cleans.</summary>
    public static int ToolLayer(int slot) => 8 + slot;

    /// <summary>Share of the sprite that the item's collider covers (the art has a transparent margin).</summary>
    const float ColliderShare = 0.9f;

    public static void Register(World world)
    {
        LayerMask.Define(TrashLayer, "Trash");
        for (var slot = 1; slot <= 3; slot++)
        {
            LayerMask.Define(ToolLayer(slot), "Tool" + slot + "Interact");
        }
        foreach (var room in RoomList.All)
        {
            var n = room.Number;
            world.Resources.AddLazy("BGCompressed/Room" + n, () => RoomPicture(n));
            foreach (var art in room.Art)
            {
                var a = art;
                world.Resources.Add("Items/Room" + n + "/" + a.Name, new Template(a.Name, () => BuildItem(n, a)));
            }
        }
        world.Resources.Add("Prefabs/Tools/Duster", new Template("Duster", () => ToolTemplates.Build(ToolType.duster)));
        world.Resources.Add("Prefabs/Tools/Brush", new Template("Brush", () => ToolTemplates.Build(ToolType.brush)));
        world.Resources.Add("Prefabs/Tools/Sponge", new Template("Sponge", () => ToolTemplates.Build(ToolType.sponge)));
    }

    /// <summary>The picture of a room, 1920 × 1080 reference pixels.</summary>
    public static Sprite RoomPicture(int room) => new("Room" + room, $"Assets/{PictureOf(room)}.svg", new Vector2(1920, 1080));

    /// <summary>Where a room's picture is under Assets (its file says; "Rooms/Room{n}" by default).</summary>
    public static string PictureOf(int room) => RoomList.Find(room)?.Picture ?? "Rooms/Room" + room;

    /// <summary>
    /// Every SVG a room shows: its picture and the bands around it, its items' art and the cleaning tools, and the
    /// other rooms' pictures (the more-rooms list in its pop-ups).
    /// </summary>
    public static IReadOnlyList<string> ArtOf(int room)
    {
        var paths = new List<string> { RoomPicture(room).AssetPath };
        foreach (var band in RoomSurround.Bands)
        {
            paths.Add($"Assets/{PictureOf(room)}{band.Name}.svg");
        }
        foreach (var other in RoomList.Playable)
        {
            if (other.Number != room)
            {
                paths.Add(RoomPicture(other.Number).AssetPath);
            }
        }
        foreach (var item in Items.ItemArtCatalog.For(room))
        {
            paths.Add(ItemAsset(room, item.Name));
        }
        paths.AddRange(ToolTemplates.ToolArt);
        return paths;
    }

    /// <summary>The SVG of a template: the room's own look when it has one, else the shared one.</summary>
    public static string ItemAsset(int room, string name) => $"Assets/{ItemArtPath(room, name)}.svg";

    /// <summary>The art of a template under Assets, as <see cref="Art"/> names it: "Items/Room{n}/{name}" when the room has its own, else "Items/{name}".</summary>
    public static string ItemArtPath(int room, string name) =>
        Art.Exists($"Items/Room{room}/{name}") ? $"Items/Room{room}/{name}" : $"Items/{name}";

    /// <summary>An item: its sprite at its size in local units, a box collider over the art and the item component.</summary>
    public static GameObject BuildItem(int room, ItemArt art)
    {
        var go = new GameObject(art.Name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = new Sprite(art.Name, ItemAsset(room, art.Name), new Vector2(art.Width, art.Height));
        sr.sortingLayerName = "Default";
        sr.sortingOrder = art.SortingOrder;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(art.Width, art.Height) * ColliderShare;
        var item = go.AddComponent<Item>();
        if (art.SnapItemOffset is { } snap)
        {
            item.SnapItemOffset = snap;
        }
        return go;
    }
}
