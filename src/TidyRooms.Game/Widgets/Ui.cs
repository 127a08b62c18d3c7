using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content;

/// <summary>Which screen edge or corner an element keeps its distance to when the window's aspect changes.</summary>
public enum Pin
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>
/// Small helpers that build user-interface objects. Positions are centres in the 1920 × 1080 reference
/// (x right, y down, as in the wireframes); a pin keeps an element at its distance from that edge.
/// </summary>
public static class Ui
{
    public static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>A screen-space canvas filling the window.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var rt = (RectTransform)go.transform;
        rt.Stretch();
        return go;
    }

    /// <summary>An empty element stretched over its parent.</summary>
    public static GameObject Stretched(Transform parent, string name)
    {
        var go = GameObject.CreateUI(name, parent);
        ((RectTransform)go.transform).Stretch();
        return go;
    }

    /// <summary>An empty element with a centre and size.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 center, Vector2 size, Pin pin = Pin.Center)
    {
        var go = GameObject.CreateUI(name, parent);
        Place((RectTransform)go.transform, center, size, pin);
        return go;
    }

    /// <summary>Sets anchors and position so the element's centre is at a reference point relative to its pin.</summary>
    public static void Place(RectTransform rt, Vector2 center, Vector2 size, Pin pin = Pin.Center)
    {
        var anchor = AnchorOf(pin);
        // The anchor's own point in reference coordinates (y up from the bottom-left).
        var anchorRef = anchor * Reference;
        var centerUp = new Vector2(center.X, Reference.Y - center.Y);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.SetAnchor(anchor);
        rt.sizeDelta = size;
        rt.anchoredPosition = centerUp - anchorRef;
    }

    /// <summary>
    /// Where an element placed at <paramref name="center"/> with <paramref name="pin"/> shows on a screen of
    /// <paramref name="screen"/> canvas units (x right, y down, as the centre is given).
    /// </summary>
    public static Vector2 CenterOn(Vector2 screen, Vector2 center, Pin pin)
    {
        var anchor = AnchorOf(pin);
        var x = anchor.X * screen.X + center.X - anchor.X * Reference.X;
        var yUp = anchor.Y * screen.Y + (Reference.Y - center.Y) - anchor.Y * Reference.Y;
        return new Vector2(x, screen.Y - yUp);
    }

    /// <summary>The point of the screen (fractions, y up) that a pin keeps its distance to.</summary>
    static Vector2 AnchorOf(Pin pin) =>
        pin switch
        {
            Pin.Top => new Vector2(0.5f, 1f),
            Pin.Bottom => new Vector2(0.5f, 0f),
            Pin.Left => new Vector2(0f, 0.5f),
            Pin.Right => new Vector2(1f, 0.5f),
            Pin.TopLeft => new Vector2(0f, 1f),
            Pin.TopRight => new Vector2(1f, 1f),
            Pin.BottomLeft => new Vector2(0f, 0f),
            Pin.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };

    /// <summary>An image element.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 center, Vector2 size, Pin pin = Pin.Center, bool raycast = false)
    {
        var go = Node(parent, name, center, size, pin);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>An image stretched over its parent.</summary>
    public static Image FullImage(Transform parent, string name, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var go = Stretched(parent, name);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Engine.Color.white;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>A text label.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 center, Vector2 size, int fontSize, Color color, Pin pin = Pin.Center, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var go = Node(parent, name, center, size, pin);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = align;
        return t;
    }

    /// <summary>A button with a picture; the click runs <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, Sprite sprite, Vector2 center, float size, Action? onClick, Pin pin = Pin.Center)
    {
        var img = Image(parent, name, sprite, center, new Vector2(size, size), pin, raycast: true);
        img.preserveAspect = true;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        if (onClick is not null)
        {
            b.onClick.AddListener(onClick);
        }
        return b;
    }

    /// <summary>A full-screen group that stops every touch while its blocksRaycasts is on.</summary>
    public static CanvasGroup Blocker(Transform parent, string name, bool on)
    {
        var img = FullImage(parent, name, null, Engine.Color.clear, raycast: true);
        var group = img.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = on;
        group.alpha = 0f;
        return group;
    }
}
