using TidyRooms.Engine;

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
        SoundChoices.LoadIfStored();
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
        SoundManager.soundOn = Flipped(SoundManager.soundOn, SoundMarker);
        SoundChoices.Store();
    }

    public void MusicOnOff()
    {
        SoundManager.musicOn = Flipped(SoundManager.musicOn, MusicMarker);
        SoundChoices.Store();
    }

    /// <summary>The other value of an on/off flag; its "off" marker shows while it is off.</summary>
    static int Flipped(int flag, string marker)
    {
        var now = flag == 1 ? 0 : 1;
        ShowMarker(marker, now == 0);
        return now;
    }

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
