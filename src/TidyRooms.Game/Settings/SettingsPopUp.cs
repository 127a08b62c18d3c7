using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The settings pop-up "PopUpSettings", one row each: sound effects and music (a switch, bound to
/// <see cref="SoundSettings"/>, and a volume slider), full screen, press to pick up (off, gamepad only, always) and
/// relaxed rooms. Each switch is drawn "on"; its "off" marker ("SoundOnOff", "MusicOnOff", "FullScreenOff",
/// "RelaxedOff") is the switch drawn "off" right over it. Row paths: "ContentHolder/Row&lt;name&gt;/&lt;control&gt;".
/// </summary>
public static class SettingsPopUp
{
    public const string Name = "PopUpSettings";
    public const string EffectsSwitch = "SwitchSound";
    public const string MusicSwitch = "SwitchMusic";
    public const string EffectsSlider = "SliderEffects";
    public const string MusicSlider = "SliderMusic";
    public const string FullScreenSwitch = "SwitchFullScreen";
    public const string RelaxedSwitch = "SwitchRelaxed";

    /// <summary>The press-to-pick-up choices' buttons, by stored value (off, always, gamepad only).</summary>
    public static readonly string[] PickUpButtons = ["PickUpOff", "PickUpAlways", "PickUpGamepad"];

    static readonly Vector2 Centre = new(960, 540);
    static readonly Vector2 RowSize = new(860, 84);
    const float FirstRowY = 395;
    const float RowStep = 88;

    /// <summary>
    /// Builds the pop-up; <paramref name="back"/> is what the back key does on it, <paramref name="soundChanged"/> runs
    /// after either sound switch has been flipped.
    /// </summary>
    public static SettingsGlue Build(SceneUi ui, BackKey back, Action? soundChanged = null)
    {
        var popUp = PopUpKit.Panel(ui.PopUps, Name, "Settings", back);
        popUp.AddComponent<SoundSettings>();
        var glue = popUp.AddComponent<SettingsGlue>();
        glue.menuManager = ui.Menus;
        glue.soundChanged = soundChanged;

        var effects = Row(popUp, 0, "Sound", "Sound effects", null, "ButtonSoundOn");
        glue.effectsMarker = Switch(effects, EffectsSwitch, "SoundOnOff", glue.btnEffectsClick);
        glue.effectsVolume = Slider(effects, EffectsSlider, glue.EffectsVolumeChanged, glue.EffectsVolumeReleased);

        var music = Row(popUp, 1, "Music", "Music", null, "ButtonMusicOn");
        glue.musicMarker = Switch(music, MusicSwitch, "MusicOnOff", glue.btnMusicClick);
        glue.musicVolume = Slider(music, MusicSlider, glue.MusicVolumeChanged, glue.MusicVolumeReleased);

        var full = Row(popUp, 2, "FullScreen", "Full screen", "F11 or Alt+Enter", "ButtonFullScreen");
        glue.fullScreenMarker = Switch(full, FullScreenSwitch, "FullScreenOff", glue.btnFullScreenClick);

        var pickUp = Row(popUp, 3, "PickUp", "Press to pick up", "One press lifts, one drops", "ButtonPickUp");
        glue.pickUpChoices =
        [
            Choice(pickUp, PickUpButtons[0], "Off", 60, () => glue.btnPickUpClick(0)),
            Choice(pickUp, PickUpButtons[2], "Gamepad", 195, () => glue.btnPickUpClick(2)),
            Choice(pickUp, PickUpButtons[1], "Always", 330, () => glue.btnPickUpClick(1)),
        ];

        var relaxed = Row(popUp, 4, "Relaxed", "Relaxed rooms", "No clock, no records", "ButtonRelaxed");
        glue.relaxedMarker = Switch(relaxed, RelaxedSwitch, "RelaxedOff", glue.btnRelaxedClick);

        PopUpKit.AddCloseButton(popUp, glue.btnCloseClick);
        return glue;
    }

    /// <summary>A row (number <paramref name="index"/> from the top): its plate, icon, caption and an optional note under the caption.</summary>
    static Transform Row(GameObject popUp, int index, string name, string caption, string? note, string icon)
    {
        // the row's parts are placed as if its centre were the screen's
        var row = Ui.Node(PopUpKit.Content(popUp), "Row" + name, new Vector2(960, FirstRowY + index * RowStep), RowSize);
        var plate = Ui.FullImage(row.transform, "Plate", Art.UI("Pill"));
        plate.color = new Color(1f, 0.97f, 0.92f, 0.6f);
        var picture = Ui.Image(row.transform, "Icon", Art.UI(icon), Centre + new Vector2(-385, 0), new Vector2(64, 64));
        picture.preserveAspect = true;
        var captionY = note is null ? 0 : -15;
        Ui.Label(row.transform, "Caption", caption, Centre + new Vector2(-175, captionY), new Vector2(330, 44), 34, Palette.Ink, align: TextAnchor.MiddleLeft);
        if (note is not null)
        {
            Ui.Label(row.transform, "Note", note, Centre + new Vector2(-175, 20), new Vector2(330, 30), 23, Palette.Ink, align: TextAnchor.MiddleLeft);
        }
        return row.transform;
    }

    /// <summary>The switch of a row with its "off" marker (hidden); returns the marker.</summary>
    static Image Switch(Transform row, string name, string markerName, Action onClick)
    {
        var toggle = Ui.Image(row, name, Art.UI("SwitchOn"), Centre + new Vector2(40, 0), new Vector2(130, 65), raycast: true);
        toggle.preserveAspect = true;
        var button = toggle.gameObject.AddComponent<Button>();
        button.targetGraphic = toggle;
        button.onClick.AddListener(onClick);
        PopUpKit.MakePressable(button);

        var marker = Ui.FullImage(toggle.transform, markerName, Art.UI("SwitchOff"));
        marker.preserveAspect = true;
        marker.enabled = false;
        return marker;
    }

    /// <summary>A volume slider at the row's right: the track, its green fill and the knob.</summary>
    static Slider Slider(Transform row, string name, Action<float> changed, Action released)
    {
        var track = Ui.Image(row, name, Art.UI("SliderTrack"), Centre + new Vector2(285, 0), new Vector2(230, 40), raycast: true);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = track;
        slider.transition = Transition.None;
        slider.fillRect = Ui.FullImage(track.transform, "Fill", Art.UI("SliderFill"));

        var knob = GameObject.CreateUI("Knob", track.transform);
        var rt = (RectTransform)knob.transform;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.SetAnchor(new Vector2(1f, 0.5f));
        rt.sizeDelta = new Vector2(52, 52);
        rt.anchoredPosition = Vector2.Zero;
        var face = knob.AddComponent<Image>();
        face.sprite = Art.UI("SliderKnob");
        face.raycastTarget = true;
        slider.handleRect = rt;

        slider.onValueChanged.AddListener(changed);
        slider.onRelease.AddListener(released);
        return slider;
    }

    /// <summary>One of the press-to-pick-up choices: a small pill with its word.</summary>
    static Image Choice(Transform row, string name, string label, float x, Action onClick)
    {
        var button = PopUpKit.TextButton(row, name, label, Centre + new Vector2(x, 0), onClick, new Vector2(130, 58));
        button.GetComponentInChildren<Text>()!.fontSize = 25;
        return (Image)button.targetGraphic!;
    }
}
