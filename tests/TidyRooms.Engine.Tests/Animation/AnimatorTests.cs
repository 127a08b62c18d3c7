/*
 * Exercises the Animator by stepping a test world in frames of 1/60 s and reading back the current
 * state, the parameters and the animated values. Most tests take a popup from PopupAnimator, wire
 * their own transitions, then start a state with Play or change a parameter and run frames. Frame
 * counts stand for seconds throughout, so 15 frames are 0.25 s, half of the popup's 0.5 s clip. An
 * EngineWorld has to exist before the first GameObject is made, and it is disposed when the test
 * ends.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class AnimatorTests
{
    sealed class MenuListener : Behaviour
    {
        public int Opened;

        void MenuOpened() => Opened++;
    }

    /// <summary>
    /// Gives an "Idle" default state without a clip and an "Open" state that scales the object
    /// itself (the empty path) from 0.6 to 1 in half a second. No transitions are added, so a test
    /// that wires none moves between states through Play alone.
    /// </summary>
    static Animator PopupAnimator(out GameObject go, AnimationClip? open = null)
    {
        go = new GameObject("Popup");
        var anim = go.AddComponent<Animator>();
        anim.AddState("Idle", isDefault: true);
        anim.AddState("Open", open ?? new AnimationClip("Open", 0.5f).Scale("", 0.6f, 1f));
        return anim;
    }

    [Fact]
    public void A_trigger_moves_to_its_state_and_is_consumed_by_the_move()
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out _);
        anim.AddTransition("Idle", "Open", trigger: "tOpen");
        anim.AddTransition("Open", "Idle", trigger: "tOpen");
        w.Frames(1);
        Assert.Equal("Idle", anim.GetCurrentStateName());

        // Both transitions listen to the same trigger, and five frames leave ample time for a
        // second move if the first did not use it up.
        anim.SetTrigger("tOpen");
        w.Frames(5);
        Assert.Equal("Open", anim.GetCurrentStateName()); // a trigger left set would have bounced it back
        Assert.False(anim.IsTriggerSet("tOpen"));

        // Set and reset with no frame between, so no transition gets to see the trigger and the
        // state stays "Open".
        anim.SetTrigger("tOpen");
        anim.ResetTrigger("tOpen");
        w.Frames(2);
        Assert.Equal("Open", anim.GetCurrentStateName());
    }

    /// <summary>
    /// The 80 frames cover starts at 0, 0.5 and 1.0 s and ends at 0.5 and 1.0 s. A looping clip
    /// therefore fires three start events or two end events, while one that does not loop fires one
    /// of either.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 3)]
    public void Clip_events_call_the_method_by_name_each_time_their_moment_passes(bool loop, bool atEnd, int expected)
    {
        using var w = new EngineWorld();
        var clip = new AnimationClip("Open", 0.5f, loop);
        clip = atEnd ? clip.OnEnd("MenuOpened") : clip.Event(0f, "MenuOpened");
        var anim = PopupAnimator(out var go, clip);
        var listener = go.AddComponent<MenuListener>();
        anim.Play("Open");

        w.Frames(80); // 1.33 s: two and a half rounds of the clip

        Assert.Equal(expected, listener.Opened);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_value_and_a_state_without_clip_touches_nothing()
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out var go);
        anim.Play("Open");
        Assert.Equal(0.6f, go.transform.localScale.X, 3); // shown at once, before the first frame

        // 15 frames are 0.25 s, half of the clip: 0.6 + 0.4 × 0.5 = 0.8.
        w.Frames(15);
        Assert.Equal(0.8f, go.transform.localScale.X, 2);
        Assert.Equal(0.5f, anim.CurrentState.normalizedTime, 2);

        w.Frames(45);
        // By now the clip is long over. Writing 2 on all axes shows that the held end value is
        // applied again in the next frame to X and Y, while Z is left as it was set.
        go.transform.localScale = new Vector3(2f);
        w.Frames(1);
        Assert.Equal(new Vector3(1f, 1f, 2f), go.transform.localScale);

        anim.Play("Idle");
        go.transform.localScale = new Vector3(3f);
        w.Frames(10);
        Assert.Equal(new Vector3(3f), go.transform.localScale);
    }

    [Fact]
    public void An_exit_time_transition_moves_on_when_the_clip_finishes()
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out _);
        anim.AddState("Shown");
        anim.AddTransition("Open", "Shown", hasExitTime: true);
        anim.Play("Open");

        // 24 frames are 0.4 s, short of the clip's 0.5 s; the 12 after them reach 0.6 s, past its
        // end.
        w.Frames(24);
        Assert.Equal("Open", anim.CurrentState.name);
        Assert.Equal(0.5f, anim.CurrentState.length);

        w.Frames(12);
        Assert.Equal("Shown", anim.CurrentState.name);
    }

    [Fact]
    public void Bools_drive_transitions_both_ways()
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out _);
        anim.AddTransition("Idle", "Open", onBool: "open", boolValue: true);
        anim.AddTransition("Open", "Idle", onBool: "open", boolValue: false);

        anim.SetBool("open", true);
        w.Frames(2);
        Assert.Equal("Open", anim.GetCurrentStateName());
        anim.SetBool("open", false);
        w.Frames(1);
        Assert.Equal("Idle", anim.GetCurrentStateName());
    }

    [Fact]
    public void Reactivation_starts_over_from_the_default_state_with_fresh_parameters()
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out var go);
        anim.AddTransition("Idle", "Open", onBool: "open");
        anim.SetBool("open", true);
        w.Frames(10);
        Assert.Equal("Open", anim.GetCurrentStateName());

        // Switched off and on with no frame between: the assertions below hold only if the reset
        // happens during these calls and not in a later update.
        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal("Idle", anim.GetCurrentStateName());
        Assert.False(anim.GetBool("open"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_ignored_without_a_word()
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out _);
        anim.AddTransition("Idle", "Open", onBool: "open");

        anim.SetTrigger("Pressed");
        anim.ResetTrigger("Pressed");
        anim.SetBool("missing", true);
        // "open" is a known name, but the transition uses it as a bool. Had the trigger call set
        // it, the animator would have left "Idle".
        anim.SetTrigger("open");
        w.Frames(2);

        Assert.False(anim.GetBool("missing"));
        Assert.Equal("Idle", anim.GetCurrentStateName());
        Assert.Empty(w.Log);
    }

    [Theory]
    [InlineData("", "group")]
    [InlineData("Image/Glow", "image")]
    [InlineData("Image/Glow", "sprite")]
    public void Alpha_tracks_reach_the_group_graphic_or_sprite_at_their_path(string path, string kind)
    {
        using var w = new EngineWorld();
        var root = GameObject.CreateUI("Popup");
        // The inner call makes an object named "Image" under the root and the outer one puts
        // "Glow" beneath it, which gives the path "Image/Glow" as seen from the animator.
        var glow = GameObject.CreateUI("Glow", GameObject.CreateUI("Image", root.transform).transform);
        var target = path == "" ? root : glow;
        // A delegate, so that the alpha is read from the component after the frames have run and
        // not when the case is set up.
        Func<float> alpha;
        switch (kind)
        {
            case "group":
                var group = target.AddComponent<CanvasGroup>();
                alpha = () => group.alpha;
                break;
            case "image":
                var image = target.AddComponent<Image>();
                alpha = () => image.color.a;
                break;
            default:
                var sprite = target.AddComponent<SpriteRenderer>();
                alpha = () => sprite.color.a;
                break;
        }
        var anim = root.AddComponent<Animator>();
        // The state is neither marked as default nor played, yet it runs as the sole state. After
        // 30 frames, half of its one second, alpha is 0.5.
        anim.AddState("Fade", new AnimationClip("Fade", 1f).Alpha(path, 0f, 1f));

        w.Frames(30);

        Assert.Equal(0.5f, alpha(), 2);
    }

    /// <summary>
    /// Smooth follows 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625. Step keeps the first
    /// key's value until the next key is reached, hence 0 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Smooth, 0.25f, 0.15625f)]
    [InlineData(Ease.Smooth, 0.5f, 0.5f)]
    [InlineData(Ease.Step, 0.75f, 0f)]
    public void Keys_interpolate_by_their_ease(Ease ease, float time, float expected)
    {
        var track = new AnimationClip("c", 1f).Tween("", AnimatedProperty.Rotation, 0f, 1f, ease).Tracks[0];
        Assert.Equal(expected, track.Evaluate(time), 4);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void While_the_game_is_suspended_only_kept_running_animators_on_real_time_move(bool unscaled, bool keptRunning, bool moves)
    {
        using var w = new EngineWorld();
        var anim = PopupAnimator(out var go);
        anim.useUnscaledTime = unscaled;
        anim.Play("Open");
        // Suspend with an object keeps that object running; without one, nothing is exempt, and
        // real time alone does not help the animator.
        if (keptRunning)
        {
            w.World.Suspend(go);
        }
        else
        {
            w.World.Suspend();
        }

        w.Frames(15);

        // The scale starts at 0.6 and would be 0.8 after 15 frames, so 0.7 separates a clip that
        // moved from one that stood still.
        Assert.Equal(moves, go.transform.localScale.X > 0.7f);
    }
}
