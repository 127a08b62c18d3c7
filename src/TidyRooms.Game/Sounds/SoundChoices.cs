using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Audio;

/// <summary>
/// The player's two sound choices as the store keeps them: effects under "SoundOn", music under "MusicOn", each read
/// back on its own. <see cref="SoundManager.soundOn"/> and <see cref="SoundManager.musicOn"/> hold what plays now.
/// This is the only place that reads or writes those two keys.
/// </summary>
public static class SoundChoices
{
    /// <summary>True when neither effects nor music play: the speaker icons show muted only then.</summary>
    public static bool AllOff => SoundManager.soundOn == 0 && SoundManager.musicOn == 0;

    /// <summary>
    /// Reads both choices. Effects are on when "SoundOn" is absent. A store without "MusicOn" was written before music
    /// had a key of its own, when "SoundOn" switched everything: music then follows "SoundOn".
    /// </summary>
    public static void Load()
    {
        SoundManager.soundOn = OnOff(PrefKeys.SoundOn, 1);
        SoundManager.musicOn = OnOff(PrefKeys.MusicOn, SoundManager.soundOn);
    }

    /// <summary>The sound manager's start: reads both choices; on the first run "SoundOn" is written down as on (saved with the next save).</summary>
    public static void LoadAtStart()
    {
        var firstRun = !PlayerPrefs.HasKey(PrefKeys.SoundOn);
        Load();
        if (firstRun)
        {
            PlayerPrefs.SetInt(PrefKeys.SoundOn, SoundManager.soundOn);
        }
    }

    /// <summary>Until the player has chosen, music follows what was read; the settings write that down when they open.</summary>
    public static void StoreMusicIfAbsent()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.MusicOn))
        {
            PlayerPrefs.SetInt(PrefKeys.MusicOn, SoundManager.musicOn);
        }
    }

    /// <summary>The settings read the choices again only when effects have a stored choice.</summary>
    public static void LoadIfStored()
    {
        if (PlayerPrefs.HasKey(PrefKeys.SoundOn))
        {
            Load();
        }
    }

    /// <summary>Stores both choices and saves them at once, so that a kill keeps them.</summary>
    public static void Store()
    {
        PlayerPrefs.SetInt(PrefKeys.SoundOn, SoundManager.soundOn);
        PlayerPrefs.SetInt(PrefKeys.MusicOn, SoundManager.musicOn);
        PlayerPrefs.Save();
    }

    static int OnOff(string key, int absent)
    {
        if (!PlayerPrefs.HasKey(key))
        {
            return absent;
        }
        var value = PlayerPrefs.GetInt(key, absent);
        if (value is not (0 or 1))
        {
            Debug.LogWarning($"Stored {key} {value} is neither 0 nor 1; reading it as on.");
        }
        return value == 0 ? 0 : 1;
    }
}
