using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Audio;

/// <summary>
/// Switches effects and music one by one for a settings screen. The images of the scene objects
/// "SoundOnOff" and "MusicOnOff" are the "off" markers, shown while the flag is 0. The toggles change
/// only the flags, markers and stored keys; what already plays keeps playing.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    const string SoundMarker = "SoundOnOff";
    const string MusicMarker = "MusicOnOff";

    public void InitialiseSoundSettings()
    {
        if (PlayerPrefs.HasKey(PrefKeys.SoundOn))
        {
            SoundChoices.Load();
        }
        if (SoundManager.soundOn == 0)
        {
            ShowMarker(SoundMarker, true);
        }
        if (SoundManager.musicOn == 0)
        {
            ShowMarker(MusicMarker, true);
        }
    }

    public void SoundOnOff()
    {
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            ShowMarker(SoundMarker, true);
        }
        else
        {
            SoundManager.soundOn = 1;
            ShowMarker(SoundMarker, false);
        }
        StoreBoth();
    }

    public void MusicOnOff()
    {
        if (SoundManager.musicOn == 1)
        {
            SoundManager.musicOn = 0;
            ShowMarker(MusicMarker, true);
        }
        else
        {
            SoundManager.musicOn = 1;
            ShowMarker(MusicMarker, false);
        }
        StoreBoth();
    }

    static void StoreBoth() => SoundChoices.Store();

    static void ShowMarker(string objectName, bool shown)
    {
        var image = GameObject.Find(objectName)?.GetComponent<Image>();
        if (image is null)
        {
            Debug.LogWarning("Sound settings: no image on \"" + objectName + "\"");
            return;
        }
        image.enabled = shown;
    }
}
