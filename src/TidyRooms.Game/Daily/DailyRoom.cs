using System.Globalization;
using System.Numerics;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Daily;

/// <summary>
/// One day's daily room: which room, its twist, its rows (the day's mess, made by <see cref="DailyMess"/>), the places
/// made for its extra dirt, and its time. <see cref="Current"/> is the daily room being played; while it is null a
/// room is played in its own form.
/// </summary>
public sealed class DailyRoom(DateOnly date, int room, Twist twist, OrderedDictionary<string, ItemData> rows, IReadOnlyDictionary<string, Vector2> extraAnchors)
{
    public DateOnly Date { get; } = date;
    public int Room { get; } = room;
    public Twist Twist { get; } = twist;

    /// <summary>The day's rows, in the order the room makes them.</summary>
    public OrderedDictionary<string, ItemData> Rows { get; } = rows;

    /// <summary>Places for the day's extra dirt, by name, in the room picture's pixels (as the layout's anchors).</summary>
    public IReadOnlyDictionary<string, Vector2> ExtraAnchors { get; } = extraAnchors;

    /// <summary>The room's whole time, in seconds: two thirds of it against the clock.</summary>
    public int TimeLimit => Twist.Kind == TwistKind.AgainstTheClock ? RoomRecords.TimeLimit(Room) * 2 / 3 : RoomRecords.TimeLimit(Room);

    /// <summary>No hint in this room, neither free nor bought.</summary>
    public bool NoHints => Twist.Kind == TwistKind.NoPeeking;

    /// <summary>Stars for the time left: as the room's own, and one more against the clock (three at most).</summary>
    public int StarsFor(int timeLeft) =>
        Math.Min(3, RoomRecords.StarsFor(Room, timeLeft) + (Twist.Kind == TwistKind.AgainstTheClock ? 1 : 0));

    /// <summary>"Saturday 14 March".</summary>
    public string DayText => Date.ToString("dddd d MMMM", CultureInfo.InvariantCulture);

    /// <summary>The daily room being played, or null for a room in its own form.</summary>
    public static DailyRoom? Current;

    /// <summary>The daily room of <paramref name="date"/> made of <paramref name="room"/>: the same for every player.</summary>
    public static DailyRoom For(DateOnly date, int room) => DailyMess.Make(date, room);

    /// <summary>
    /// The room a player with rooms 1 … <paramref name="lastOpen"/> open tidies on <paramref name="date"/>: the first open
    /// playable one in the day's order of the rooms that suits the day's twist (a topsy-turvy day needs a room with pictures).
    /// Players with the same rooms open meet the same room.
    /// </summary>
    public static int RoomFor(DateOnly date, int lastOpen)
    {
        var twist = Twist.For(date);
        var order = new DailyDice(date, purpose: 2).Shuffled(Enumerable.Range(1, GameData.RoomCount));
        var open = order.Where(r => r <= Math.Max(lastOpen, 1) && Rooms.RoomList.IsPlayable(r)).ToList();
        if (open.Count == 0)
        {
            return 1;
        }
        return open.FirstOrDefault(r => Suits(twist, r), open[0]);
    }

    /// <summary>Every room some player can meet on <paramref name="date"/>, whatever rooms they have open.</summary>
    public static IReadOnlyList<int> RoomsOf(DateOnly date) =>
        [.. Enumerable.Range(1, GameData.RoomCount).Select(open => RoomFor(date, open)).Distinct()];

    static bool Suits(Twist twist, int room) => twist.Kind switch
    {
        TwistKind.TopsyTurvy => ItemsData.RowsOf(room).Values.Any(r => r.ACTION == ItemActionType.rotate),
        TwistKind.DustStorm => ItemsData.RowsOf(room).Values.Any(r => r.ACTION == ItemActionType.clean),
        _ => true,
    };

    internal static void ResetForNewRun() => Current = null;
}
