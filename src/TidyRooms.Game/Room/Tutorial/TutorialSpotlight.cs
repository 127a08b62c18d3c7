using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The tutorial's veil with one light in it: the room (and its toolbar) dimmed, and a soft round light on the thing
/// the step asks the player to touch — following the hand while it shows the step, resting on the thing (and going
/// with it while the player carries it) while the step waits. The hand itself is drawn over the veil. The light is a
/// square picture, clear in its middle; four plain rectangles around it veil the rest. Fades in with the first step
/// and out once the hint has been pressed.
/// </summary>
public sealed class TutorialSpotlight : Behaviour
{
    /// <summary>How dark the veiled room is.</summary>
    public const float VeilAlpha = 0.5f;

    /// <summary>Seconds for the veil to fade fully in or out.</summary>
    public const float FadeSeconds = 0.4f;

    /// <summary>Smallest side of the light's square, world units (its clear middle is a little over half of it).</summary>
    public const float SmallestLight = 3.2f;

    /// <summary>How far the rectangles reach beyond the light, in the veil's pixels: past any window's edge.</summary>
    const float Far = 20000f;

    public Tutorial? tutorial;
    public CanvasGroup? group;
    public RectTransform? light;

    /// <summary>Left, right, above and below the light.</summary>
    public RectTransform[] sides = [];

    /// <summary>Where the light is and how large (world units), once it has been placed.</summary>
    public (Vector2 Centre, float Side)? Light { get; private set; }

    CleaningTool? _firstTool;

    protected override void LateUpdate()
    {
        if (group is null || light is null)
        {
            return;
        }
        var teaching = Tutorial.bTutorial && Tutorial.TutorialPhase is > TutorialPhases.NotStarted and < TutorialPhases.HintUsed;
        var step = VeilAlpha * Time.deltaTime / FadeSeconds;
        group.alpha = teaching ? Math.Min(VeilAlpha, group.alpha + step) : Math.Max(0f, group.alpha - step);
        if (Aim() is { } aim)
        {
            // glides from thing to thing instead of jumping
            var k = Light is null ? 1f : 1f - MathF.Exp(-14f * Time.deltaTime);
            var (centre, side) = Light ?? aim;
            Light = (Vector2.Lerp(centre, aim.Centre, k), side + (aim.Side - side) * k);
        }
        if (Light is { } l)
        {
            Place(l.Centre, l.Side);
        }
    }

    /// <summary>The light's centre and side, in the world, for the tutorial's phase now; null when nothing is taught.</summary>
    (Vector2 Centre, float Side)? Aim()
    {
        if (tutorial is null || !Tutorial.bTutorial)
        {
            return null;
        }
        GameObject? thing = Tutorial.TutorialPhase switch
        {
            // the hand shows the step: the light goes with it
            TutorialPhases.ShowTool or TutorialPhases.Tapped or TutorialPhases.ShowItem => tutorial.animPointer?.gameObject,
            TutorialPhases.WaitForTool => FirstTool(),
            TutorialPhases.ToolUsed or TutorialPhases.WaitForTap => FirstChild(tutorial.F2Start) ?? tutorial.F2Start,
            TutorialPhases.WaitForItem => FirstChild(tutorial.F3Start) ?? tutorial.F3Start,
            TutorialPhases.ItemPlaced or TutorialPhases.WaitForHint => tutorial.btnHints?.gameObject,
            _ => null,
        };
        if (thing is null || thing.IsDestroyed)
        {
            return null;
        }
        return (WorldCentre(thing), Math.Max(SmallestLight, 2.4f * WorldExtent(thing)));
    }

    GameObject? FirstTool()
    {
        if (_firstTool is null || _firstTool.IsDestroyed)
        {
            _firstTool = GameObject.FindObjectsOfType<CleaningTool>().FirstOrDefault(t => t.ToolNo == 1);
        }
        return _firstTool?.gameObject;
    }

    static GameObject? FirstChild(GameObject? go) => go is { transform.childCount: > 0 } ? go.transform.GetChild(0).gameObject : null;

    /// <summary>A thing's middle in the world; an element of a screen canvas (the hint button) through the camera.</summary>
    static Vector2 WorldCentre(GameObject thing)
    {
        if (thing.transform is RectTransform rt && rt.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay } && Camera.main is { } cam)
        {
            var screen = Canvas.CanvasToScreen(new Vector2(rt.position.X, rt.position.Y));
            var w = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Vector2(w.X, w.Y);
        }
        var p = thing.transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The larger of a thing's width and height in the world (a picture's, or a rectangle's through its canvas).</summary>
    static float WorldExtent(GameObject thing)
    {
        if (thing.GetComponent<SpriteRenderer>() is { sprite: { } s })
        {
            var scale = thing.transform.lossyScale;
            return Math.Max(MathF.Abs(scale.X) * s.Size.X, MathF.Abs(scale.Y) * s.Size.Y);
        }
        if (ScreenRects.Of(thing) is { } box && Camera.main is { } cam)
        {
            return Math.Max(box.width, box.height) * cam.UnitsPerPixel;
        }
        return 0f;
    }

    /// <summary>Puts the light's square at a world point and the four rectangles around it.</summary>
    void Place(Vector2 centre, float side)
    {
        var local = ToLocal(transform, centre);
        var s = side * RoomBackgrounds.PixelsPerUnit;
        Set(light!, local, new Vector2(s, s));
        if (sides.Length < 4)
        {
            return;
        }
        var half = s / 2f;
        Set(sides[0], new Vector2(local.X - half - Far / 2f, local.Y), new Vector2(Far, 2f * Far));
        Set(sides[1], new Vector2(local.X + half + Far / 2f, local.Y), new Vector2(Far, 2f * Far));
        Set(sides[2], new Vector2(local.X, local.Y + half + Far / 2f), new Vector2(s, Far));
        Set(sides[3], new Vector2(local.X, local.Y - half - Far / 2f), new Vector2(s, Far));
    }

    static Vector2 ToLocal(Transform parent, Vector2 world)
    {
        var p = parent.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    static void Set(RectTransform rt, Vector2 at, Vector2 size)
    {
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
    }
}
