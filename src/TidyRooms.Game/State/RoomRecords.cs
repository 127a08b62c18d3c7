using TidyRooms.Engine;

namespace TidyRooms.Game.State;

/// <summary>What one tidied room earned: its stars and time left, and how it compares with the room's record before.</summary>
public readonly record struct RoomResult(int Room, int Stars, int TimeLeft, int PreviousStars, int? PreviousTimeLeft)
{
    /// <summary>A record stood before and this result beats it (more time left).</summary>
    public bool BeatsRecord => PreviousTimeLeft is { } before && TimeLeft > before;

    /// <summary>The coins the stars paid into the purse.</summary>
    public int Coins { get; init; }
}

/// <summary>
/// The stars a tidied room earns from the time left, and each room's best stars and best time left in the store
/// (keys <see cref="StarsKey"/> and <see cref="TimeKey"/> + room number; written only when beaten), and whether it was
/// ever tidied (<see cref="TidiedKey"/> + room number), which a relaxed room, tidied with no clock and so with no
/// record, also marks. Nothing here saves: the room's end saves its record together with the next room's unlock.
/// </summary>
public static class RoomRecords
{
    public const string StarsKey = "BestStars";
    public const string TimeKey = "BestTimeLeft";
    public const string TidiedKey = "Tidied";

    /// <summary>The result of the room tidied last in this run, for its pop-up; none before the first.</summary>
    public static RoomResult? Last;

    /// <summary>The room's whole time, in seconds (the clock starts from it).</summary>
    public static int TimeLimit(int room) => 300 - 15 * room;

    /// <summary>Three stars for at least half the room's time left, two for at least a quarter, one otherwise.</summary>
    public static int StarsFor(int room, int timeLeft)
    {
        var limit = TimeLimit(room);
        if (timeLeft * 2 >= limit)
        {
            return 3;
        }
        return timeLeft * 4 >= limit ? 2 : 1;
    }

    /// <summary>The room's best stars so far, 0 while it has never been tidied.</summary>
    public static int BestStars(int room) => StoredNumber.InRange(StarsKey + room, 0, 0, 3);

    /// <summary>The room's best time left so far, in seconds; none while it has never been tidied.</summary>
    public static int? BestTimeLeft(int room)
    {
        var key = TimeKey + room;
        if (!PlayerPrefs.HasKey(key))
        {
            return null;
        }
        var stored = PlayerPrefs.GetInt(key, -1);
        if (stored < 0 || stored > TimeLimit(room))
        {
            Debug.LogWarning($"Stored {key} {stored} is outside 0…{TimeLimit(room)}; the room has no time record.");
            return null;
        }
        return stored;
    }

    /// <summary>The room has been tidied at least once, against the clock or at the player's own pace.</summary>
    public static bool IsTidied(int room) => PlayerPrefs.GetInt(TidiedKey + room, 0) == 1 || BestStars(room) > 0;

    /// <summary>Marks the room as tidied (the map's tick) without a star or time record.</summary>
    public static void MarkTidied(int room) => PlayerPrefs.SetInt(TidiedKey + room, 1);

    /// <summary>
    /// The room the map marks as the one to tidy next: the highest open room while it is not tidied yet, else the
    /// first open room that is not; none when every open room is tidied.
    /// </summary>
    public static int? NextRoomToTidy()
    {
        var open = Math.Clamp(GameData.LastLevel, 1, GameData.RoomCount);
        if (!IsTidied(open))
        {
            return open;
        }
        for (var n = 1; n < open; n++)
        {
            if (!IsTidied(n))
            {
                return n;
            }
        }
        return null;
    }

    /// <summary>Counts the room as tidied with <paramref name="timeLeft"/> seconds left: keeps what beats the record.</summary>
    public static RoomResult Record(int room, int timeLeft)
    {
        timeLeft = Math.Max(0, timeLeft);
        var result = new RoomResult(room, StarsFor(room, timeLeft), timeLeft, BestStars(room), BestTimeLeft(room));
        if (result.Stars > result.PreviousStars)
        {
            PlayerPrefs.SetInt(StarsKey + room, result.Stars);
        }
        if (result.PreviousTimeLeft is not { } before || timeLeft > before)
        {
            PlayerPrefs.SetInt(TimeKey + room, timeLeft);
        }
        Last = result;
        return result;
    }

    internal static void ResetForNewRun() => Last = null;
}
