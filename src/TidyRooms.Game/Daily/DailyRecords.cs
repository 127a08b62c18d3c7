using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Daily;

/// <summary>One day's sticker: the best stars and the most seconds left the day's room was tidied with.</summary>
public readonly record struct Sticker(DateOnly Date, int Stars, int TimeLeft);

/// <summary>
/// What the daily rooms earned, in the store: every day's sticker in one text key (<see cref="StickersKey"/>, entries
/// "2026-03-14=3/152" apart by ";", a day's best stars and seconds left), the room picked for the day
/// (<see cref="PickKey"/>, "2026-03-14=3") and which rooms have been tidied in their daily form
/// (<see cref="TidiedKey"/> + room number, 1). Stickers belong to their date: a day tidied again keeps its best, so a
/// clock set back or forward never counts a day twice and never takes a sticker away; the streaks are counted from the
/// stickers themselves.
/// </summary>
public static class DailyRecords
{
    public const string StickersKey = "DailyStickers";
    public const string PickKey = "DailyPick";
    public const string TidiedKey = "DailyTidied";

    const string DateForm = "yyyy-MM-dd";

    static string? _readText;
    static Dictionary<DateOnly, Sticker> _read = [];
    static readonly HashSet<string> Warned = [];

    /// <summary>Every day's sticker, read from the store (a damaged entry is named in the log and left out; the others count).</summary>
    public static IReadOnlyDictionary<DateOnly, Sticker> Stickers()
    {
        var text = PlayerPrefs.GetString(StickersKey, "");
        if (text != _readText)
        {
            _readText = text;
            _read = Parse(text);
        }
        return _read;
    }

    static Dictionary<DateOnly, Sticker> Parse(string text)
    {
        var stickers = new Dictionary<DateOnly, Sticker>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (TryParse(entry, out var sticker))
            {
                stickers[sticker.Date] = stickers.TryGetValue(sticker.Date, out var same) ? Best(same, sticker) : sticker;
            }
            else if (Warned.Add(entry))
            {
                Debug.LogWarning($"Stored {StickersKey} has an entry that is not a day's sticker ({LogText.Quote(entry)}); it is left out.");
            }
        }
        return stickers;
    }

    static bool TryParse(string entry, out Sticker sticker)
    {
        sticker = default;
        var parts = entry.Split('=', '/');
        if (parts.Length != 3
            || !DateOnly.TryParseExact(parts[0], DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var stars) || stars is < 1 or > 3
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var time))
        {
            return false;
        }
        sticker = new Sticker(date, stars, time);
        return true;
    }

    static Sticker Best(Sticker a, Sticker b) => new(a.Date, Math.Max(a.Stars, b.Stars), Math.Max(a.TimeLeft, b.TimeLeft));

    /// <summary>The sticker of <paramref name="date"/>, or null for a day without one.</summary>
    public static Sticker? On(DateOnly date) => Stickers().TryGetValue(date, out var s) ? s : null;

    /// <summary>
    /// Keeps the day's sticker (its best stars and time left, never less than before) and marks the room as tidied in
    /// its daily form. Not saved here: the room's end saves it with everything else it keeps.
    /// </summary>
    public static RoomResult Record(DateOnly date, int room, int stars, int timeLeft)
    {
        stars = Math.Clamp(stars, 1, 3);
        timeLeft = Math.Max(0, timeLeft);
        var before = On(date);
        var stickers = new Dictionary<DateOnly, Sticker>(Stickers());
        var now = new Sticker(date, stars, timeLeft);
        stickers[date] = before is { } b ? Best(b, now) : now;
        PlayerPrefs.SetString(StickersKey, string.Join(';', stickers.Values.OrderBy(s => s.Date).Select(Write)));
        PlayerPrefs.SetInt(TidiedKey + room, 1);
        return new RoomResult(room, stars, timeLeft, before?.Stars ?? 0, before?.TimeLeft);
    }

    static string Write(Sticker s) =>
        s.Date.ToString(DateForm, CultureInfo.InvariantCulture) + "=" + s.Stars.ToString(CultureInfo.InvariantCulture) + "/" + s.TimeLeft.ToString(CultureInfo.InvariantCulture);

    /// <summary>Days in a row with a sticker up to <paramref name="today"/>; a streak still counts on a day not tidied yet.</summary>
    public static int StreakOn(DateOnly today)
    {
        var stickers = Stickers();
        var day = stickers.ContainsKey(today) ? today : today.AddDays(-1);
        var count = 0;
        while (stickers.ContainsKey(day))
        {
            count++;
            day = day.AddDays(-1);
        }
        return count;
    }

    /// <summary>The most days in a row with a sticker, ever.</summary>
    public static int BestStreak()
    {
        var best = 0;
        var run = 0;
        DateOnly? last = null;
        foreach (var day in Stickers().Keys.Order())
        {
            run = last is { } l && day.DayNumber == l.DayNumber + 1 ? run + 1 : 1;
            best = Math.Max(best, run);
            last = day;
        }
        return best;
    }

    /// <summary>The room has been tidied in its daily form at least once.</summary>
    public static bool TidiedDaily(int room) => PlayerPrefs.GetInt(TidiedKey + room, 0) == 1;

    /// <summary>
    /// The room of <paramref name="today"/>'s daily room. Picked once a day from the rooms open then and kept (saved at
    /// once), so that a room opened later that day does not change the day's room.
    /// </summary>
    public static int RoomOn(DateOnly today)
    {
        var pick = PlayerPrefs.GetString(PickKey, "");
        var parts = pick.Split('=');
        if (parts.Length == 2 && parts[0] == today.ToString(DateForm, CultureInfo.InvariantCulture)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kept) && Rooms.RoomList.IsPlayable(kept))
        {
            return kept;
        }
        var room = DailyRoom.RoomFor(today, GameData.LastLevel);
        PlayerPrefs.SetString(PickKey, today.ToString(DateForm, CultureInfo.InvariantCulture) + "=" + room.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
        return room;
    }

    /// <summary>Today, by the platform's clock (the tests' and the testers' too).</summary>
    public static DateOnly Today() => DateOnly.FromDateTime(Rewards.VisitDate.Now());

    internal static void ResetForNewRun()
    {
        _readText = null;
        _read = [];
        Warned.Clear();
    }
}
