/*
 * Pins down when coroutines run relative to the start call, the frame, game time and rendering,
 * and what ends them early. Recorder's routines write a line at each stage, some with the frame
 * number, and the tests compare that list after stepping an EngineWorld. A routine runs to its
 * first yield inside StartCoroutine, so its first entry is there before any frame; each later
 * entry needs a frame. The glide test alone uses no engine and checks float arithmetic.
 */
using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class RoutineTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = [];

        public IEnumerator Steps()
        {
            Events.Add("first");
            yield return null;
            Events.Add("second");
        }

        public IEnumerator Timed(float seconds)
        {
            Events.Add("start@" + Time.frameCount);
            yield return new WaitForSeconds(seconds);
            Events.Add("resumed@" + Time.frameCount);
        }

        public IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Events.Add("eof@" + Time.frameCount);
        }

        /// <summary>
        /// Never ends by itself: it adds one tag in the start call and one per frame after that, so
        /// the number of tags tells how long it was kept running.
        /// </summary>
        public IEnumerator Loop(string tag)
        {
            while (true)
            {
                Events.Add(tag);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Events.Add("outer");
            // Yields the bare enumerator without StartCoroutine, so the scheduler itself has to
            // run Inner and come back here when it ends.
            yield return Inner();
            Events.Add("outer-after");
        }

        IEnumerator Inner()
        {
            Events.Add("inner");
            yield return null;
            Events.Add("inner-after");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_inside_the_start_call_and_nested_routines_run_at_once()
    {
        using var w = new EngineWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.StartCoroutine("Steps");
        Assert.Equal(["first"], r.Events);
        w.Frames(1);
        Assert.Equal(["first", "second"], r.Events);

        r.Events.Clear();
        r.StartCoroutine(r.Outer());
        Assert.Equal(["outer", "inner"], r.Events);
        // One frame is enough for Inner to finish and for Outer to go on, with no extra frame lost
        // on the return.
        w.Frames(1);
        Assert.Equal(["outer", "inner", "inner-after", "outer-after"], r.Events);
    }

    [Theory]
    [InlineData(0.02f, 2)]
    [InlineData(0.05f, 3)]
    [InlineData(1f, 60)]
    public void WaitForSeconds_resumes_on_the_first_frame_whose_game_time_reached_it(float seconds, int framesLater)
    {
        using var w = new EngineWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        w.Frames(1);
        r.StartCoroutine("Timed", seconds);
        // A frame lasts 1/60 s, about 0.0167. For 0.02 s one frame is too short and the second
        // reaches 0.033, hence 2; 0.05 s is 3 frames and 1 s is 60.
        var started = w.World.FrameCount;
        // Two spare frames let a late routine log its wrong frame number, so the failure shows how
        // late it was.
        w.Frames(framesLater + 2);
        Assert.Contains("resumed@" + (started + framesLater), r.Events);
    }

    [Fact]
    public void WaitForSeconds_follows_the_time_scale()
    {
        using var w = new EngineWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        Time.timeScale = 0f;
        r.StartCoroutine("Timed", 0.02f);
        // Ten frames are about 0.17 s of real time, well over the wait, but game time stands still
        // at scale 0.
        w.Frames(10);
        Assert.DoesNotContain(r.Events, e => e.StartsWith("resumed"));
        Time.timeScale = 1f;
        w.Frames(2);
        Assert.Contains(r.Events, e => e.StartsWith("resumed"));
    }

    [Fact]
    public void The_glide_factor_reaches_exactly_one_on_its_tenth_step()
    {
        var t = 0f;
        var steps = 0;
        while (t < 1f)
        {
            // This is the float just below 0.1. Rounding in the ten additions lands on exactly 1;
            // a sum a hair short would cost an eleventh step.
            t += 0.099999994f;
            steps++;
        }
        Assert.Equal(10, steps);
        Assert.Equal(1f, t);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_rendering_of_the_same_frame()
    {
        using var w = new EngineWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        // Stays at -1 unless the renderer is called, so a frame that was never drawn cannot match.
        long renderedFrame = -1;
        w.World.Renderer = world =>
        {
            renderedFrame = world.FrameCount;
            r.Events.Add("render@" + world.FrameCount);
        };
        r.StartCoroutine("EndOfFrame");
        w.Frames(1);
        Assert.Equal(["render@" + renderedFrame, "eof@" + renderedFrame], r.Events);
    }

    [Fact]
    public void Stopping_by_name_stops_only_that_behaviours_routines_of_that_name()
    {
        using var w = new EngineWorld();
        var go = new GameObject("r");
        var a = go.AddComponent<Recorder>();
        // Both recorders sit on one object, so a stop that worked on the whole object would
        // wrongly end b's loop as well.
        var b = go.AddComponent<Recorder>();
        a.StartCoroutine("Loop", "a-loop");
        a.StartCoroutine("Steps");
        b.StartCoroutine("Loop", "b-loop");
        // The start calls have already logged each routine's first entry; clearing leaves only
        // what the frames after the stop add.
        a.Events.Clear();
        b.Events.Clear();

        a.StopCoroutine("Loop");
        w.Frames(2);

        Assert.Equal(["second"], a.Events);
        Assert.Equal(["b-loop", "b-loop"], b.Events);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_behaviour_does_not()
    {
        using var w = new EngineWorld();
        var go = new GameObject("r");
        var r = go.AddComponent<Recorder>();
        r.StartCoroutine("Loop", "tick");
        r.enabled = false;
        w.Frames(2);
        // One tick from the start call and one from each of two frames, all while the behaviour
        // could run.
        Assert.Equal(3, r.Events.Count);

        // No frame passes between the two calls, so the deactivation itself must end the routine,
        // and activating again does not revive it.
        go.SetActive(false);
        go.SetActive(true);
        w.Frames(2);
        Assert.Equal(3, r.Events.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var w = new EngineWorld();
        var go = new GameObject("r");
        var r = go.AddComponent<Recorder>();
        go.SetActive(false);
        // A refused start returns null and does not throw, and the body does not run even to its
        // first yield.
        Assert.Null(r.StartCoroutine("Steps"));
        Assert.Empty(r.Events);
        Assert.Contains(w.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("inactive"));
    }
}
