using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The moment the player last left the game, kept under "VremeQuit" as culture-free ISO 8601 local time
/// ("2026-03-14T18:05:00"), so that a change of system locale keeps the calendar's streak. Values written by earlier
/// builds in the locale's general date-and-time form are still read.
/// </summary>
public static class VisitDate
{
    const string IsoFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>The local date and time from the platform's clock.</summary>
    public static DateTime Now() => World.Current?.Platform.Now ?? DateTime.Now;

    public static string Format(DateTime moment) => moment.ToString(IsoFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment: ISO 8601 first, then the old locale form.</summary>
    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, IsoFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)
        || LegacyDateText.TryParse(text, LegacyDateText.SystemLocale(), out moment);

    /// <summary>Writes now as the last visit, without saving; returns the text written.</summary>
    public static string WriteWithoutSave()
    {
        var text = Format(Now());
        PlayerPrefs.SetString(PrefKeys.VremeQuit, text);
        return text;
    }

    /// <summary>Writes now as the last visit and saves the store.</summary>
    public static string Write()
    {
        var text = WriteWithoutSave();
        PlayerPrefs.Save();
        return text;
    }
}
