using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards;

namespace TidyRooms.Game.State;

/// <summary>
/// A known key kept as the wrong kind of value ("LastLevel" as the text "6", the last visit as a number), as a
/// hand-edited or damaged preference file can have it. At a run's start each one is named in the log; one whose text
/// is a good value is read as that value, and any other is dropped so that it gets its default everywhere (a reader
/// that only asks whether the key is there would otherwise take it for a stored value).
/// </summary>
public static class MisplacedKeys
{
    public static void ReadBack()
    {
        var changed = false;
        foreach (var key in PrefKeys.Numbers)
        {
            if (!PlayerPrefs.HasKey(key) || HoldsNumber(key))
            {
                continue;
            }
            var text = PlayerPrefs.GetString(key);
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                Debug.LogWarning($"Preferences: {LogText.Quote(key)} is kept as text ({LogText.Quote(text)}), not as a number; reading it as {number}.");
                PlayerPrefs.SetInt(key, number);
            }
            else
            {
                Debug.LogWarning($"Preferences: {LogText.Quote(key)} is kept as text ({LogText.Quote(text)}), which is not a whole number; it gets its default.");
                PlayerPrefs.DeleteKey(key);
            }
            changed = true;
        }
        foreach (var key in PrefKeys.Texts)
        {
            if (!PlayerPrefs.HasKey(key) || HoldsText(key))
            {
                continue;
            }
            var text = PlayerPrefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
            if (IsGoodText(key, text))
            {
                Debug.LogWarning($"Preferences: {LogText.Quote(key)} is kept as a number ({text}), not as text; reading it as {LogText.Quote(text)}.");
                PlayerPrefs.SetString(key, text);
            }
            else
            {
                Debug.LogWarning($"Preferences: {LogText.Quote(key)} is kept as a number ({text}), which is not what it holds; it gets its default.");
                PlayerPrefs.DeleteKey(key);
            }
            changed = true;
        }
        if (changed)
        {
            PlayerPrefs.Save(); // the file holds each key as its kind from now on, and the next start says nothing
        }
    }

    /// <summary>The store has a number under the key (no number is both of two different defaults).</summary>
    static bool HoldsNumber(string key) => PlayerPrefs.GetInt(key, 0) != 0 || PlayerPrefs.GetInt(key, 1) != 1;

    static bool HoldsText(string key) => PlayerPrefs.GetString(key, "a") != "a" || PlayerPrefs.GetString(key, "b") != "b";

    static bool IsGoodText(string key, string text) => key switch
    {
        PrefKeys.VremeQuit => VisitDate.TryParse(text, out _),
        _ => true,
    };
}
