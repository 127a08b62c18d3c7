using TidyRooms.Engine;

namespace TidyRooms.Game.Audio;

/// <summary>What the sound button of the home, map and room screens does: all sound on or off, its picture, then the click.</summary>
public static class SoundButton
{
    /// <summary>Switches every sound on or off and shows the matching picture; the click is heard only when sound has just come on.</summary>
    public static void Toggle(Image? icon, Sprite? on, Sprite? off)
    {
        var enable = SoundManager.soundOn == 0;
        SoundManager.Instance?.SetSound(enable);
        if (icon is not null)
        {
            icon.sprite = enable ? on : off;
        }
        SoundManager.Instance?.Play_ButtonClick();
    }
}
