namespace TidyRooms.Game.Daily;

/// <summary>The twist of a day's room: what makes it play unlike the room's own form.</summary>
public enum TwistKind
{
    /// <summary>The room is dark but for a lamp's circle round the pointer.</summary>
    LightsOut,

    /// <summary>Two thirds of the room's time, and a star more for the same time left.</summary>
    AgainstTheClock,

    /// <summary>Twice the dirt, and none of the room's things to put away.</summary>
    DustStorm,

    /// <summary>Every picture and lamp hangs far askew.</summary>
    TopsyTurvy,

    /// <summary>No hint at all, neither free nor bought.</summary>
    NoPeeking,
}

/// <summary>A twist as the player reads it: its name, one line on what it does, and its picture (under Assets/UI).</summary>
public sealed record Twist(TwistKind Kind, string Name, string Line, string Art)
{
    public static readonly Twist LightsOut = new(TwistKind.LightsOut, "Lights out", "Only a lamp lights the room, and it follows you.", "TwistLightsOut");
    public static readonly Twist AgainstTheClock = new(TwistKind.AgainstTheClock, "Against the clock", "Two thirds of the time, and a star more for it.", "TwistClock");
    public static readonly Twist DustStorm = new(TwistKind.DustStorm, "Dust storm", "Twice the dirt, and nothing else to tidy.", "TwistDustStorm");
    public static readonly Twist TopsyTurvy = new(TwistKind.TopsyTurvy, "Topsy-turvy", "Every picture and lamp hangs askew.", "TwistTopsyTurvy");
    public static readonly Twist NoPeeking = new(TwistKind.NoPeeking, "No peeking", "No hints today: you know where things go.", "TwistNoPeeking");

    /// <summary>Every twist, in the order the days draw them from.</summary>
    public static readonly IReadOnlyList<Twist> All = [LightsOut, AgainstTheClock, DustStorm, TopsyTurvy, NoPeeking];

    /// <summary>
    /// The twist of a day. The days come in runs as long as the list, each run with every twist once in an order drawn
    /// from the run's first day; a run never starts with the twist the one before ended with, so no twist comes two
    /// days in a row.
    /// </summary>
    public static Twist For(DateOnly date)
    {
        var run = Math.DivRem(date.DayNumber, All.Count, out var place);
        return RunOrder(run)[place];
    }

    static List<Twist> RunOrder(int run)
    {
        var order = Shuffled(run);
        if (run > 0 && order[0] == Shuffled(run - 1)[^1])
        {
            (order[0], order[1]) = (order[1], order[0]);
        }
        return order;
    }

    static List<Twist> Shuffled(int run) => new DailyDice(DateOnly.FromDayNumber(run * All.Count), purpose: 1).Shuffled(All);
}
