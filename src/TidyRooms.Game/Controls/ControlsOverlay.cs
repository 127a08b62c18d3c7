using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Controls;

/// <summary>
/// What keys and the gamepad need drawn, on a canvas over everything and kept for the whole run: the focus ring round
/// the focused button (with the glyph of the key that presses it) and the free pointer of the room. Both show only
/// while keys or the pad are in use. The shortcuts (<see cref="ControlShortcuts"/>) live on it too.
/// </summary>
public static class ControlsOverlay
{
    public const string RootName = "ControlsOverlay";

    /// <summary>Above the advertisement overlay, whose buttons take the focus too.</summary>
    public const int SortingOrder = 31000;

    /// <summary>Size of a corner of the ring and thickness of its sides' pieces, reference pixels.</summary>
    public const float Corner = 48f;

    /// <summary>Size of the pointer's picture; its tip is the pointer's point.</summary>
    public const float PointerSize = 76f;

    /// <summary>The arrow's tip in the pointer pictures, as a fraction of their size from the bottom left.</summary>
    public static readonly Vector2 PointerTip = new(20f / 128f, 1f - 16f / 128f);

    /// <summary>Builds the overlay as a root that outlives scene loads.</summary>
    public static GameObject Create()
    {
        var root = Ui.Canvas(RootName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var view = root.AddComponent<ControlsOverlayView>();
        root.AddComponent<ControlShortcuts>();

        var ring = GameObject.CreateUI("FocusRing", root.transform);
        view.ring = ring.transform;
        view.circle = Piece(ring.transform, "Circle", "FocusCircle");
        view.corners = [.. Enumerable.Range(0, 4).Select(i => Piece(ring.transform, "Corner" + i, "FocusCorner"))];
        view.edges =
        [
            Piece(ring.transform, "EdgeTop", "FocusEdgeH"),
            Piece(ring.transform, "EdgeBottom", "FocusEdgeH"),
            Piece(ring.transform, "EdgeLeft", "FocusEdgeV"),
            Piece(ring.transform, "EdgeRight", "FocusEdgeV"),
        ];
        view.ringGlyph = Glyphs.Attach(ring.transform, GameAction.Finger, new Vector2(0.5f, 0.5f), Vector2.Zero, size: 58f);
        // the focused button's own glyph, drawn again over the ring that would cover it
        view.ownGlyph = Glyphs.Attach(ring.transform, "", PadButton.South, new Vector2(0.5f, 0.5f), Vector2.Zero);
        ring.SetActive(false);

        var pointer = GameObject.CreateUI("Pointer", root.transform);
        var prt = (RectTransform)pointer.transform;
        prt.sizeDelta = new Vector2(PointerSize, PointerSize);
        prt.pivot = PointerTip;
        view.pointer = prt;
        view.halo = Piece(pointer.transform, "Halo", "FocusCircle");
        var halo = (RectTransform)view.halo.transform;
        halo.sizeDelta = new Vector2(54, 54);
        halo.SetAnchor(PointerTip);
        halo.anchoredPosition = Vector2.Zero;
        view.arrow = Stretched(pointer.transform, "Arrow", "Pointer");
        view.arrowPressed = Stretched(pointer.transform, "ArrowPressed", "PointerPressed");
        pointer.SetActive(false);
        return root;
    }

    static Image Piece(Transform parent, string name, string art)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.sprite = Art.UI(art);
        img.raycastTarget = false;
        return img;
    }

    static Image Stretched(Transform parent, string name, string art)
    {
        var img = Piece(parent, name, art);
        ((RectTransform)img.transform).Stretch();
        img.preserveAspect = true;
        return img;
    }
}

/// <summary>Places the focus ring and the pointer every frame from the engine's navigation.</summary>
public sealed class ControlsOverlayView : Behaviour
{
    public Transform? ring;
    public Image? circle;
    public Image[] corners = [];
    public Image[] edges = [];
    public InputGlyph? ringGlyph;
    public InputGlyph? ownGlyph;
    public RectTransform? pointer;
    public Image? halo;
    public Image? arrow;
    public Image? arrowPressed;

    /// <summary>How far the ring stands off the button, and how much it breathes, reference pixels.</summary>
    const float Gap = 10f;
    const float Breath = 4f;

    /// <summary>Boxes this close to square get the round ring (round buttons are drawn in square boxes; a card a tenth taller than wide is a card).</summary>
    const float SquareEnough = 0.05f;

    protected override void LateUpdate()
    {
        var nav = Input.navigation;
        if (nav is null)
        {
            return;
        }
        var breath = Breath * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * MathF.PI * 2f / 1.2f));
        PlaceRing(nav, breath);
        PlacePointer(nav, breath);
    }

    void PlaceRing(Navigation nav, float breath)
    {
        if (ring is null)
        {
            return;
        }
        var target = nav.KeysInUse ? nav.Highlighted : null;
        var box = target is null ? null : Navigation.ScreenBox(target);
        ring.gameObject.SetActive(box is not null);
        if (box is not var (min, max))
        {
            return;
        }
        // window pixels (y down) to the canvas's units (origin in the middle, y up)
        var a = Canvas.ScreenToCanvas(min);
        var b = Canvas.ScreenToCanvas(max);
        var pad = Gap + breath;
        var left = MathF.Min(a.X, b.X) - pad;
        var right = MathF.Max(a.X, b.X) + pad;
        var bottom = MathF.Min(a.Y, b.Y) - pad;
        var top = MathF.Max(a.Y, b.Y) + pad;
        var w = right - left;
        var h = top - bottom;
        // a low, wide control (a switch, a text button) gets a ring of its own shape with tighter corners, never a
        // circle that would spill over the rows above and below it
        var k = MathF.Min(ControlsOverlay.Corner, MathF.Min(w, h) / 2f);
        var round = MathF.Abs(w - h) <= SquareEnough * MathF.Max(w, h);

        if (circle is not null)
        {
            circle.enabled = round;
            var d = MathF.Max(w, h) + 6f;
            Set(circle, new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(d, d), Vector2.One);
        }
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i].enabled = !round;
        }
        foreach (var e in edges)
        {
            e.enabled = !round;
        }
        if (!round && corners.Length == 4 && edges.Length == 4)
        {
            var size = new Vector2(k, k);
            Set(corners[0], new Vector2(left + k / 2, top - k / 2), size, new Vector2(1, 1));
            Set(corners[1], new Vector2(right - k / 2, top - k / 2), size, new Vector2(-1, 1));
            Set(corners[2], new Vector2(left + k / 2, bottom + k / 2), size, new Vector2(1, -1));
            Set(corners[3], new Vector2(right - k / 2, bottom + k / 2), size, new Vector2(-1, -1));
            var midX = (left + right) / 2;
            var midY = (bottom + top) / 2;
            Set(edges[0], new Vector2(midX, top - k / 2), new Vector2(w - 2 * k, k), new Vector2(1, 1));
            Set(edges[1], new Vector2(midX, bottom + k / 2), new Vector2(w - 2 * k, k), new Vector2(1, -1));
            Set(edges[2], new Vector2(left + k / 2, midY), new Vector2(k, h - 2 * k), new Vector2(1, 1));
            Set(edges[3], new Vector2(right - k / 2, midY), new Vector2(k, h - 2 * k), new Vector2(-1, 1));
        }
        if (ringGlyph?.transform is RectTransform g)
        {
            // the press key sits on the ring's lower right, half outside it, or lower left when the button's own glyph is there
            var inset = round ? MathF.Max(w, h) * 0.15f : 6f;
            // a slider answers to left and right, not to the finger
            ringGlyph.ShowLeftRight(target is IFocusKeys);
            var own = target!.GetComponentInChildren<InputGlyph>();
            var ownOnTheRight = own?.transform is RectTransform ort && ort.anchorMin.X > 0.5f;
            var at = ownOnTheRight ? new Vector2(left + inset - g.sizeDelta.X * 0.3f, bottom + inset) : new Vector2(right - inset, bottom + inset);
            g.anchoredPosition = OnItsPanel(target, at, g.sizeDelta / 2f);
            CopyOwnGlyph(own);
        }
    }

    /// <summary>
    /// A key picture of a control on a pop-up's panel is moved in as far as it would hang over the panel's edge
    /// (a button near the panel's bottom or side), so that it never stands on what lies behind the pop-up.
    /// </summary>
    static Vector2 OnItsPanel(Component target, Vector2 at, Vector2 half)
    {
        if (target.GetComponentInParent<PopUps.PanelOutline>()?.ScreenEdge() is not var (min, max))
        {
            return at;
        }
        var a = Canvas.ScreenToCanvas(min);
        var b = Canvas.ScreenToCanvas(max);
        var x = Within(at.X, MathF.Min(a.X, b.X) + half.X, MathF.Max(a.X, b.X) - half.X);
        var y = Within(at.Y, MathF.Min(a.Y, b.Y) + half.Y, MathF.Max(a.Y, b.Y) - half.Y);
        return new Vector2(x, y);
    }

    static float Within(float v, float low, float high) => low > high ? v : Math.Clamp(v, low, high);

    /// <summary>Draws the focused button's own glyph again, at its place, above the ring.</summary>
    void CopyOwnGlyph(InputGlyph? own)
    {
        if (ownGlyph is null)
        {
            return;
        }
        var box = own is null ? null : Navigation.ScreenBox(own);
        ownGlyph.gameObject.SetActive(box is not null);
        if (box is not var (min, max))
        {
            return;
        }
        var a = Canvas.ScreenToCanvas(min);
        var b = Canvas.ScreenToCanvas(max);
        ownGlyph.Stand(own!.key, own.pad, own.size);
        ((RectTransform)ownGlyph.transform).anchoredPosition = (a + b) / 2f;
    }

    static void Set(Image img, Vector2 center, Vector2 size, Vector2 flip)
    {
        var rt = img.rectTransform;
        rt.anchoredPosition = center;
        rt.sizeDelta = size;
        rt.localScale = new Vector3(flip.X, flip.Y, 1f);
    }

    void PlacePointer(Navigation nav, float breath)
    {
        if (pointer is null)
        {
            return;
        }
        var visible = nav.PointerVisible;
        pointer.gameObject.SetActive(visible);
        if (!visible)
        {
            return;
        }
        pointer.SetAsLastSibling();
        pointer.anchoredPosition = Canvas.ScreenToCanvas(nav.PointerPosition);
        var pressed = nav.PointerPressed;
        if (arrow is not null)
        {
            arrow.enabled = !pressed;
        }
        if (arrowPressed is not null)
        {
            arrowPressed.enabled = pressed;
        }
        if (halo is not null)
        {
            halo.enabled = nav.PointerOverTarget && !pressed;
            var s = 1f + breath / 20f;
            halo.transform.localScale = new Vector3(s, s, 1f);
        }
    }
}
