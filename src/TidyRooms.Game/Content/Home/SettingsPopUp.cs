using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The settings pop-up "PopUpSettings": one switch for the sound effects and one for the music, bound to
/// <see cref="SoundSettings"/>. Each switch is drawn "on"; its "off" marker ("SoundOnOff", "MusicOnOff") is the
/// switch drawn "off" right over it, shown while that flag is 0.
/// </summary>
public static class SettingsPopUp
{
    public const string Name = "PopUpSettings";
    public const string EffectsSwitch = "SwitchSound";
    public const string MusicSwitch = "SwitchMusic";

    const float Scale = 0.9f;
    static readonly Vector2 SwitchSize = new(200, 100);
    static readonly Vector2 Centre = new(960, 540);

    /// <summary>Builds the pop-up; <paramref name="soundChanged"/> runs after either switch has been flipped.</summary>
    public static SettingsGlue Build(SceneUi ui, Action? soundChanged = null)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, Name, "Settings", Scale);
        popUp.AddComponent<SoundSettings>();
        var glue = popUp.AddComponent<SettingsGlue>();
        glue.menuManager = ui.Menus;
        glue.soundChanged = soundChanged;

        var centre = PopUpKit.ContentCenter(Scale);
        Row(popUp, "Sound", "Sound effects", Art.UI("ButtonSoundOn"), centre + new Vector2(0, -100), EffectsSwitch, "SoundOnOff", glue.btnEffectsClick);
        Row(popUp, "Music", "Music", Art.UI("ButtonMusicOn"), centre + new Vector2(0, 35), MusicSwitch, "MusicOnOff", glue.btnMusicClick);

        PopUpKit.AddTextButton(popUp, "ButtonOk", "OK", centre + new Vector2(0, 175), glue.btnCloseClick, new Vector2(280, 100), Palette.Yellow);
        PopUpKit.AddCloseButton(popUp, glue.btnCloseClick, Scale);
        return glue;
    }

    /// <summary>A row centred at <paramref name="center"/>: the icon, the caption and the switch with its "off" marker.</summary>
    static void Row(GameObject popUp, string name, string caption, Sprite icon, Vector2 center, string switchName, string markerName, Action onClick)
    {
        // the row's parts are placed as if its centre were the screen's
        var row = Ui.Node(PopUpKit.Content(popUp), "Row" + name, center, new Vector2(720, 124));
        var plate = Ui.FullImage(row.transform, "Plate", Art.UI("Pill"));
        plate.color = new Color(1f, 0.97f, 0.92f, 0.6f);
        var picture = Ui.Image(row.transform, "Icon", icon, Centre + new Vector2(-285, 0), new Vector2(100, 100));
        picture.preserveAspect = true;
        Ui.Label(row.transform, "Caption", caption, Centre + new Vector2(-50, 0), new Vector2(330, 90), 42, Palette.Ink, align: TextAnchor.MiddleLeft);

        var toggle = Ui.Image(row.transform, switchName, Art.UI("SwitchOn"), Centre + new Vector2(235, 0), SwitchSize, raycast: true);
        toggle.preserveAspect = true;
        var button = toggle.gameObject.AddComponent<Button>();
        button.targetGraphic = toggle;
        button.onClick.AddListener(onClick);
        PopUpKit.MakePressable(button);

        var marker = Ui.FullImage(toggle.transform, markerName, Art.UI("SwitchOff"));
        marker.preserveAspect = true;
        marker.enabled = false;
    }
}

/// <summary>
/// The settings pop-up's scene glue: opens it with its markers telling the truth, and makes each switch do what it
/// shows. The music switch fades the gameplay music out when it goes off and starts it when it comes on.
/// </summary>
public sealed class SettingsGlue : Behaviour
{
    public MenuManager? menuManager;

    /// <summary>Runs after either switch has been flipped (the scene's sound button shows what plays).</summary>
    public Action? soundChanged;

    SoundSettings? _settings;

    SoundSettings? Settings => _settings ??= GetComponent<SoundSettings>();

    /// <summary>Opens the pop-up and shows the stored choices.</summary>
    public void Open()
    {
        menuManager?.ShowPopUpMenu(gameObject);
        // until the player has chosen, the music follows what the manager read; say so in the store
        if (!PlayerPrefs.HasKey(PrefKeys.MusicOn))
        {
            PlayerPrefs.SetInt(PrefKeys.MusicOn, SoundManager.musicOn);
        }
        // the settings only ever switch a marker on when they start; the markers left from an earlier visit go first
        HideMarker("SoundOnOff");
        HideMarker("MusicOnOff");
        Settings?.InitialiseSoundSettings();
    }

    public void btnEffectsClick()
    {
        Settings?.SoundOnOff();
        // effects switched on must be heard, also after the sound button had muted them; the music keeps its own switch
        SoundManager.Instance?.ApplyEffectsSwitch();
        soundChanged?.Invoke();
        Click();
    }

    public void btnMusicClick()
    {
        var manager = SoundManager.Instance;
        if (SoundManager.musicOn == 1)
        {
            manager?.Stop_GameplayMusic();
            Settings?.MusicOnOff();
        }
        else
        {
            // music that still sounds while switched off is fading out from its last switch-off
            var fading = manager?.gameplayMusic is { isPlaying: true, mute: false };
            Settings?.MusicOnOff();
            // unmutes music the sound button had silenced, and starts it when it does not play
            manager?.ApplyMusicSwitch();
            if (fading && manager?.gameplayMusic is { } music)
            {
                // still fading out from being switched off: start it again once the fade has stopped it
                manager.StartCoroutine(PlayWhenStopped(manager, music));
            }
        }
        soundChanged?.Invoke();
        Click();
    }

    static IEnumerator PlayWhenStopped(SoundManager manager, AudioSource music)
    {
        while (music.isPlaying)
        {
            yield return null;
        }
        manager.Play_GameplayMusic();
    }

    public void btnCloseClick()
    {
        Click();
        menuManager?.ClosePopUpMenu(gameObject);
    }

    static void Click() => SoundManager.Instance?.Play_ButtonClick();

    void HideMarker(string markerName)
    {
        if (transform.Find("AnimationHolder/Body/ContentHolder")?.gameObject.GetComponentsInChildren<Image>(true)
                .FirstOrDefault(i => i.gameObject.name == markerName) is { } marker)
        {
            marker.enabled = false;
        }
    }
}
