/*
 * Checks the seconds that SecondsUntilDue reports for waiting coroutines, repeating calls, scene
 * loads and input. Each case starts some work on Waiter objects, lets time pass and compares the
 * answer, where 0 asks for the next frame and positive infinity means that nothing is going to
 * fall due by itself. The answer is in real seconds, so time scale and suspension change it for
 * waits that run on game time.
 */
using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

/// <summary>When a world next has work: what a host that lets frames go by waits for.</summary>
public sealed class WorldDueTests
{
    sealed class Waiter : Behaviour
    {
        public IEnumerator Seconds(float s)
        {
            yield return new WaitForSeconds(s);
        }

        public IEnumerator Realtime(float s)
        {
            yield return new WaitForSecondsRealtime(s);
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }

        /// <summary>
        /// Empty, because the repeating call matters here by being scheduled and not by what it
        /// does.
        /// </summary>
        void Tick()
        {
        }
    }

    /// <summary>
    /// Waits of 1 s have 0.75 s left after the quarter second. At half speed that quarter is 0.125
    /// s of game time, so 0.875 s remain, which take 0.875 / 0.5 = 1.75 real seconds.
    /// </summary>
    [Theory]
    [InlineData("nothing", double.PositiveInfinity)]
    [InlineData("game-time wait", 0.75)]
    [InlineData("game-time wait at half speed", 1.75)]
    [InlineData("game-time wait while time stands still", double.PositiveInfinity)]
    [InlineData("real-time wait while time stands still", 0.75)]
    [InlineData("repeating call", 0.75)]
    [InlineData("routine every frame", 0)]
    [InlineData("suspended: a kept object's real-time wait, another's game-time wait", 0.75)]
    [InlineData("suspended: only a game-time wait", double.PositiveInfinity)]
    [InlineData("scene asked for", 0)]
    public void The_next_thing_due_is_seen_from_the_routines_calls_and_loads(string fixture, double expected)
    {
        using var w = new EngineWorld();
        w.World.Scenes.Register("Next", _ => { });
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        var other = new GameObject("other").AddComponent<Waiter>();
        w.Frames(); // started
        switch (fixture)
        {
            case "game-time wait":
                waiter.StartCoroutine(waiter.Seconds(1f));
                break;
            case "game-time wait at half speed":
                waiter.StartCoroutine(waiter.Seconds(1f));
                w.World.TimeScale = 0.5f;
                break;
            case "game-time wait while time stands still":
                waiter.StartCoroutine(waiter.Seconds(1f));
                w.World.TimeScale = 0f;
                break;
            case "real-time wait while time stands still":
                waiter.StartCoroutine(waiter.Realtime(1f));
                w.World.TimeScale = 0f;
                break;
            case "repeating call":
                waiter.InvokeRepeating("Tick", 1f, 1f);
                break;
            case "routine every frame":
                waiter.StartCoroutine(waiter.EveryFrame());
                break;
            // The other object's wait is shorter and would be due in 0.25 s, but it is frozen with
            // the game time. The answer must come from the kept object.
            case "suspended: a kept object's real-time wait, another's game-time wait":
                waiter.StartCoroutine(waiter.Realtime(1f));
                other.StartCoroutine(other.Seconds(0.5f));
                w.World.Suspend(waiter.gameObject);
                break;
            case "suspended: only a game-time wait":
                other.StartCoroutine(other.Seconds(0.5f));
                w.World.Suspend(waiter.gameObject);
                break;
        }
        // a quarter of a second of frames (at the time scale set)
        w.World.Tick(0.25f);
        // Asked for after the time has passed, so that the load is still pending when the world is
        // questioned.
        if (fixture == "scene asked for")
        {
            w.World.Scenes.Load("Next");
        }

        Assert.Equal(expected, w.World.SecondsUntilDue(), 3);
    }

    [Fact]
    public void Input_queued_or_held_wants_the_next_frame_and_a_rested_world_resumes_its_wait_in_one_long_frame()
    {
        using var w = new EngineWorld();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        w.Frames();
        var routine = waiter.StartCoroutine(waiter.Seconds(2f))!;

        // Not yet processed by a frame: input that merely sits in the queue already asks for one.
        w.World.Input.PushKeyDown(KeyCode.LeftArrow);
        Assert.Equal(0, w.World.SecondsUntilDue());
        w.Frames();
        Assert.Equal(0, w.World.SecondsUntilDue()); // held: the game follows it every frame
        w.World.Input.PushKeyUp(KeyCode.LeftArrow);
        w.Frames();
        var wait = w.World.SecondsUntilDue();
        // Two frames have passed since the routine started, so about 2 − 2/60 = 1.967 s are left.
        Assert.InRange(wait, 1.9, 2.0);

        // the host sleeps until then and steps the whole time in one frame
        w.World.Tick((float)wait);
        // The routine has nothing after its wait, so the one long frame finishes it. With the key
        // up as well, nothing is left to wait for.
        Assert.True(routine.IsDone);
        Assert.Equal(double.PositiveInfinity, w.World.SecondsUntilDue());
    }
}
