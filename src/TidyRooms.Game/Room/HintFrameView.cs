/*
 * Builds the picture frame shown during a hint and wires it to the HintFrame that runs it. Build
 * makes the canvas, lays eight bars with Edge, adds the ribbon and the countdown ring, then hands
 * the frame's root, the ring and the seconds label to HintFrame. All the visible parts hang under
 * that one root, so switching it on or off shows or hides them together.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// Builds the hint's frame on its own screen canvas, over the HUD and under the pop-ups: a wooden border round the
/// view with a cream line inside, the ribbon "The tidy room" at the top and the countdown ring beside it.
/// </summary>
public static class HintFrameView
{
    const float Border = 20f;
    const float Line = 6f;

    static readonly Color Wood = Color.FromHex("#8A5A33");

    public static HintFrame Build()
    {
        var canvas = Ui.Canvas("HintFrame", 12);
        // Sits on the canvas and not on the frame it switches, so hiding the frame leaves this
        // component's own object active.
        var hint = canvas.AddComponent<HintFrame>();
        var frame = Ui.Stretched(canvas.transform, "Frame");
        // Moving a bar inward by half its thickness keeps it wholly inside the view: 10 for a
        // border of 20.
        Edge(frame.transform, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(Border, 0), new Vector2(Border / 2, 0), Wood);
        Edge(frame.transform, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(Border, 0), new Vector2(-Border / 2, 0), Wood);
        Edge(frame.transform, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, Border), new Vector2(0, -Border / 2), Wood);
        Edge(frame.transform, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, Border), new Vector2(0, Border / 2), Wood);
        // The cream line starts where the wood ends: its middle is at 20 + 3 = 23, so it covers 20
        // to 26. Its length is cut by a border at both ends (a side of 1000 gives 960), which
        // keeps it off the wood.
        Edge(frame.transform, "LineLeft", new Vector2(0, 0), new Vector2(0, 1), new Vector2(Line, -2 * Border), new Vector2(Border + Line / 2, 0), Palette.Cream);
        Edge(frame.transform, "LineRight", new Vector2(1, 0), new Vector2(1, 1), new Vector2(Line, -2 * Border), new Vector2(-Border - Line / 2, 0), Palette.Cream);
        Edge(frame.transform, "LineTop", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-2 * Border, Line), new Vector2(0, -Border - Line / 2), Palette.Cream);
        Edge(frame.transform, "LineBottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-2 * Border, Line), new Vector2(0, Border + Line / 2), Palette.Cream);

        var ribbon = Ui.Image(frame.transform, "Ribbon", Art.UI("Ribbon"), new Vector2(960, 84), new Vector2(660, 156), Pin.Top);
        var title = Ui.Label(ribbon.transform, "Title", HintFrame.Title, new Vector2(960, 72), new Vector2(520, 70), 48, Palette.Cream, Pin.Top);
        ((RectTransform)title.transform).Stretch();
        title.outline = Palette.Ink;
        title.face = FontFace.Display;

        var back = Ui.Image(frame.transform, "RingBack", Art.UI("AdRingBack"), new Vector2(1352, 92), new Vector2(96, 96), Pin.Top);
        var ring = Ui.Image(back.transform, "Ring", Art.UI("AdRing"), new Vector2(1352, 92), new Vector2(96, 96), Pin.Top);
        ((RectTransform)ring.transform).Stretch();
        // HintFrame writes the share of time left to fillAmount, which shows only on a filled
        // image: 1 s left of 4 draws a quarter of the ring.
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2; // from the top, clockwise
        var seconds = Ui.Label(ring.transform, "Seconds", "", new Vector2(1352, 92), new Vector2(88, 88), 42, Palette.Cream, Pin.Top);
        ((RectTransform)seconds.transform).Stretch();
        seconds.outline = Palette.Ink;

        // Hidden until HintFrame.Show, which also writes the first number into the still empty
        // seconds label.
        frame.SetActive(false);
        hint.frame = frame;
        hint.ring = ring;
        hint.seconds = seconds;
        return hint;
    }

    /// <summary>A plain bar along one side: anchored to that side, <paramref name="size"/> added to the anchors' span.</summary>
    static void Edge(Transform frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 at, Color colour)
    {
        var go = GameObject.CreateUI(name, frame);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        var image = go.AddComponent<Image>();
        image.color = colour;
        // The bars let touches through to what lies under them.
        image.raycastTarget = false;
    }
}
