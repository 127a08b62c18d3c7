/*
 * Builds a draggable cleaning tool in code. Build makes a root with the CleaningTool and its
 * collider, then a child with the picture, sparkles and Animator, whose stroke comes from
 * CleaningClip. CleaningTool moves the root while the clip moves the child, so the stroke plays
 * relative to wherever the tool is. On a drop onto dirt, CleaningTool sets the trigger named here
 * and waits for the length of the state then playing.
 */
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>
/// The duster, brush and sponge: a tool element that takes the drag, with a first child that carries the picture
/// and the cleaning animations ("tDusterClean" dusts in arcs, "tLeftRightClean" scrubs side to side, "tUpDownClean"
/// wipes up and down), each showing the tool's sparkles while it cleans.
/// </summary>
public static class ToolTemplates
{
    /// <summary>The tools' SVGs: each tool and its shine.</summary>
    public static readonly IReadOnlyList<string> ToolArt =
        [.. new[] { "Duster", "Brush", "Sponge" }.SelectMany(n => new[] { $"Assets/Tools/{n}.svg", $"Assets/Tools/{n}Active.svg" })];

    /// <summary>Size of a tool in the toolbar's reference pixels (its slot is 150).</summary>
    public const float Size = 130f;

    /// <summary>Length of every cleaning animation, seconds.</summary>
    public const float CleanSeconds = 0.8f;

    public static GameObject Build(ToolType type)
    {
        // The triggers must match those CleaningTool.OnEndDrag sets for the same type, or no
        // stroke plays. Types other than brush and sponge get the duster's look and clip.
        var (name, trigger, state) = type switch
        {
            ToolType.brush => ("Brush", "tLeftRightClean", "LeftRightClean"),
            ToolType.sponge => ("Sponge", "tUpDownClean", "UpDownClean"),
            _ => ("Duster", "tDusterClean", "DusterClean"),
        };
        var root = GameObject.CreateUI(name);
        var rt = (RectTransform)root.transform;
        rt.sizeDelta = new Vector2(Size, Size);
        // ToolNo stays 0 here and must be set before a drag: 0 means no tool is in use, and the
        // budget is read at ToolNo - 1.
        var tool = root.AddComponent<CleaningTool>();
        tool.toolType = type;
        tool.recTransform = rt;
        root.AddComponent<BoxCollider2D>().size = new Vector2(Size, Size);

        // Has to stay the root's first child, since CleaningTool looks for the Animator on child
        // 0.
        var visual = GameObject.CreateUI("Visual", root.transform);
        ((RectTransform)visual.transform).Stretch();
        var picture = visual.AddComponent<Image>();
        picture.sprite = Art.Sprite("Tools/" + name);
        picture.preserveAspect = true;
        picture.raycastTarget = false;

        var sparkle = GameObject.CreateUI("Active", visual.transform);
        ((RectTransform)sparkle.transform).Stretch();
        var shine = sparkle.AddComponent<Image>();
        shine.sprite = Art.Sprite("Tools/" + name + "Active");
        shine.preserveAspect = true;
        shine.raycastTarget = false;
        sparkle.SetActive(false);

        var anim = visual.AddComponent<Animator>();
        // Idle keys just the sparkles, so each stroke must itself end at rest.
        anim.AddState("Idle", new AnimationClip("Idle", 0.1f).Active("Active", 0f, false), isDefault: true);
        anim.AddState(state, CleaningClip(type, state));
        anim.AddTransition("Idle", state, trigger: trigger);
        // Needs no trigger: the stroke falls back to Idle when its clip has played.
        anim.AddTransition(state, "Idle", hasExitTime: true);
        return root;
    }

    static AnimationClip CleaningClip(ToolType type, string state)
    {
        // Paths are relative to the Animator's object: "Active" is the sparkle child, "" the
        // picture itself. Sparkles go off at 0.75 s, just before the 0.8 s clip ends.
        var clip = new AnimationClip(state, CleanSeconds).Active("Active", 0f, true).Active("Active", CleanSeconds - 0.05f, false);
        // A quarter is 0.2 s, so the brush is at -28 at 0.2 s, 28 at 0.4 s, -28 at 0.6 s and
        // centred again at 0.8 s.
        var q = CleanSeconds / 4f;
        return type switch
        {
            ToolType.brush => clip
                .AnchoredPosition("", new VectorKey(0, Vector2.Zero), new VectorKey(q, new Vector2(-28, 0)), new VectorKey(2 * q, new Vector2(28, 0)),
                    new VectorKey(3 * q, new Vector2(-28, 0)), new VectorKey(CleanSeconds, Vector2.Zero))
                .Rotation("", new Keyframe(0, 0), new Keyframe(q, 8), new Keyframe(2 * q, -8), new Keyframe(3 * q, 8), new Keyframe(CleanSeconds, 0)),
            ToolType.sponge => clip
                .AnchoredPosition("", new VectorKey(0, Vector2.Zero), new VectorKey(q, new Vector2(0, 26)), new VectorKey(2 * q, new Vector2(0, -26)),
                    new VectorKey(3 * q, new Vector2(0, 26)), new VectorKey(CleanSeconds, Vector2.Zero))
                .Scale("", new Keyframe(0, 1f), new Keyframe(q, 0.92f), new Keyframe(2 * q, 1.06f), new Keyframe(3 * q, 0.92f), new Keyframe(CleanSeconds, 1f)),
            _ => clip
                .Rotation("", new Keyframe(0, 0), new Keyframe(q, 24), new Keyframe(2 * q, -18), new Keyframe(3 * q, 24), new Keyframe(CleanSeconds, 0))
                .AnchoredPosition("", new VectorKey(0, Vector2.Zero), new VectorKey(q, new Vector2(-18, 10)), new VectorKey(2 * q, new Vector2(18, -6)),
                    new VectorKey(3 * q, new Vector2(-18, 10)), new VectorKey(CleanSeconds, Vector2.Zero)),
        };
    }
}
