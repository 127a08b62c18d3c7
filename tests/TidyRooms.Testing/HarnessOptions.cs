namespace TidyRooms.Testing;

/// <summary>How the simulated ad network fills requests.</summary>
public readonly record struct AdFill(double Rate)
{
    public static readonly AdFill Always = new(1.0);
    public static readonly AdFill Never = new(0.0);
}

/// <summary>How a headless game is booted.</summary>
public sealed class HarnessOptions
{
    /// <summary>"Splash", "Home", "Map" or "Room" (with <see cref="Room"/>).</summary>
    public string StartScene { get; init; } = "Splash";

    /// <summary>The room played when starting in "Room".</summary>
    public int Room { get; init; } = 1;

    /// <summary>When set and starting in "Room": the room is played as the daily room of this date (its mess and twist).</summary>
    public DateOnly? DailyDate { get; init; }

    /// <summary>Preference values present at boot (ints or strings).</summary>
    public Dictionary<string, object> Prefs { get; init; } = [];

    /// <summary>The local date and time at boot.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 14, 10, 0, 0);

    public AdFill AdFill { get; init; } = AdFill.Always;

    /// <summary>Seconds per frame.</summary>
    public float Step { get; init; } = 1f / 60;

    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;

    /// <summary>The game's own page, which the rate prompt opens ("" for a build without one).</summary>
    public string GamePage { get; init; } = Game.Rewards.GamePage.Built;

    /// <summary>Seed of the game's random numbers.</summary>
    public int Seed { get; init; } = 12345;
}
