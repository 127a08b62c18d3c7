using System.Globalization;

namespace TidyRooms.Engine;

/// <summary>How a log line shows text that came from outside the game (a stored value, a key name).</summary>
public static class LogText
{
    /// <summary>Characters of such a text a log line shows at most.</summary>
    public const int MaxQuoted = 200;

    /// <summary>The text in single quotes, cut after <see cref="MaxQuoted"/> characters with its full length said.</summary>
    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "(none)";
        }
        if (text.Length <= MaxQuoted)
        {
            return "'" + text + "'";
        }
        var cut = MaxQuoted;
        if (char.IsHighSurrogate(text[cut - 1]))
        {
            cut--; // never split a character in two
        }
        return "'" + text[..cut] + "…' (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
    }
}
