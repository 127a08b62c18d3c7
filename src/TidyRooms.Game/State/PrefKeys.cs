namespace TidyRooms.Game.State;

/// <summary>Every key the game keeps in the preference store.</summary>
public static class PrefKeys
{
    /// <summary>Integer: highest room unlocked so far (never decreases).</summary>
    public const string LastLevel = "LastLevel";

    /// <summary>Integer: 1 once the tutorial has been completed.</summary>
    public const string Tutorial = "TUTORIAL";

    /// <summary>Integer: sound effects on (1) or off (0).</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>Integer: music on (1) or off (0).</summary>
    public const string MusicOn = "MusicOn";

    /// <summary>
    /// Integer: what the all-sound button brings back when it unmutes, written when it mutes: 1 effects, 2 music,
    /// 3 both (absent or anything else: both).
    /// </summary>
    public const string SoundButtonRestore = "SoundButtonRestore";

    /// <summary>Integer: starts since the rate prompt last showed.</summary>
    public const string AppStartedNumber = "appStartedNumber";

    /// <summary>Integer: 1 = never ask for a rating again.</summary>
    public const string AlreadyRated = "alreadyRated";

    /// <summary>Integer: the day of the daily-reward run reached.</summary>
    public const string LevelReward = "LevelReward";

    /// <summary>Integer per room ("BestStars1"…"BestStars8"): the room's best stars, 1…3; absent until tidied.</summary>
    public const string BestStars = RoomRecords.StarsKey;

    /// <summary>Integer per room ("BestTimeLeft1"…): the most seconds left the room was ever tidied with.</summary>
    public const string BestTimeLeft = RoomRecords.TimeKey;

    /// <summary>Integer 0…100: the effects' volume in percent (absent: 100).</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>Integer 0…100: the music's volume in percent (absent: 100).</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Integer: press to pick up, 0 off, 1 for keys and gamepad, 2 for the gamepad only (absent: 2).</summary>
    public const string PressToPickUp = "PressToPickUp";

    /// <summary>Integer: 1 = relaxed rooms, with no clock and no records (absent: 0).</summary>
    public const string Relaxed = "Relaxed";

    /// <summary>Integer per room ("Tidied1"…): 1 once the room was tidied (a relaxed room's tick).</summary>
    public const string Tidied = RoomRecords.TidiedKey;

    /// <summary>Integer: the coins in the purse (absent: 0).</summary>
    public const string Coins = Purse.Key;

    /// <summary>String: every day's sticker of the daily room, "2026-03-14=3/152;…" (the day's best stars and seconds left).</summary>
    public const string DailyStickers = Daily.DailyRecords.StickersKey;

    /// <summary>String: the room picked for the day's daily room, "2026-03-14=3".</summary>
    public const string DailyPick = Daily.DailyRecords.PickKey;

    /// <summary>Integer per room ("DailyTidied1"…): 1 once the room was tidied in its daily form.</summary>
    public const string DailyTidied = Daily.DailyRecords.TidiedKey;

    /// <summary>String: local date and time the player last left the game.</summary>
    public const string VremeQuit = "VremeQuit";

    /// <summary>Every key that holds a whole number, the per-room keys for each room.</summary>
    public static readonly IReadOnlyList<string> Numbers =
    [
        LastLevel, Tutorial, SoundOn, MusicOn, SoundButtonRestore, AppStartedNumber, AlreadyRated, LevelReward,
        EffectsVolume, MusicVolume, PressToPickUp, Relaxed, Coins,
        .. PerRoom(BestStars), .. PerRoom(BestTimeLeft), .. PerRoom(Tidied), .. PerRoom(DailyTidied),
    ];

    /// <summary>Every key that holds text.</summary>
    public static readonly IReadOnlyList<string> Texts = [VremeQuit, DailyStickers, DailyPick];

    static IEnumerable<string> PerRoom(string key) => Enumerable.Range(1, GameData.RoomCount).Select(room => key + room);
}
