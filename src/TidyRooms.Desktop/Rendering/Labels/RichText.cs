using System.Text;

namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>Removes the markup tags the game writes into labels (colour, bold, italic, size) so only the words are drawn.</summary>
public static class RichText
{
    static readonly string[] Plain = ["<b>", "</b>", "<i>", "</i>", "</color>", "</size>"];
    static readonly string[] Valued = ["<color=", "<size="];

    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TagLength(text, i) is var n && n > 0)
            {
                i += n;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>Length of a known tag starting at <paramref name="at"/>, or 0.</summary>
    static int TagLength(string text, int at)
    {
        foreach (var tag in Plain)
        {
            if (string.CompareOrdinal(text, at, tag, 0, tag.Length) == 0)
            {
                return tag.Length;
            }
        }
        foreach (var tag in Valued)
        {
            if (string.CompareOrdinal(text, at, tag, 0, tag.Length) == 0)
            {
                var end = text.IndexOf('>', at + tag.Length);
                return end < 0 ? 0 : end - at + 1;
            }
        }
        return 0;
    }
}
