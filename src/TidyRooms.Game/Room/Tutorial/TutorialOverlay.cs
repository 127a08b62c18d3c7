using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The first room's tutorial overlay: "TutorialOverlay" holds the veil with its light on the thing to touch
/// (<see cref="TutorialSpotlight"/>), the hand pointer with its
/// animations ("tStart" points and taps, "tDrag" holds, "tRelease" lets go, "tFadeOut" disappears) and the place
/// beside the hint button where the hand shows it. The <see cref="Tutorial"/> on the main camera gets the overlay
/// and the places of room 1 it points at: the first tool slot, a cobweb, the blanket, the candle and its shelf.
/// Only room 1 has it; the first room played is room 1.
/// </summary>
public static class TutorialOverlay
{
    public const string Name = "TutorialOverlay";

    /// <summary>The hand's size in reference pixels.</summary>
    public static readonly Vector2 HandSize = new(190, 190);

    /// <summary>The fingertip in the hand pictures, as a fraction of their size from the bottom left.</summary>
    public static readonly Vector2 Fingertip = new(62f / 256f, 1f - 28f / 256f);

    /// <summary>Where the fingertip rests beside the hint button's centre (reference pixels, y down): on its lower-left rim.</summary>
    public static readonly Vector2 HintTipOffset = new(-60, 60);

    /// <summary>Builds the overlay and the tutorial component for room 1; other rooms get neither.</summary>
    public static Tutorial? Build(GameObject camera, int room)
    {
        if (room != 1 || RoomLayouts.For(room) is not { } layout)
        {
            return null;
        }
        var root = new GameObject(Name);
        root.transform.localScale = new Vector3(1f / RoomBackgrounds.PixelsPerUnit, 1f / RoomBackgrounds.PixelsPerUnit, 1f);
        var spotlight = Spotlight(root.transform);
        var hintButton = GameObject.Find("btnHints")?.GetComponent<Button>();
        if (hintButton?.gameObject.GetComponent<ButtonControll>() is { } press)
        {
            // The hint button stays shut until the tutorial's last step opens it; a press must not open it.
            press.changeInteractable = false;
        }
        var hintPlace = HintPlace(root.transform, hintButton);
        var pointer = Pointer(root.transform);

        var tutorial = camera.AddComponent<Tutorial>();
        tutorial.animPointer = pointer;
        tutorial.btnHints = hintButton;
        tutorial.F1Start = GameObject.Find("Tool01");
        tutorial.F1End = Place(layout, room, "F1End");
        tutorial.F2Start = Place(layout, room, "F2Start");
        tutorial.F3Start = Place(layout, room, "F3Start");
        tutorial.F3End = Place(layout, room, "F3End");
        tutorial.F4Start = hintPlace;
        spotlight.tutorial = tutorial;
        Caption(tutorial);
        return tutorial;
    }

    /// <summary>The caption under the hand's steps, on its own screen canvas above the HUD and below the pop-ups.</summary>
    static void Caption(Tutorial tutorial)
    {
        var canvas = Ui.Canvas("TutorialCaptions", 11);
        var pill = Ui.Image(canvas.transform, "TutorialCaption", Art.UI("CaptionPill"), new Vector2(960, 540), TutorialCaption.SizeOf(TutorialCaption.Steps[0]));
        var label = Ui.Label(pill.transform, "Text", "", new Vector2(960, 540), pill.rectTransform.sizeDelta, TutorialCaption.FontSize, Palette.Ink);
        ((RectTransform)label.transform).Stretch();
        pill.gameObject.SetActive(false);
        var caption = canvas.AddComponent<TutorialCaption>();
        caption.tutorial = tutorial;
        caption.pill = pill.rectTransform;
        caption.label = label;
    }

    static GameObject? Place(RoomLayout layout, int room, string key)
    {
        if (!layout.TutorialAnchors.TryGetValue(key, out var anchor))
        {
            Debug.LogWarning($"Room {room}: the tutorial has no place {key}.");
            return null;
        }
        var found = GameObject.Find("ImageBG/Room" + room + "/" + anchor);
        if (found is null)
        {
            Debug.LogWarning($"Room {room}: no anchor {anchor} for the tutorial's {key}.");
        }
        return found;
    }

    /// <summary>
    /// The veil over the room, its items and its toolbar, with the light in it; what the hand carries and the hand
    /// itself are drawn over it, and the screen's buttons stay as they are.
    /// </summary>
    static TutorialSpotlight Spotlight(Transform root)
    {
        var go = GameObject.CreateUI("Spotlight", root);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = "TOOL";
        canvas.sortingOrder = 50;
        var group = go.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var spotlight = go.AddComponent<TutorialSpotlight>();
        spotlight.group = group;
        spotlight.light = VeilPart(go.transform, "Light", Art.UI("Spotlight"));
        spotlight.sides = [VeilPart(go.transform, "VeilLeft", null), VeilPart(go.transform, "VeilRight", null), VeilPart(go.transform, "VeilAbove", null), VeilPart(go.transform, "VeilBelow", null)];
        return spotlight;
    }

    static RectTransform VeilPart(Transform veil, string name, Sprite? picture)
    {
        var go = GameObject.CreateUI(name, veil);
        var image = go.AddComponent<Image>();
        image.sprite = picture;
        image.color = Color.FromHex("#24180F");
        image.raycastTarget = false;
        return (RectTransform)go.transform;
    }

    static GameObject HintPlace(Transform root, Button? hintButton)
    {
        var go = new GameObject("F4Start");
        go.transform.SetParent(root, false);
        var follow = go.AddComponent<FollowScreenElement>();
        follow.target = hintButton?.transform as RectTransform;
        follow.offset = HintTipOffset;
        return go;
    }

    /// <summary>The hand: a world-space canvas (a tool it carries draws with it) whose pivot is the fingertip.</summary>
    static Animator Pointer(Transform root)
    {
        var go = GameObject.CreateUI("Pointer", root);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = HandSize;
        rt.pivot = Fingertip;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = "UI";
        canvas.sortingOrder = 10;

        var hand = Ui.Stretched(go.transform, "Hand");
        ((RectTransform)hand.transform).pivot = Fingertip;
        hand.AddComponent<CanvasGroup>().blocksRaycasts = false;
        HandPicture(hand.transform, "Up", "HandPointer");
        HandPicture(hand.transform, "Down", "HandPointerPressed").gameObject.SetActive(false);
        // the key or pad button that is the finger, beside the hand; it fades with the hand
        Controls.Glyphs.Attach(hand.transform, Controls.GameAction.Finger, new Vector2(0.9f, 0.82f), Vector2.Zero, size: 64f);
        go.AddComponent<HandOnTop>().hand = hand.transform;

        var anim = go.AddComponent<Animator>();
        anim.AddState("Hidden", Pose("Hidden", 0.1f, pressed: false).Alpha("Hand", 0f, 0f).Scale("Hand", 1f, 1f), isDefault: true);
        anim.AddState("Start", Pose("Start", 0.25f, pressed: false).Alpha("Hand", 0f, 1f, Ease.Smooth).Scale("Hand", 1.2f, 1f, Ease.Smooth));
        anim.AddState("Tapping", TapClip());
        anim.AddState("Drag", Pose("Drag", 0.12f, pressed: true).Alpha("Hand", 1f, 1f).Scale("Hand", 1f, 0.9f, Ease.Smooth));
        anim.AddState("Release", Pose("Release", 0.6f, pressed: false)
            .Scale("Hand", new Keyframe(0f, 0.9f, Ease.Smooth), new Keyframe(0.15f, 1.05f))
            .Alpha("Hand", new Keyframe(0f, 1f), new Keyframe(0.2f, 1f, Ease.Smooth), new Keyframe(0.6f, 0f)));
        anim.AddState("FadeOut", Pose("FadeOut", 0.4f, pressed: false).Alpha("Hand", 1f, 0f, Ease.Smooth).Scale("Hand", 1f, 1.15f, Ease.Smooth));
        anim.AddAnyStateTransition("Start", trigger: "tStart");
        anim.AddAnyStateTransition("Drag", trigger: "tDrag");
        anim.AddAnyStateTransition("Release", trigger: "tRelease");
        anim.AddAnyStateTransition("FadeOut", trigger: "tFadeOut");
        anim.AddTransition("Start", "Tapping", hasExitTime: true);
        anim.AddTransition("Release", "Hidden", hasExitTime: true);
        anim.AddTransition("FadeOut", "Hidden", hasExitTime: true);
        go.SetActive(false);
        return anim;
    }

    static Image HandPicture(Transform hand, string name, string art)
    {
        var picture = Ui.FullImage(hand, name, Art.UI(art));
        picture.preserveAspect = true;
        return picture;
    }

    /// <summary>A clip that shows the hand's open or pressed picture; the caller adds its opacity and size.</summary>
    static AnimationClip Pose(string name, float length, bool pressed) =>
        new AnimationClip(name, length)
            .Active("Hand/Up", 0f, !pressed)
            .Active("Hand/Down", 0f, pressed);

    /// <summary>Taps again and again: a short press with the pressed picture every 0.9 seconds.</summary>
    static AnimationClip TapClip() =>
        new AnimationClip("Tapping", 0.9f, loop: true)
            .Alpha("Hand", 1f, 1f)
            .Scale("Hand", new Keyframe(0f, 1f), new Keyframe(0.35f, 1f, Ease.Smooth), new Keyframe(0.45f, 0.88f), new Keyframe(0.65f, 0.88f, Ease.Smooth), new Keyframe(0.8f, 1f))
            .Active("Hand/Up", 0f, true)
            .Active("Hand/Down", 0f, false)
            .Active("Hand/Down", 0.45f, true)
            .Active("Hand/Up", 0.45f, false)
            .Active("Hand/Down", 0.7f, false)
            .Active("Hand/Up", 0.7f, true);
}

/// <summary>Keeps the hand drawn over what the pointer carries (a tool made its child is drawn after it otherwise).</summary>
public sealed class HandOnTop : Behaviour
{
    public Transform? hand;

    protected override void LateUpdate()
    {
        if (hand is { IsDestroyed: false } && hand.parent is { } p && p.childCount > 1 && hand.GetSiblingIndex() != p.childCount - 1)
        {
            hand.SetAsLastSibling();
        }
    }
}

/// <summary>Keeps a world object over an element of a screen-space canvas, moved by an offset in reference pixels (y down).</summary>
public sealed class FollowScreenElement : Behaviour
{
    public RectTransform? target;
    public Vector2 offset;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        var cam = Camera.main;
        if (target is null || target.IsDestroyed || cam is null)
        {
            return;
        }
        var onCanvas = target.position;
        var screen = Canvas.CanvasToScreen(new Vector2(onCanvas.X + offset.X, onCanvas.Y - offset.Y));
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        transform.position = new Vector3(world.X, world.Y, 0f);
    }
}
