using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Audio;

/// <summary>
/// The player's music and effects volumes, in percent, under "MusicVolume" and "EffectsVolume" (absent: 100). They
/// are the gain of the sound manager's sources (music sources take the music volume, every other source the effects
/// volume), on top of the switches, which still decide whether anything plays at all.
/// </summary>
public static class SoundVolumes
{
    public const int Full = 100;

    public static int Effects => Read(PrefKeys.EffectsVolume);

    public static int Music => Read(PrefKeys.MusicVolume);

    /// <summary>Stores the effects volume (saved when the player lets go of the slider) and applies it.</summary>
    public static void SetEffects(int percent)
    {
        PlayerPrefs.SetInt(PrefKeys.EffectsVolume, Math.Clamp(percent, 0, Full));
        Apply(SoundManager.Instance);
    }

    /// <summary>Stores the music volume and applies it.</summary>
    public static void SetMusic(int percent)
    {
        PlayerPrefs.SetInt(PrefKeys.MusicVolume, Math.Clamp(percent, 0, Full));
        Apply(SoundManager.Instance);
    }

    /// <summary>Gives every source of the manager the gain of its kind.</summary>
    public static void Apply(SoundManager? manager)
    {
        if (manager is null)
        {
            return;
        }
        var music = Music / (float)Full;
        var effects = Effects / (float)Full;
        foreach (var source in manager.ChildSources())
        {
            source.gain = manager.IsMusic(source) ? music : effects;
        }
    }

    static int Read(string key)
    {
        var stored = PlayerPrefs.GetInt(key, Full);
        var used = StoredNumber.InRange(key, Full, 0, Full);
        if (used != stored)
        {
            PlayerPrefs.SetInt(key, used); // the warning comes once
        }
        return used;
    }
}
