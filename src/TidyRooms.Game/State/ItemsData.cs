namespace TidyRooms.Game.State;

/// <summary>
/// The rooms' item catalogue. Each room's rows are built by code the first time the room is
/// initialised and kept for the life of the process; <see cref="ActiveRoom"/> is the same map object
/// as the room last selected.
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

    /// <summary>Fills the room's rows on first use and selects the room; a room outside 1…8 changes nothing.</summary>
    public static void Init(int room)
    {
        OrderedDictionary<string, ItemData>? map = room switch
        {
            1 => Room1, 2 => Room2, 3 => Room3, 4 => Room4,
            5 => Room5, 6 => Room6, 7 => Room7, 8 => Room8,
            _ => null,
        };
        if (map is null)
        {
            return;
        }
        if (map.Count == 0)
        {
            Fill(room, map);
        }
        ActiveRoom = map;
    }

    /// <summary>The rows of a room, filled on first use, without selecting it (an empty map outside 1…8).</summary>
    public static OrderedDictionary<string, ItemData> RowsOf(int room)
    {
        OrderedDictionary<string, ItemData>? map = room switch
        {
            1 => Room1, 2 => Room2, 3 => Room3, 4 => Room4,
            5 => Room5, 6 => Room6, 7 => Room7, 8 => Room8,
            _ => null,
        };
        if (map is null)
        {
            return [];
        }
        if (map.Count == 0)
        {
            Fill(room, map);
        }
        return map;
    }

    static void Fill(int room, OrderedDictionary<string, ItemData> map)
    {
        switch (room)
        {
            case 1: AddRoom1(map); break;
            case 2: AddRoom2(map); break;
            case 3: AddRoom3(map); break;
            case 4: AddRoom4(map); break;
            case 5: AddRoom5(map); break;
            case 6: AddRoom6(map); break;
            case 7: AddRoom7(map); break;
            case 8: AddRoom8(map); break;
        }
    }

    static partial void AddRoom1(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom2(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom3(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom4(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom5(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom6(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom7(OrderedDictionary<string, ItemData> map);
    static partial void AddRoom8(OrderedDictionary<string, ItemData> map);
}
