using TidyRooms.Game.Rooms;

namespace TidyRooms.Game.State;

/// <summary>
/// The rooms' item catalogue. Each room's rows are made by code in the room's own file (<see cref="RoomList"/>) the
/// first time the room is needed, into its map here, and kept for the life of the process; <see cref="ActiveRoom"/>
/// is the same map object as the room last selected.
/// </summary>
public partial class ItemsData
{
    public static readonly OrderedDictionary<string, ItemData> Room1 = new();
    public static readonly OrderedDictionary<string, ItemData> Room2 = new();
    public static readonly OrderedDictionary<string, ItemData> Room3 = new();
    public static readonly OrderedDictionary<string, ItemData> Room4 = new();
    public static readonly OrderedDictionary<string, ItemData> Room5 = new();
    public static readonly OrderedDictionary<string, ItemData> Room6 = new();
    public static readonly OrderedDictionary<string, ItemData> Room7 = new();
    public static readonly OrderedDictionary<string, ItemData> Room8 = new();
    public static OrderedDictionary<string, ItemData> ActiveRoom = new();

    /// <summary>Fills the room's rows on first use and selects the room; a number that is no room changes nothing.</summary>
    public static void Init(int room)
    {
        if (Filled(room) is { } map)
        {
            ActiveRoom = map;
        }
    }

    /// <summary>The rows of a room, filled on first use, without selecting it (an empty map for a number that is no room).</summary>
    public static OrderedDictionary<string, ItemData> RowsOf(int room) => Filled(room) ?? [];

    static OrderedDictionary<string, ItemData>? Filled(int room)
    {
        if (RoomList.Find(room) is not { } definition)
        {
            return null;
        }
        if (definition.Map.Count == 0)
        {
            definition.AddRows(definition.Map);
        }
        return definition.Map;
    }
}
