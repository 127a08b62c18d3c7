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
        if (Filled(room) is { } map)
        {
            ActiveRoom = map;
        }
    }

    /// <summary>The rows of a room, filled on first use, without selecting it (an empty map outside 1…8).</summary>
    public static OrderedDictionary<string, ItemData> RowsOf(int room) => Filled(room) ?? [];

    /// <summary>The one place that knows which map and which rows belong to a room number (null outside 1…8).</summary>
    static OrderedDictionary<string, ItemData>? Filled(int room)
    {
        (OrderedDictionary<string, ItemData> Map, Action<OrderedDictionary<string, ItemData>> Add)? rows = room switch
        {
            1 => (Room1, AddRoom1), 2 => (Room2, AddRoom2), 3 => (Room3, AddRoom3), 4 => (Room4, AddRoom4),
            5 => (Room5, AddRoom5), 6 => (Room6, AddRoom6), 7 => (Room7, AddRoom7), 8 => (Room8, AddRoom8),
            _ => null,
        };
        if (rows is not { } r)
        {
            return null;
        }
        if (r.Map.Count == 0)
        {
            r.Add(r.Map);
        }
        return r.Map;
    }

    /// <summary>The rows as the per-room tables of State/ make them, for the comparison with the room files.</summary>
    public static OrderedDictionary<string, ItemData> RowsAsTheyWere(int room)
    {
        var map = new OrderedDictionary<string, ItemData>();
        Action<OrderedDictionary<string, ItemData>> add = room switch
        {
            1 => AddRoom1, 2 => AddRoom2, 3 => AddRoom3, 4 => AddRoom4, 5 => AddRoom5, 6 => AddRoom6, 7 => AddRoom7, _ => AddRoom8,
        };
        add(map);
        return map;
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
