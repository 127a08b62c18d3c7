using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.PopUps;

/// <summary>
/// Builds the game's pop-ups, all alike. Usage in a scene builder:
/// <code>
/// var ui = SceneCanvas.Build(canvas => { /* the scene's own screen, under the pop-ups */ });
/// var help = PopUpKit.Panel(ui.PopUps, "PopUpHelp", "How to play", BackKey.Closes); // inactive pop-up root; the back key closes it
/// PopUpKit.AddLabel(help, "TextHelp", "Tidy every room!", new Vector2(960, 560), new Vector2(800, 200), 44);
/// PopUpKit.AddCloseButton(help, () => ui.Menus.ClosePopUpMenu(help));
/// PopUpKit.AddTextButton(help, "ButtonOk", "OK", new Vector2(960, 780), () => ui.Menus.ClosePopUpMenu(help));
/// PopUpKit.Message(ui.PopUps, ui.Menus, BackKey.Closes);                       // "PopUps/PopUpMessage"
/// ui.Menus.ShowPopUpMenu(help);                                                // opens it (animation, back key, sound)
/// </code>
/// Positions are centres in the 1920 × 1080 reference (y down), as everywhere in the game's builders.
/// Pop-ups are built active and switched off by the scene's MenuManager before the first frame
/// (<see cref="HideAtSceneStart"/>). A panel at scale 1 spans x 460…1460 and y 200…880; its header band is y 212…336 (title centre y 274)
/// and its content area y 352…832 (<see cref="ContentCenter"/>). With another scale these shrink or grow
/// about the screen centre.
/// Structure of a pop-up (the paths the code looks up):
/// "PopUpName" (Menu, Animator, CanvasGroup) / "Dim", "AnimationHolder" / "Body" (the panel picture) /
/// "HeaderHolder" / "TextHeader", and "ContentHolder" for the content. Holders are stretched over the panel.
/// The animator: "tOpen" plays "Open" (about 0.3 s, scale up and fade in, then <c>MenuOpened</c>),
/// "tClose" plays "Close" (the reverse, then <c>MenuClosed</c>). Buttons made here carry
/// <see cref="ButtonControll"/> and a press animator ("bPointerIn", "Highlighted").
/// </summary>
public static class PopUpKit
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.3f;
    public static readonly Vector2 PanelSize = new(1000, 680);
    public static readonly Vector2 ScreenCenter = new(960, 540);

    /// <summary>Centre of the content area of a panel of that scale.</summary>
    public static Vector2 ContentCenter(float scale = 1f) => ScreenCenter + new Vector2(0, 52) * scale;

    /// <summary>
    /// A pop-up under "PopUps": a dimmed backdrop that stops touches behind it, the panel with its title in
    /// the header band, and the open and close animations. Hidden from the first frame on; open it with the scene's MenuManager.
    /// <paramref name="back"/> says what the back key does while it is open (its <see cref="Menu"/> keeps that entry).
    /// </summary>
    public static GameObject Panel(Transform popUps, string name, string title, BackKey back, float scale = 1f)
    {
        var root = Ui.Stretched(popUps, name);
        root.AddComponent<CanvasGroup>();
        // the dim covers the whole window, its margins beyond the game's screen too
        Ui.FullImage(root.transform, "Dim", null, Palette.Dim, raycast: true).gameObject.AddComponent<ReachesWindow>();
        var holder = Ui.Stretched(root.transform, "AnimationHolder");
        var body = Ui.Image(holder.transform, "Body", Art.UI("Panel"), ScreenCenter, PanelSize * scale, raycast: true);
        body.gameObject.AddComponent<PanelOutline>();

        var header = Ui.Stretched(body.transform, "HeaderHolder");
        var titleLabel = Ui.Label(header.transform, "TextHeader", title, ScreenCenter + new Vector2(0, -266) * scale, new Vector2(860, 100) * scale, (int)(58 * scale), Palette.Cream);
        titleLabel.face = FontFace.Display;
        titleLabel.outline = Palette.Ink;
        Ui.Stretched(body.transform, "ContentHolder");

        AddPopUpAnimator(root, "AnimationHolder");
        root.AddComponent<Menu>().backKey = back;
        // while it is open the keys' focus stays among its buttons, starting on its first
        root.AddComponent<FocusScope>();
        HideAtSceneStart(root);
        return root;
    }

    /// <summary>
    /// Leaves the pop-up active while the scene is built, so that lookups of active objects at scene start find
    /// it, and lists it in the scene's <see cref="MenuManager.disabledObjects"/>, which switches it off before the
    /// first frame. Without a manager above it the pop-up is switched off at once.
    /// </summary>
    public static void HideAtSceneStart(GameObject popUp)
    {
        var menus = popUp.transform.parent?.gameObject.GetComponentInParent<MenuManager>();
        if (menus is null)
        {
            popUp.SetActive(false);
            return;
        }
        menus.disabledObjects = [.. menus.disabledObjects, popUp];
    }

    /// <summary>The panel of a pop-up made by <see cref="Panel"/>.</summary>
    public static Transform Body(GameObject popUp) => popUp.transform.Find("AnimationHolder/Body") ?? popUp.transform;

    /// <summary>Where a pop-up's content goes.</summary>
    public static Transform Content(GameObject popUp) => popUp.transform.Find("AnimationHolder/Body/ContentHolder") ?? popUp.transform;

    /// <summary>The title label of a pop-up made by <see cref="Panel"/>.</summary>
    public static Text? Title(GameObject popUp) => popUp.transform.Find("AnimationHolder/Body/HeaderHolder/TextHeader")?.GetComponent<Text>();

    /// <summary>
    /// Gives a pop-up root its animator: "Hidden" until opened, "Open" on "tOpen" (fade in, <paramref name="scaled"/>
    /// grows from 0.8 past 1 and settles, then <c>MenuOpened</c>), "Close" on "tClose" (the reverse, then <c>MenuClosed</c>).
    /// The root needs a CanvasGroup (or a graphic) for the fade.
    /// </summary>
    public static Animator AddPopUpAnimator(GameObject root, string scaled)
    {
        var anim = root.AddComponent<Animator>();
        anim.AddState("Hidden", new AnimationClip("Hidden", 0.01f).Alpha("", 0f, 0f).Scale(scaled, 0.8f, 0.8f), isDefault: true);
        var open = new AnimationClip("Open", OpenSeconds)
            .Alpha("", new Keyframe(0f, 0f), new Keyframe(0.18f, 1f), new Keyframe(OpenSeconds, 1f))
            .Scale(scaled, new Keyframe(0f, 0.8f, Ease.Smooth), new Keyframe(0.2f, 1.04f, Ease.Smooth), new Keyframe(OpenSeconds, 1f))
            .OnEnd(nameof(Menu.MenuOpened));
        var close = new AnimationClip("Close", CloseSeconds)
            .Alpha("", new Keyframe(0f, 1f), new Keyframe(0.12f, 1f), new Keyframe(CloseSeconds, 0f))
            .Scale(scaled, new Keyframe(0f, 1f, Ease.Smooth), new Keyframe(0.1f, 1.04f, Ease.Smooth), new Keyframe(CloseSeconds, 0.8f))
            .OnEnd(nameof(Menu.MenuClosed));
        anim.AddState("Open", open);
        anim.AddState("Close", close);
        anim.AddAnyStateTransition("Open", trigger: Menu.OpenTrigger);
        anim.AddAnyStateTransition("Close", trigger: Menu.CloseTrigger);
        return anim;
    }

    /// <summary>A round picture button in a pop-up's content, with the press animation.</summary>
    public static Button AddButton(GameObject popUp, string name, Sprite sprite, Vector2 center, float size, Action? onClick)
    {
        var button = Ui.Button(Content(popUp), name, sprite, center, size, onClick);
        MakePressable(button);
        return button;
    }

    /// <summary>A pill button with a word on it ("No thanks", "OK"); <paramref name="tint"/> colours the pill.</summary>
    public static Button AddTextButton(GameObject popUp, string name, string label, Vector2 center, Action? onClick, Vector2? size = null, Color? tint = null) =>
        TextButton(Content(popUp), name, label, center, onClick, size, tint);

    /// <summary>A pill button with a word on it, under any parent.</summary>
    public static Button TextButton(Transform parent, string name, string label, Vector2 center, Action? onClick, Vector2? size = null, Color? tint = null)
    {
        var s = size ?? new Vector2(340, 110);
        var img = Ui.Image(parent, name, Art.UI("Pill"), center, s, raycast: true);
        img.color = tint ?? Engine.Color.white;
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }
        var text = Ui.Label(img.transform, "Text", label, center, s, (int)(s.Y * 0.42f), Palette.Ink);
        text.face = FontFace.Display;
        ((RectTransform)text.transform).Stretch();
        MakePressable(button);
        return button;
    }

    /// <summary>The round close button at the panel's top right corner.</summary>
    public static Button AddCloseButton(GameObject popUp, Action? onClick, float scale = 1f)
    {
        var center = ScreenCenter + new Vector2(PanelSize.X / 2 - 30, -PanelSize.Y / 2 + 40) * scale;
        var button = Ui.Button(Body(popUp), "ButtonClose", Art.UI("ButtonClose"), center, 130 * scale, onClick);
        MakePressable(button);
        // the back key closes a pop-up as its close button does
        Controls.Glyphs.OnButton(button, Controls.GameAction.Back);
        return button;
    }

    /// <summary>A text label in a pop-up's content.</summary>
    public static Text AddLabel(GameObject popUp, string name, string text, Vector2 center, Vector2 size, int fontSize, Color? color = null) =>
        Ui.Label(Content(popUp), name, text, center, size, fontSize, color ?? Palette.Ink);

    /// <summary>
    /// Gives a button the press animation: it shrinks while pressed ("bPointerIn"), "Highlighted" settles it,
    /// and <see cref="ButtonControll"/> drives both. The button's own colour transition is switched off,
    /// since a finger sliding off leaves it non-interactable without greying it.
    /// </summary>
    public static ButtonControll MakePressable(Button button)
    {
        var go = button.gameObject;
        button.transition = Transition.None;
        var anim = go.AddComponent<Animator>();
        anim.AddState("Normal", new AnimationClip("Normal", 0.12f).Scale("", 0.9f, 1f, Ease.Smooth), isDefault: true);
        anim.AddState("Pressed", new AnimationClip("Pressed", 0.08f).Scale("", 1f, 0.9f, Ease.Smooth));
        anim.AddState("Highlighted", new AnimationClip("Highlighted", 0.12f).Scale("", 0.9f, 1f, Ease.Smooth));
        anim.AddTransition("Normal", "Pressed", onBool: ButtonControll.PointerInBool);
        anim.AddTransition("Highlighted", "Pressed", onBool: ButtonControll.PointerInBool);
        anim.AddTransition("Pressed", "Normal", onBool: ButtonControll.PointerInBool, boolValue: false);
        anim.AddAnyStateTransition("Highlighted", trigger: ButtonControll.HighlightedTrigger);
        anim.AddTransition("Highlighted", "Normal", hasExitTime: true);
        return go.AddComponent<ButtonControll>();
    }

    /// <summary>
    /// The message pop-up "PopUpMessage": title in "AnimationHolder/Body/HeaderHolder/TextHeader", text in
    /// "AnimationHolder/Body/ContentHolder/TextBG/TextMessage", and an OK button that closes it.
    /// </summary>
    public static GameObject Message(Transform popUps, MenuManager menus, BackKey back)
    {
        var popUp = Panel(popUps, "PopUpMessage", "", back, 0.8f);
        var center = ContentCenter(0.8f);
        var textBg = Ui.Node(Content(popUp), "TextBG", center + new Vector2(0, -40), new Vector2(700, 210));
        var text = Ui.Label(textBg.transform, "TextMessage", "", center, new Vector2(700, 210), 44, Palette.Ink);
        ((RectTransform)text.transform).Stretch();
        AddTextButton(popUp, "ButtonOk", "OK", center + new Vector2(0, 130), () => menus.ClosePopUpMenu(popUp), new Vector2(280, 100), Palette.Yellow);
        return popUp;
    }
}
