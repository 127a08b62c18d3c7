using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Controls;

/// <summary>
/// A small picture of the key or pad button that does what the thing beside it does: a key cap with its name while
/// the keyboard was used last, the pad's button while the gamepad was, nothing while the mouse is in use.
/// </summary>
public sealed class InputGlyph : Behaviour
{
    /// <summary>The key's name on its cap ("H", "Esc", "Enter").</summary>
    public string key = "";

    public PadButton pad = PadButton.South;

    /// <summary>Shown only while this button could be pressed (not covered, hidden or spent); null for a glyph that is not on a button.</summary>
    public Selectable? button;

    public Image? cap;
    public Text? label;

    /// <summary>The glyph's height in reference pixels; a key with a long name is wider.</summary>
    public float size = 60f;

    /// <summary>Shows the left and right keys (the pad's D-pad left and right) instead of a key: what a slider answers to.</summary>
    public bool leftRight;

    InputDevice? _shown;
    bool _wide;

    /// <summary>Switches to the left-and-right picture, or back to the key and button.</summary>
    public void ShowLeftRight(bool on)
    {
        if (leftRight != on)
        {
            leftRight = on;
            _shown = null;
        }
    }

    /// <summary>Shows another key and pad button from now on (a copy of a button's glyph drawn elsewhere).</summary>
    public void Stand(string forKey, PadButton forPad, float atSize)
    {
        if (key == forKey && pad == forPad && size == atSize)
        {
            return;
        }
        key = forKey;
        pad = forPad;
        size = atSize;
        _shown = null;
    }

    /// <summary>Key names longer than this get the wide cap.</summary>
    const int ShortName = 1;

    protected override void LateUpdate()
    {
        KeepReadable();
        var device = Input.lastDevice;
        var show = device != InputDevice.Mouse && (button is null || Usable(button));
        if (cap is not null)
        {
            cap.enabled = show;
        }
        if (label is not null)
        {
            label.enabled = show && label.text.Length > 0;
        }
        if (!show || _shown == device)
        {
            return;
        }
        _shown = device;
        Dress(device == InputDevice.Gamepad);
    }

    /// <summary>A glyph on something drawn mirrored (the tutorial's hand) is mirrored back, so its letters read.</summary>
    void KeepReadable()
    {
        var flipped = transform.parent is { } p && p.lossyScale.X < 0;
        var s = transform.localScale;
        var x = flipped ? -MathF.Abs(s.X) : MathF.Abs(s.X);
        if (s.X != x)
        {
            transform.localScale = new Vector3(x, s.Y, s.Z);
        }
    }

    /// <summary>Its key would press it now: a button under a pop-up or spent shows no key.</summary>
    static bool Usable(Selectable b) =>
        Input.navigation?.CouldPress(b)
        ?? (b.isActiveAndEnabled && (b.GetComponent<IPressGate>()?.WouldTakePress(b) ?? b.IsInteractable()));

    void Dress(bool gamepad)
    {
        if (cap is null || label is null)
        {
            return;
        }
        _wide = !gamepad && (leftRight || key.Length > ShortName);
        ((RectTransform)transform).sizeDelta = new Vector2(_wide ? size * 1.75f : size, size);
        if (leftRight)
        {
            // the picture holds both arrows; no letters
            cap.sprite = Art.UI(gamepad ? "PadLeftRight" : "KeyLeftRight");
            label.text = "";
        }
        else if (gamepad)
        {
            cap.sprite = Art.UI(PadArt(pad));
            label.text = PadLetter(pad);
            label.color = Palette.Cream;
            label.outline = Palette.Ink;
            label.fontSize = (int)(size * 0.56f);
        }
        else
        {
            cap.sprite = Art.UI(_wide ? "KeyCapWide" : "KeyCap");
            label.text = key;
            label.color = Palette.Ink;
            label.outline = null;
            label.fontSize = (int)(size * (_wide ? 0.42f : 0.5f));
        }
        // the cap's face sits a little above its middle (the key's side shows below)
        ((RectTransform)label.transform).anchoredPosition = gamepad ? Vector2.Zero : new Vector2(0, size * 0.05f);
    }

    static string PadArt(PadButton pad) => pad switch
    {
        PadButton.South => "PadA",
        PadButton.East => "PadB",
        PadButton.West => "PadX",
        PadButton.North => "PadY",
        PadButton.Select => "PadSelect",
        _ => "PadStart",
    };

    /// <summary>The letter a pad with the usual layout prints on the button; the middle buttons carry lines, no letter.</summary>
    static string PadLetter(PadButton pad) => pad switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        _ => "",
    };
}

/// <summary>Puts glyphs on things.</summary>
public static class Glyphs
{
    public const string ObjectName = "Glyph";

    /// <summary>
    /// A glyph at a corner of <paramref name="parent"/>'s rectangle (a fraction of it: (1, 0) is the bottom right),
    /// moved by <paramref name="offset"/> reference pixels (x right, y up); shown while <paramref name="button"/> could be pressed.
    /// </summary>
    public static InputGlyph Attach(Transform parent, string key, PadButton pad, Vector2 corner, Vector2 offset, Selectable? button = null, float size = 60f)
    {
        var go = GameObject.CreateUI(ObjectName, parent);
        var rt = (RectTransform)go.transform;
        rt.SetAnchor(corner);
        rt.anchoredPosition = offset;
        rt.sizeDelta = new Vector2(size, size);
        var cap = go.AddComponent<Image>();
        cap.raycastTarget = false;
        cap.preserveAspect = true;
        cap.enabled = false;
        var labelGo = GameObject.CreateUI("Label", go.transform);
        ((RectTransform)labelGo.transform).Stretch();
        var label = labelGo.AddComponent<Text>();
        label.text = key;
        label.enabled = false;
        var glyph = go.AddComponent<InputGlyph>();
        glyph.key = key;
        glyph.pad = pad;
        glyph.button = button;
        glyph.cap = cap;
        glyph.label = label;
        glyph.size = size;
        return glyph;
    }

    /// <summary>A glyph at a button's lower right corner, shown while the button could be pressed.</summary>
    public static InputGlyph OnButton(Selectable button, GameAction action, float size = 60f) =>
        Attach(button.transform, action, new Vector2(0.86f, 0.14f), Vector2.Zero, button, size);

    /// <summary>As <see cref="Attach(Transform, string, PadButton, Vector2, Vector2, Selectable?, float)"/>, showing the action's key and pad button from the table of controls.</summary>
    public static InputGlyph Attach(Transform parent, GameAction action, Vector2 corner, Vector2 offset, Selectable? button = null, float size = 60f)
    {
        var (key, pad) = ControlTable.Glyph(action);
        return Attach(parent, key, pad, corner, offset, button, size);
    }
}
