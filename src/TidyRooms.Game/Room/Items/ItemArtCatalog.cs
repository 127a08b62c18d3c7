using TidyRooms.Game.Rooms;

namespace TidyRooms.Game.Content.Items;

/// <summary>
/// The look of every item template, room by room; each room's table lives in its room's file. The SVG of a template
/// is "Assets/Items/Room{n}/{Name}.svg" when that file exists, else the shared "Assets/Items/{Name}.svg".
/// </summary>
public static class ItemArtCatalog
{
    /// <summary>Every template of that room (each "_A" with its "_B"), or an empty list for a number that is no room.</summary>
    public static IReadOnlyList<ItemArt> For(int room) => RoomList.Find(room)?.Art ?? [];
}
