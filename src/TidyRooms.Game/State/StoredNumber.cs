using TidyRooms.Engine;

namespace TidyRooms.Game.State;

/// <summary>A whole number kept in the store that has a range: what a stored value outside it is read as.</summary>
public static class StoredNumber
{
    /// <summary>
    /// The stored value (<paramref name="absent"/> when there is none), or the nearest end of
    /// <paramref name="min"/>…<paramref name="max"/> for a value outside it, with a warning that names the key.
    /// </summary>
    public static int InRange(string key, int absent, int min, int max)
    {
        var stored = PlayerPrefs.GetInt(key, absent);
        var used = Math.Clamp(stored, min, max);
        if (used != stored)
        {
            Debug.LogWarning($"Stored {key} {stored} is outside {min}…{max}; using {used}.");
        }
        return used;
    }
}
