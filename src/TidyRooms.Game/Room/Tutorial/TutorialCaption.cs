using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// One short caption per step of the first room's tutorial, in a pill. Each step's caption is placed when the step
/// begins (and again when the window changes size) where it covers neither the thing the step moves or taps nor its
/// target, nor the hand resting at either, nor the hand's way between them, nor the HUD, nor what the next step will
/// ask for: below or beside the target, beside the way, or above, whichever fits the window first.
/// </summary>
public sealed class TutorialCaption : Behaviour
{
    public static readonly string[] Steps =
    [
        "Drag the duster onto the cobweb",
        "Tap the blanket to smooth it",
        "Drag the candle to its place",
        "Stuck? The bulb shows the tidy room",
    ];

    public const int FontSize = 44;

    /// <summary>Window pixels kept between the caption and what it must not cover.</summary>
    const float Gap = 24f;

    public Tutorial? tutorial;
    public RectTransform? pill;
    public Text? label;

    /// <summary>The step shown (0…3), or -1 while no caption shows.</summary>
    public int Step { get; private set; } = -1;

    (int Step, int Width, int Height) _placedFor = (-1, 0, 0);

    /// <summary>The tutorial's phases grouped by step: a step's caption shows from the moment the step begins.</summary>
    public static int StepOf(int phase) => phase switch
    {
        >= TutorialPhases.ShowTool and <= TutorialPhases.WaitForTool => 0,
        TutorialPhases.ToolUsed or TutorialPhases.WaitForTap => 1,
        >= TutorialPhases.Tapped and <= TutorialPhases.WaitForItem => 2,
        TutorialPhases.ItemPlaced or TutorialPhases.WaitForHint => 3,
        _ => -1,
    };

    /// <summary>The caption's size in reference pixels: the words at the caption's font size, with the pill's ends.</summary>
    public static Vector2 SizeOf(string words) => new(words.Length * FontSize * 0.56f + 64f, FontSize + 34f);

    protected override void LateUpdate()
    {
        if (pill is null || label is null || tutorial is null)
        {
            return;
        }
        if (!Tutorial.bTutorial && (tutorial.IsDestroyed || !tutorial.enabled || Tutorial.TutorialPhase >= TutorialPhases.Finished))
        {
            // the tutorial is over or was seen before: nothing more to say
            GameObject.Destroy(gameObject);
            return;
        }
        Step = Tutorial.bTutorial ? StepOf(Tutorial.TutorialPhase) : -1;
        pill.gameObject.SetActive(Step >= 0);
        var key = (Step, Screen.width, Screen.height);
        if (Step < 0 || key == _placedFor)
        {
            return;
        }
        _placedFor = key;
        label.text = Steps[Step];
        var size = SizeOf(Steps[Step]);
        var (thing, target, hands) = Places(Step);
        var centre = Choose(thing, target, size * Canvas.ScaleFactor, [.. Hud(), .. hands, .. NextStep(Step)]);
        pill.sizeDelta = size;
        pill.anchoredPosition = Canvas.ScreenToCanvas(centre);
    }

    /// <summary>The screen rectangles of what the step moves or taps, of its target, and of the hand resting at them.</summary>
    (Rect Thing, Rect Target, Rect[] Hands) Places(int step)
    {
        var t = tutorial!;
        switch (step)
        {
            case 0:
                var tool = ScreenRects.Of(t.F1Start) ?? Around(t.F1Start);
                var web = ScreenRects.Of(FirstChild(t.F1End)) ?? Around(t.F1End);
                return (tool, web, [Hand(t.F1Start, mirrored: true), Hand(t.F1End, mirrored: false)]);
            case 1:
                var blanket = ScreenRects.Of(FirstChild(t.F2Start)) ?? Around(t.F2Start);
                return (blanket, blanket, [Hand(t.F2Start, mirrored: false)]);
            case 2:
                // the candle's own size, at its start and at its place (the hand carries it between them meanwhile)
                var candle = ScreenRects.Of(FirstChild(t.F3Start)) ?? Around(t.F3Start);
                var from = Centre(t.F3Start) ?? candle.center;
                var to = Centre(t.F3End) ?? candle.center;
                return (Centred(candle, from), Centred(candle, to), [Hand(t.F3Start, mirrored: false), Hand(t.F3End, mirrored: false)]);
            default:
                var hint = ScreenRects.Of(t.btnHints?.gameObject) ?? Around(t.F4Start);
                return (hint, hint, [Hand(t.F4Start, mirrored: true)]);
        }
    }

    /// <summary>What the next step moves or taps and its target: the caption stays off them too, so it is never in the way the moment that step begins.</summary>
    IEnumerable<Rect> NextStep(int step)
    {
        if (step + 1 >= Steps.Length)
        {
            yield break;
        }
        var (thing, target, _) = Places(step + 1);
        yield return ScreenRects.Inflate(thing, Gap / 2);
        yield return ScreenRects.Inflate(target, Gap / 2);
    }

    static GameObject? FirstChild(GameObject? go) => go is { transform.childCount: > 0 } ? go.transform.GetChild(0).gameObject : null;

    static Vector2? Centre(GameObject? go) => go is null ? null : ScreenRects.Around(go.transform.position, 0f).center;

    static Rect Centred(Rect r, Vector2 centre) => new(centre.X - r.width / 2, centre.Y - r.height / 2, r.width, r.height);

    static Rect Around(GameObject? go) => go is null ? default : ScreenRects.Around(go.transform.position, 140f * Canvas.ScaleFactor);

    /// <summary>Where the hand's picture lies with its fingertip on the object (it hangs right of the fingertip, or left when mirrored).</summary>
    static Rect Hand(GameObject? at, bool mirrored)
    {
        if (Centre(at) is not { } tip)
        {
            return default;
        }
        var side = TutorialOverlay.HandSize.X / RoomBackgrounds.PixelsPerUnit / (Camera.main?.UnitsPerPixel ?? 1f / RoomBackgrounds.PixelsPerUnit);
        var left = mirrored ? 1f - TutorialOverlay.Fingertip.X : TutorialOverlay.Fingertip.X;
        var above = 1f - TutorialOverlay.Fingertip.Y;
        return new Rect(tip.X - left * side, tip.Y - above * side, side, side);
    }

    /// <summary>The HUD's buttons, the clock, the task counter and the toolbar: a caption stays off them.</summary>
    static IEnumerable<Rect> Hud()
    {
        foreach (var name in new[] { "btnPause", "btnMoreOptions", "TimePill", "Tasks", "btnHints", "imgHintsLeft", "Tool01", "Tool02", "Tool03" })
        {
            if (ScreenRects.Of(GameObject.Find(name)) is { } r)
            {
                yield return r;
            }
        }
    }

    /// <summary>
    /// The caption's centre (window pixels) for a thing and its target: the first place on the screen that covers
    /// neither, nor the way between them, nor an obstacle; failing that, one that covers neither; the screen's
    /// lower middle at worst.
    /// </summary>
    public static Vector2 Choose(Rect thing, Rect target, Vector2 size, IReadOnlyList<Rect> obstacles)
    {
        var screen = Canvas.ScreenReferenceSize * Canvas.ScaleFactor;
        var half = size / 2;
        var from = thing.center;
        var to = target.center;
        var mid = (from + to) / 2;
        var beside = Math.Abs(to.X - from.X) / 2 + Gap + half.X;
        Vector2[] candidates =
        [
            new(to.X, target.yMax + Gap + half.Y),
            new(mid.X - beside, mid.Y),
            new(mid.X + beside, mid.Y),
            new(target.xMin - Gap - half.X, to.Y),
            new(target.xMax + Gap + half.X, to.Y),
            new(mid.X - Gap - half.X, mid.Y),
            new(mid.X + Gap + half.X, mid.Y),
            new(to.X, target.yMin - Gap - half.Y),
            new(from.X, thing.yMax + Gap + half.Y),
            new(from.X, thing.yMin - Gap - half.Y),
        ];
        var keep = new[] { ScreenRects.Inflate(thing, Gap / 2), ScreenRects.Inflate(target, Gap / 2) };
        foreach (var strict in new[] { true, false })
        {
            foreach (var c in candidates)
            {
                var at = new Vector2(Math.Clamp(c.X, half.X + Gap, screen.X - half.X - Gap), Math.Clamp(c.Y, half.Y + Gap, screen.Y - half.Y - Gap));
                var r = new Rect(at.X - half.X, at.Y - half.Y, size.X, size.Y);
                if (keep.Any(k => ScreenRects.Overlap(k, r)))
                {
                    continue;
                }
                if (strict && (ScreenRects.Crosses(r, from, to) || obstacles.Any(o => ScreenRects.Overlap(o, r))))
                {
                    continue;
                }
                return at;
            }
        }
        return new Vector2(screen.X / 2, screen.Y - half.Y - Gap);
    }
}
