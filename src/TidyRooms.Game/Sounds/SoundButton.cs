using TidyRooms.Engine;

namespace TidyRooms.Game.Audio;

/// <summary>
/// What the sound button of the home, map and room screens does: all sound off, or back on, its picture, then the
/// click. The speaker shows muted only when neither effects nor music play.
/// </summary>
public static class SoundButton
{
    /// <summary>The speaker's picture for what plays now.</summary>
    public static Sprite? Picture(Sprite? on, Sprite? off) => SoundChoices.AllOff ? off : on;

    /// <summary>Lets the speaker's image show what plays now.</summary>
    public static void Show(Image? icon, Sprite? on, Sprite? off)
    {
        if (icon is not null)
        {
            icon.sprite = Picture(on, off);
        }
    }

    /// <summary>Silences everything that plays, or brings back what the button silenced; the click is heard only when effects play afterwards.</summary>
    public static void Toggle(Image? icon, Sprite? on, Sprite? off)
    {
        SoundManager.Instance?.SetSound(SoundChoices.AllOff);
        Show(icon, on, off);
        SoundManager.Instance?.Play_ButtonClick();
    }
}
