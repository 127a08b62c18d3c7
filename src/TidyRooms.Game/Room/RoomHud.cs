using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The room's heads-up display: pause and more-options at the top left (the menu folds out below with sound and
/// more apps), the time in a pill at the top, the task counter at the top right, the hint button on the right
/// edge, and the foreground blocker over everything. Fills the controller's fields.
/// </summary>
public static class RoomHud
{
    /// <summary>A piece of the HUD: its centre in the 1920 × 1080 reference, its size, and the screen edge it keeps its distance to.</summary>
    public sealed record Area(string Name, Vector2 Center, Vector2 Size, Pin Pin);

    public static readonly Area Pause = new("btnPause", new(90, 80), new(120, 120), Pin.TopLeft);
    public static readonly Area MoreOptionsButton = new("btnMoreOptions", new(230, 80), new(120, 120), Pin.TopLeft);
    public static readonly Area Time = new("TimePill", new(960, 70), new(260, 96), Pin.Top);
    public static readonly Area Tasks = new("Tasks", new(1720, 80), new(300, 96), Pin.TopRight);
    public static readonly Area Hint = new("btnHints", new(1830, 330), new(150, 150), Pin.Right);
    public static readonly Area HintBadge = new("imgHintsLeft", new(1880, 270), new(70, 70), Pin.Right);
    public static readonly Area Purse = new(PurseBadge.Name, new(1820, 190), new(156, 58), Pin.Right);

    /// <summary>What the HUD covers on every window (the toolbar's slots come from <see cref="RoomToolbar"/>): no task may lie under it.</summary>
    public static readonly IReadOnlyList<Area> Areas = [Pause, MoreOptionsButton, Time, Tasks, Hint, HintBadge, Purse];

    public static GameObject Build(RoomScene scene, GameTimer timer)
    {
        var hud = Ui.Canvas("HUD", 10);
        var t = hud.transform;

        var pause = Pressable(Ui.Button(t, Pause.Name, Art.UI("ButtonPause"), Pause.Center, Pause.Size.X, scene.btnPauseClick, Pause.Pin));
        Controls.Glyphs.OnButton(pause, Controls.GameAction.Pause, 54f);
        ClosedDuringTutorial.On(pause, Art.UI("ButtonPauseOff"));
        MoreOptions(t, scene);
        timer.txtTimeLeft = TimeDisplay(t, timer);
        TaskCounter(t, scene);
        HintButton(t, scene);

        // The room's own blocker has its own name: pop-ups look for the canvas's "BlockAll", never for this one.
        scene.BlockAll = Ui.Blocker(t, RoomScene.ForegroundBlockerName, false);
        scene.BlockAll.gameObject.AddComponent<RefusedTouch>().room = scene;
        return hud;
    }

    /// <summary>Top and bottom of the more-options tray (reference pixels, y down): it hangs from behind the more-options button.</summary>
    public const float TrayTop = 8f;
    public const float TrayBottom = 438f;

    /// <summary>Centres of the fold-out's round buttons, one under the other below the more-options button.</summary>
    public static readonly float[] TrayButtonRows = [220f, 360f];

    /// <summary>
    /// The more-options fold-out: a column of round buttons (sound, more apps) the size of the pause button, on a tray
    /// that unrolls downwards from behind the more-options button.
    /// </summary>
    static void MoreOptions(Transform t, RoomScene scene)
    {
        var x = MoreOptionsButton.Center.X;
        var size = MoreOptionsButton.Size.X;
        var menu = Ui.Node(t, "MoreOptionsMenu", new Vector2(x, (TrayTop + TrayBottom) / 2), new Vector2(150, TrayBottom - TrayTop), Pin.TopLeft);
        var menuRt = (RectTransform)menu.transform;
        menuRt.pivot = new Vector2(0.5f, 1f);
        menuRt.anchoredPosition += new Vector2(0, (TrayBottom - TrayTop) / 2);
        var panel = Ui.FullImage(menu.transform, "Panel", Art.UI("OptionsTray"));
        panel.raycastTarget = true;
        var sound = Pressable(Ui.Button(menu.transform, "btnSound", Art.UI("ButtonSoundOn"), new Vector2(x, TrayButtonRows[0]), size, scene.btnSoundClick, Pin.TopLeft));
        ParentCentered(sound.transform, new Vector2(0, TrayTop - TrayButtonRows[0]));
        var more = Pressable(Ui.Button(menu.transform, "btnMoreApps", Art.UI("ButtonMoreGames"), new Vector2(x, TrayButtonRows[1]), size, scene.btnMoreAppsClick, Pin.TopLeft));
        ParentCentered(more.transform, new Vector2(0, TrayTop - TrayButtonRows[1]));
        ClosedDuringTutorial.On(more, Art.UI("ButtonMoreGamesOff"));
        Controls.Glyphs.OnButton(sound, Controls.GameAction.Mute, 50f);
        scene.BtnSoundIcon = sound.GetComponent<Image>();
        scene.SoundOn = Art.UI("ButtonSoundOn");
        scene.SoundOff = Art.UI("ButtonSoundOff");

        var anim = menu.AddComponent<Animator>();
        anim.AddState("Hidden", new AnimationClip("Hidden", 0.01f).Scale("", new Vector2(1, 0), new Vector2(1, 0)).Active("Panel", 0, false), isDefault: true);
        anim.AddState("Show", new AnimationClip("Show", 0.25f).Active("Panel", 0, true).Scale("", new Vector2(1, 0), new Vector2(1, 1), Ease.Smooth));
        anim.AddState("Hide", new AnimationClip("Hide", 0.2f).Scale("", new Vector2(1, 1), new Vector2(1, 0), Ease.Smooth));
        anim.AddTransition("Hidden", "Show", trigger: "tShow");
        anim.AddTransition("Hide", "Show", trigger: "tShow");
        anim.AddTransition("Show", "Hide", trigger: "tHide");
        scene.animMoreOptionsMenu = anim;

        // The button presses down as a whole; its picture is a child, which the menu mirrors while it is out.
        var button = Pressable(Ui.Button(t, MoreOptionsButton.Name, Art.UI("ButtonMore"), MoreOptionsButton.Center, MoreOptionsButton.Size.X, scene.btnMenuClick, MoreOptionsButton.Pin));
        var face = button.GetComponent<Image>()!;
        var picture = Ui.FullImage(button.transform, "BtnMenuBG", face.sprite);
        picture.preserveAspect = true;
        face.sprite = null;
        face.color = Color.clear;
        scene.BtnMenuBG = picture;
    }

    static Button Pressable(Button button)
    {
        PopUps.PopUpKit.MakePressable(button);
        return button;
    }

    static void ParentCentered(Transform child, Vector2 fromTop)
    {
        var rt = (RectTransform)child;
        rt.SetAnchor(new Vector2(0.5f, 1f));
        rt.anchoredPosition = fromTop;
    }

    /// <summary>The time in its pill; it blinks red through "bTimerBlink" in the last ten seconds.</summary>
    static Text TimeDisplay(Transform t, GameTimer timer)
    {
        var pill = Ui.Image(t, Time.Name, Art.UI("Pill"), Time.Center, Time.Size, Time.Pin);
        var clock = Ui.Image(t, "ClockIcon", Art.UI("Clock"), new Vector2(875, 70), new Vector2(66, 66), Pin.Top);
        clock.preserveAspect = true;
        var text = Ui.Label(t, "txtTime", "0:00", new Vector2(995, 70), new Vector2(170, 80), 54, Palette.Ink, Pin.Top);
        // a relaxed room shows a small infinity sign where the time would be
        var relaxed = Ui.Image(t, "imgRelaxed", Art.UI("Infinity"), new Vector2(990, 70), new Vector2(96, 53), Pin.Top);
        relaxed.preserveAspect = true;
        relaxed.enabled = false;
        timer.imgRelaxed = relaxed;
        Reparent(pill.transform, clock.transform, text.transform, relaxed.transform);
        var blink = text.gameObject.AddComponent<Animator>();
        blink.AddState("Steady", new AnimationClip("Steady", 0.1f).Color("", Palette.Ink, Palette.Ink).Scale("", 1f, 1f), isDefault: true);
        blink.AddState("Blink", new AnimationClip("Blink", 0.5f, loop: true)
            .Color("", Palette.Red, Palette.Ink)
            .Scale("", new Keyframe(0f, 1.15f), new Keyframe(0.5f, 1f)));
        blink.AddTransition("Steady", "Blink", onBool: "bTimerBlink");
        blink.AddTransition("Blink", "Steady", onBool: "bTimerBlink", boolValue: false);
        return text;
    }

    static void TaskCounter(Transform t, RoomScene scene)
    {
        var counter = Ui.Node(t, Tasks.Name, Tasks.Center, Tasks.Size, Tasks.Pin);
        Ui.FullImage(counter.transform, "Pill", Art.UI("Pill"));
        var check = Ui.Image(t, "CheckIcon", Art.UI("Check"), new Vector2(1610, 80), new Vector2(70, 70), Pin.TopRight);
        check.preserveAspect = true;
        scene.txtCompletedTasks = Ui.Label(t, "txtCompletedTasks", "0", new Vector2(1686, 80), new Vector2(90, 80), 54, Palette.Ink, Pin.TopRight, TextAnchor.MiddleRight);
        var slash = Ui.Label(t, "Slash", "/", new Vector2(1746, 80), new Vector2(30, 80), 54, Palette.Ink, Pin.TopRight);
        scene.txtAllTasks = Ui.Label(t, "txtAllTasks", "0", new Vector2(1803, 80), new Vector2(90, 80), 54, Palette.Ink, Pin.TopRight, TextAnchor.MiddleLeft);
        Reparent(counter.transform, check.transform, scene.txtCompletedTasks.transform, slash.transform, scene.txtAllTasks.transform);
        var anim = counter.AddComponent<Animator>();
        anim.AddState("Idle", isDefault: true);
        anim.AddState("TaskCompleted", new AnimationClip("TaskCompleted", 0.35f).Scale("", new Keyframe(0, 1f), new Keyframe(0.12f, 1.18f, Ease.Smooth), new Keyframe(0.35f, 1f, Ease.Smooth)));
        anim.AddState("AllTasksCompleted", new AnimationClip("AllTasksCompleted", 0.8f)
            .Scale("", new Keyframe(0, 1f), new Keyframe(0.2f, 1.35f, Ease.Smooth), new Keyframe(0.5f, 1.1f), new Keyframe(0.8f, 1.2f))
            .Color("Pill", Color.white, Palette.Green));
        anim.AddAnyStateTransition("TaskCompleted", trigger: "tTaskCompleted");
        anim.AddAnyStateTransition("AllTasksCompleted", trigger: "tAllTasksCompleted");
        anim.AddTransition("TaskCompleted", "Idle", hasExitTime: true);
        scene.animTasks = anim;
    }

    /// <summary>
    /// The purse above the hint button. Once the free hints are used it is a button too (C, the pad's select button),
    /// with a bulb badge on its corner: it opens the offer to buy a hint with coins.
    /// </summary>
    static void BuyHintButton(Transform t, RoomScene scene)
    {
        var purse = PurseBadge.Build(t, Purse.Center, Purse.Size, Purse.Pin, 36);
        var pill = purse.transform.Find("Pill")!.GetComponent<Image>()!;
        pill.raycastTarget = true;
        var button = purse.gameObject.AddComponent<Button>();
        button.targetGraphic = pill;
        button.onClick.AddListener(scene.btnBuyHintClick);
        PopUps.PopUpKit.MakePressable(button).changeInteractable = false;
        var badge = Ui.Image(purse.transform, "BuyHintBadge", Art.UI("BuyHint"), new Vector2(960 + Purse.Size.X / 2 - 8, 540 - 32), new Vector2(54, 54));
        badge.preserveAspect = true;
        badge.enabled = false;
        var gate = purse.gameObject.AddComponent<BuyHintGate>();
        gate.scene = scene;
        gate.button = button;
        gate.badge = badge;
        Controls.Glyphs.Attach(purse.transform, Controls.GameAction.Purse, new Vector2(0.5f, 0f), new Vector2(0, -10), button, 46f);
        scene.btnBuyHint = button;
    }

    /// <summary>Elements placed on the screen keep their place when moved under a node (which then moves and scales them).</summary>
    static void Reparent(Transform node, params Transform[] children)
    {
        foreach (var c in children)
        {
            c.SetParent(node, true);
        }
    }

    static void HintButton(Transform t, RoomScene scene)
    {
        var button = Ui.Button(t, Hint.Name, Art.UI("ButtonHint"), Hint.Center, Hint.Size.X, scene.ShowHint, Hint.Pin);
        // A spent hint button must stay spent: its press animation may not make it clickable again.
        PopUps.PopUpKit.MakePressable(button).changeInteractable = false;
        scene.btnHintsLeft = button;
        Controls.Glyphs.Attach(button.transform, Controls.GameAction.Hint, new Vector2(0.18f, 0.16f), Vector2.Zero, button);
        var badge = Ui.Image(t, HintBadge.Name, Art.UI("HintBadge"), HintBadge.Center, HintBadge.Size, HintBadge.Pin);
        badge.preserveAspect = true;
        Reparent(button.transform, badge.transform);
        scene.imgHintsLeft = badge;
        var count = Ui.Label(badge.transform, "txtHintsLeft", "3", new Vector2(1880, 270), new Vector2(70, 70), 42, Color.white, Pin.Right);
        ((RectTransform)count.transform).Stretch();
        count.outline = Palette.Ink;
        scene.txtHintsLeft = count;
        BuyHintButton(t, scene);
        // Entry 0 is the whole button offering a video; the counts 1…3 share the badge, the number is the label.
        scene.hintsLeft = [Art.UI("ButtonHintVideo"), Art.UI("HintBadge"), Art.UI("HintBadge"), Art.UI("HintBadge")];
        scene.imgHintsLeftOff = Art.UI("ButtonHintOff");
    }
}

/// <summary>Makes the purse a button, with its bulb badge, only while a hint can be bought.</summary>
public sealed class BuyHintGate : Behaviour
{
    public RoomScene? scene;
    public Button? button;
    public Image? badge;

    protected override void LateUpdate()
    {
        var can = scene?.CanBuyHint ?? false;
        if (button is not null && button.interactable != can)
        {
            button.interactable = can;
        }
        if (badge is not null && badge.enabled != can)
        {
            badge.enabled = can;
        }
    }
}
