using TidyRooms.Engine;

namespace TidyRooms.Game.Rooms;

/// <summary>
/// The game's rooms, in map order: the one list every other place takes the rooms from (their number, the cards of
/// the map and of the more-rooms list, the templates, the records' keys). A room whose file does not hold together
/// (see <see cref="RoomCheck"/>) is logged when the game is put into a world and left out of the map and the lists.
/// </summary>
public static class RoomList
{
    static readonly List<RoomDefinition> Rooms =
    [
        Room1.Definition, Room2.Definition, Room3.Definition, Room4.Definition,
        Room5.Definition, Room6.Definition, Room7.Definition, Room8.Definition,
    ];

    static readonly HashSet<int> LeftOut = [];

    /// <summary>Every room, playable or not, in order.</summary>
    public static IReadOnlyList<RoomDefinition> All => Rooms;

    /// <summary>How many rooms there are (the highest room number).</summary>
    public static int Count => Rooms.Count;

    /// <summary>The room of that number, or null.</summary>
    public static RoomDefinition? Find(int number) => number >= 1 && number <= Rooms.Count ? Rooms[number - 1] : null;

    /// <summary>True for a room that exists and holds together: it has a card and can be played.</summary>
    public static bool IsPlayable(int number) => Find(number) is not null && !LeftOut.Contains(number);

    /// <summary>The rooms with a card on the map, in order.</summary>
    public static IEnumerable<RoomDefinition> Playable => Rooms.Where(r => !LeftOut.Contains(r.Number));

    /// <summary>The next playable room after <paramref name="number"/>, or null after the last.</summary>
    public static int? NextAfter(int number)
    {
        for (var n = Math.Max(number + 1, 1); n <= Rooms.Count; n++)
        {
            if (!LeftOut.Contains(n))
            {
                return n;
            }
        }
        return null;
    }

    /// <summary>Checks every room again and logs each that is left out, with what is wrong in it.</summary>
    public static void Check()
    {
        LeftOut.Clear();
        foreach (var room in Rooms)
        {
            var problems = RoomCheck.Problems(room);
            if (problems.Count > 0)
            {
                LeftOut.Add(room.Number);
                Debug.LogError($"The {room} is left out of the map: {string.Join("; ", problems)}.");
            }
        }
    }

    /// <summary>
    /// Adds a room after the others while the returned handle lives (a test's throwaway room); its number must be
    /// the next one. Put the game into a world afterwards, so that its templates are registered and it is checked.
    /// </summary>
    public static IDisposable Register(RoomDefinition room)
    {
        if (room.Number != Rooms.Count + 1)
        {
            throw new ArgumentException($"{room} must be number {Rooms.Count + 1}, the next after the last room.", nameof(room));
        }
        Rooms.Add(room);
        return new Registration(room);
    }

    sealed class Registration(RoomDefinition room) : IDisposable
    {
        public void Dispose()
        {
            Rooms.Remove(room);
            LeftOut.Remove(room.Number);
        }
    }
}
