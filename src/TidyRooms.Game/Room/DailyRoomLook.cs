using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Daily;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// What the daily room shows besides the room: its twist's banner at the start, a small tag with the twist under the
/// clock for the whole room, and on a "Lights out" day the dark with a lamp's circle round the pointer.
/// </summary>
public static class DailyRoomLook
{
    public const string BannerName = "TwistBanner";
    public const string TagName = "TwistTag";
    public const string LightsOutName = "LightsOut";

    /// <summary>Radius of the lamp's circle, in reference pixels.</summary>
    public const float LampRadius = 330f;

    /// <summary>The colour of the dark round the lamp (its picture fades into it).</summary>
    public static readonly Color Dark = Color.FromHex("#120C08").WithAlpha(0.94f);

    public static void Build(DailyRoom daily, Transform stage, GameObject hud)
    {
        Tag(hud.transform, daily.Twist);
        Banner(daily);
        if (daily.Twist.Kind == TwistKind.LightsOut)
        {
            LightsOut(stage);
        }
    }

    /// <summary>The twist under the clock: its picture and its name, in plain ink on the cream pill as the clock's own figures are.</summary>
    static void Tag(Transform hud, Twist twist)
    {
        var tag = Ui.Node(hud, TagName, new Vector2(960, 146), new Vector2(330, 54), Pin.Top);
        Ui.FullImage(tag.transform, "Pill", Art.UI("CaptionPill"));
        Ui.Image(tag.transform, "Icon", Art.UI(twist.Art), new Vector2(960 - 132, 540), new Vector2(50, 50)).preserveAspect = true;
        Ui.Label(tag.transform, "TextTwist", twist.Name, new Vector2(960 + 22, 541), new Vector2(250, 46), 30, Palette.Ink);
    }

    /// <summary>The banner that tells the day's twist while the room waits to start, then fades.</summary>
    static void Banner(DailyRoom daily)
    {
        var canvas = Ui.Canvas(BannerName, 20);
        var group = canvas.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var card = Ui.Node(canvas.transform, "Card", new Vector2(960, 520), new Vector2(980, 330));
        Ui.FullImage(card.transform, "Panel", Art.UI("PanelSmall"));
        var mid = new Vector2(960, 540);
        // the day in the panel's band, the twist's picture, name and line under it
        Ui.Label(card.transform, "TextToday", "Today's tidy · " + daily.DayText, mid + new Vector2(0, -121), new Vector2(900, 56), 36, Palette.Cream).outline = Palette.Ink;
        Ui.Image(card.transform, "Icon", Art.UI(daily.Twist.Art), mid + new Vector2(-330, 38), new Vector2(180, 180)).preserveAspect = true;
        Ui.Label(card.transform, "TextTwist", daily.Twist.Name, mid + new Vector2(110, -12), new Vector2(640, 90), 72, Palette.Red).outline = Palette.Cream;
        Ui.Label(card.transform, "TextLine", daily.Twist.Line, mid + new Vector2(110, 82), new Vector2(640, 100), 36, Palette.Ink);
        var anim = canvas.AddComponent<Animator>();
        anim.AddState("Show", new AnimationClip("Show", 3.4f)
            .Alpha("", new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(2.8f, 1f), new Keyframe(3.4f, 0f))
            .Scale("Card", new Keyframe(0f, 0.8f, Ease.Smooth), new Keyframe(0.3f, 1.03f, Ease.Smooth), new Keyframe(0.5f, 1f))
            .OnEnd(nameof(TwistBanner.Done)), isDefault: true);
        canvas.AddComponent<TwistBanner>();
    }

    /// <summary>The dark over the room, drawn with the room's hint layer above it (a hint lights the room) and carried things and tools above both.</summary>
    static void LightsOut(Transform stage)
    {
        var root = GameObject.CreateUI(LightsOutName, stage);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = "HINT";
        canvas.sortingOrder = -90;
        var lamp = root.AddComponent<LampAtPointer>();
        lamp.lamp = Part(root.transform, "Lamp", Art.UI("LampLight"));
        lamp.shades = [Part(root.transform, "ShadeLeft", null), Part(root.transform, "ShadeRight", null), Part(root.transform, "ShadeTop", null), Part(root.transform, "ShadeBottom", null)];
    }

    static RectTransform Part(Transform parent, string name, Sprite? sprite)
    {
        var go = GameObject.CreateUI(name, parent);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = sprite is null ? Dark : Color.white;
        image.raycastTarget = false;
        return (RectTransform)go.transform;
    }
}

/// <summary>The start banner goes away once it has faded.</summary>
public sealed class TwistBanner : Behaviour
{
    public void Done() => gameObject.SetActive(false);
}

/// <summary>
/// Keeps the lamp's circle round the pointer (the mouse, or the keys' and pad's pointer) and the dark everywhere else;
/// before the pointer has moved in the room the lamp lights the room's middle. Moves only when the pointer moved.
/// </summary>
public sealed class LampAtPointer : Behaviour
{
    public RectTransform? lamp;
    public RectTransform[] shades = [];

    /// <summary>Far enough to cover every window shape the room is shown at, in reference pixels from the middle.</summary>
    const float Reach = 4000f;

    Vector2? _startPointer;
    Vector2? _placedAt;

    /// <summary>Where the lamp's middle is, in reference pixels from the room's middle (y up).</summary>
    public Vector2 Centre { get; private set; }

    protected override void LateUpdate()
    {
        var input = gameObject.World.Input;
        var pointer = input.PointerPosition;
        _startPointer ??= pointer;
        var screen = pointer == _startPointer && pointer == Vector2.Zero
            ? new Vector2(Screen.width / 2f, Screen.height / 2f)
            : pointer;
        var cam = Camera.main;
        if (cam is null || transform.parent is null)
        {
            return;
        }
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        var local = transform.parent.InverseTransformPoint(world);
        var at = new Vector2(local.X, local.Y);
        if (_placedAt == at)
        {
            return;
        }
        _placedAt = at;
        Centre = at;
        Place(at);
    }

    void Place(Vector2 at)
    {
        var r = DailyRoomLook.LampRadius;
        Set(lamp, at, new Vector2(2 * r, 2 * r));
        if (shades.Length < 4)
        {
            return;
        }
        var left = at.X - r;
        var right = at.X + r;
        Set(shades[0], new Vector2((-Reach + left) / 2f, 0f), new Vector2(left + Reach, 2 * Reach));
        Set(shades[1], new Vector2((right + Reach) / 2f, 0f), new Vector2(Reach - right, 2 * Reach));
        Set(shades[2], new Vector2(at.X, (at.Y + r + Reach) / 2f), new Vector2(2 * r, Reach - at.Y - r));
        Set(shades[3], new Vector2(at.X, (at.Y - r - Reach) / 2f), new Vector2(2 * r, at.Y - r + Reach));
    }

    static void Set(RectTransform? rt, Vector2 centre, Vector2 size)
    {
        if (rt is null)
        {
            return;
        }
        rt.anchoredPosition = centre;
        rt.sizeDelta = new Vector2(MathF.Max(0f, size.X), MathF.Max(0f, size.Y));
    }
}
