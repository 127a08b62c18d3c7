using System.Globalization;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// Reads a moment that earlier builds stored in the system locale's general date-and-time form ("12/23/2026 9:20:00 PM",
/// "23.12.2026 21:20:00", "2026/12/23 21:20:00"). The game now runs without culture data, so the form is recognised by
/// its shape: the date's parts in the order the player's locale (LC_ALL, LC_TIME or LANG) writes them, then the other
/// orders, so that a value written under another locale is still read when it can only mean one date.
/// </summary>
public static class LegacyDateText
{
    static readonly string[] Times = ["H:mm:ss", "h:mm:ss tt", "H:mm", "h:mm tt", "tt h:mm:ss"];

    static readonly string[] MonthFirst = Expand(["M/d/yyyy", "M-d-yyyy", "M.d.yyyy"]);
    static readonly string[] DayFirst = Expand(["d/M/yyyy", "d.M.yyyy", "d-M-yyyy", "d. M. yyyy", "d.M.yyyy.", "d. M. yyyy."]);
    static readonly string[] YearFirst = Expand(["yyyy-M-d", "yyyy/M/d", "yyyy.M.d", "yyyy. M. d.", "yyyy.M.d."]);

    /// <summary>Reads <paramref name="text"/> in the old form; <paramref name="locale"/> is a POSIX locale name ("de_DE.UTF-8").</summary>
    public static bool TryParse(string text, string? locale, out DateTime moment)
    {
        // newer locale data puts a narrow or a no-break space before AM/PM and between the parts
        var plain = text.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        foreach (var formats in OrdersFor(locale))
        {
            if (DateTime.TryParseExact(plain, formats, CultureInfo.InvariantCulture, DateTimeStyles.AllowInnerWhite, out moment))
            {
                return true;
            }
        }
        moment = default;
        return false;
    }

    /// <summary>The player's locale as the system names it, or null.</summary>
    public static string? SystemLocale()
    {
        foreach (var name in new[] { "LC_ALL", "LC_TIME", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return value;
            }
        }
        return null;
    }

    /// <summary>Locales that write the month first; the invariant form ("C", none set) does too.</summary>
    static readonly string[] MonthFirstLocales = ["", "C", "POSIX", "en", "en_US", "en_PH", "es_US", "fil_PH"];

    /// <summary>Languages that write the year first.</summary>
    static readonly string[] YearFirstLanguages = ["ja", "zh", "ko", "hu", "lt", "sv"];

    static IEnumerable<string[]> OrdersFor(string? locale)
    {
        var name = (locale ?? "").Split('.', '@')[0].Replace('-', '_');
        var language = name.Split('_')[0];
        var first = MonthFirstLocales.Contains(name) ? MonthFirst : YearFirstLanguages.Contains(language) ? YearFirst : DayFirst;
        yield return first;
        foreach (var order in new[] { MonthFirst, DayFirst, YearFirst })
        {
            if (!ReferenceEquals(order, first))
            {
                yield return order;
            }
        }
    }

    static string[] Expand(string[] dates) => [.. dates.SelectMany(d => Times.Select(t => d + " " + t))];
}
