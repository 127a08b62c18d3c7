using System.Collections;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The settings pop-up's scene glue: opens it with every control telling the truth, and makes each do what it shows.
/// The music switch fades the gameplay music out when it goes off and starts it when it comes on; the sliders change
/// the volume while they move and save it when let go (the effects slider clicks at its new volume).
/// </summary>
public sealed class SettingsGlue : Behaviour
{
    static readonly Color Chosen = Palette.Yellow;

    public MenuManager? menuManager;

    /// <summary>Runs after either sound switch has been flipped (the scene's sound button shows what plays).</summary>
    public Action? soundChanged;

    /// <summary>What the close button does instead of closing through the menu manager (the room keeps its back key in step).</summary>
    public Action? onClose;

    public Slider? effectsVolume;
    public Slider? musicVolume;
    public Image? fullScreenMarker;
    public Image? relaxedMarker;
    public Image? effectsMarker;
    public Image? musicMarker;

    /// <summary>The press-to-pick-up choices' pills: off, gamepad only, always.</summary>
    public Image[] pickUpChoices = [];

    SoundSettings? _settings;

    SoundSettings? Settings => _settings ??= GetComponent<SoundSettings>();

    /// <summary>Opens the pop-up and shows the stored choices.</summary>
    public void Open()
    {
        menuManager?.ShowPopUpMenu(gameObject);
        SoundChoices.StoreMusicIfAbsent();
        // the settings only ever switch a marker on when they start; the markers left from an earlier visit go first
        HideMarker("SoundOnOff");
        HideMarker("MusicOnOff");
        Settings?.InitialiseSoundSettings();
        effectsVolume?.SetValueWithoutNotify(SoundVolumes.Effects / (float)SoundVolumes.Full);
        musicVolume?.SetValueWithoutNotify(SoundVolumes.Music / (float)SoundVolumes.Full);
        ShowPlaySettings();
    }

    /// <summary>F11 can change full screen and the sound key every sound while the pop-up is open.</summary>
    protected override void Update()
    {
        ShowFullScreen();
        ShowSoundSwitches();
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
            manager?.Stop_SceneMusic();
            Settings?.MusicOnOff();
        }
        else
        {
            // music that still sounds while switched off is fading out from its last switch-off
            var fading = manager?.SceneMusic is { isPlaying: true, mute: false };
            Settings?.MusicOnOff();
            // unmutes music the sound button had silenced, and starts it when it does not play
            manager?.ApplyMusicSwitch();
            if (fading && manager?.SceneMusic is { } music)
            {
                // still fading out from being switched off: start it again once the fade has stopped it
                manager.StartCoroutine(PlayWhenStopped(manager, music));
            }
        }
        soundChanged?.Invoke();
        Click();
    }

    public void EffectsVolumeChanged(float value) => SoundVolumes.SetEffects(Percent(value));

    public void EffectsVolumeReleased()
    {
        PlayerPrefs.Save();
        Click();
    }

    public void MusicVolumeChanged(float value) => SoundVolumes.SetMusic(Percent(value));

    public void MusicVolumeReleased() => PlayerPrefs.Save();

    public void btnFullScreenClick()
    {
        Screen.fullScreen = !Screen.fullScreen;
        ShowFullScreen();
        Click();
    }

    /// <summary>Stores a press-to-pick-up choice (0 off, 1 always, 2 gamepad only).</summary>
    public void btnPickUpClick(int mode)
    {
        PlaySettings.PressToPickUpMode = mode;
        ShowPlaySettings();
        Click();
    }

    public void btnRelaxedClick()
    {
        PlaySettings.Relaxed = !PlaySettings.Relaxed;
        ShowPlaySettings();
        Click();
    }

    public void btnCloseClick()
    {
        if (onClose is not null)
        {
            onClose();
            return;
        }
        Click();
        menuManager?.ClosePopUpMenu(gameObject);
    }

    static int Percent(float value) => (int)MathF.Round(value * SoundVolumes.Full);

    static IEnumerator PlayWhenStopped(SoundManager manager, AudioSource music)
    {
        while (music.isPlaying)
        {
            yield return null;
        }
        manager.Play_SceneMusic();
    }

    void ShowPlaySettings()
    {
        ShowFullScreen();
        if (relaxedMarker is not null)
        {
            relaxedMarker.enabled = !PlaySettings.Relaxed;
        }
        var mode = PlaySettings.PressToPickUpMode;
        int[] modes = [PlaySettings.PickUpOff, PlaySettings.PickUpGamepad, PlaySettings.PickUpAlways];
        for (var i = 0; i < pickUpChoices.Length && i < modes.Length; i++)
        {
            pickUpChoices[i].color = modes[i] == mode ? Chosen : Color.white;
        }
    }

    void ShowFullScreen()
    {
        if (fullScreenMarker is not null)
        {
            fullScreenMarker.enabled = !Screen.fullScreen;
        }
    }

    void ShowSoundSwitches()
    {
        if (effectsMarker is not null)
        {
            effectsMarker.enabled = SoundManager.soundOn == 0;
        }
        if (musicMarker is not null)
        {
            musicMarker.enabled = SoundManager.musicOn == 0;
        }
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
