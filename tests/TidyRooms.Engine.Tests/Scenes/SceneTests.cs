/*
 * Checks when a scene change takes effect, what survives it, how the old picture fades out, and
 * what a suspended world does with it. Scenes are registered as builder callbacks; LoadNow builds
 * one at once, while LoadScene only files a request that a later frame carries out. Marker objects
 * made by the builders write their life-cycle calls to a static list, which tests compare for
 * order. Tests that use the markers clear that list first, because it outlives each world.
 */
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class SceneTests
{
    sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static because the builders make the markers and the tests hold no reference to them.
        /// </summary>
        public static readonly List<string> Events = [];
        public string Label = "";

        /// <summary>
        /// The builders set Label after AddComponent returns, yet the expected entry is
        /// "two:Awake". Awake must therefore wait until the builder has set it; run inside
        /// AddComponent, it would log an empty label.
        /// </summary>
        protected override void Awake() => Events.Add(Label + ":Awake");
        protected override void Start() => Events.Add(Label + ":Start");
        protected override void OnDestroy() => Events.Add(Label + ":OnDestroy");
    }

    [Fact]
    public void A_scene_load_takes_effect_next_frame_keeps_kept_objects_and_fires_loaded_before_Start()
    {
        Marker.Events.Clear();
        using var w = new EngineWorld();
        w.World.Scenes.Register("One", _ => new GameObject("fromOne").AddComponent<Marker>().Label = "one");
        w.World.Scenes.Register("Two", _ => new GameObject("fromTwo").AddComponent<Marker>().Label = "two");
        w.World.Scenes.SceneLoaded += (s, _) => Marker.Events.Add("loaded " + s.name);
        w.World.Scenes.LoadNow("One");
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        // Lets the first scene get through its Start, so that clearing the list leaves nothing of
        // it to turn up later.
        w.Frames(1);
        Marker.Events.Clear();

        SceneManager.LoadScene("Two");
        // The request alone changes nothing: the old scene stays active and its objects can be
        // found until the next frame.
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("fromOne"));
        w.Frames(1);

        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("fromOne"));
        Assert.NotNull(GameObject.Find("kept"));
        // The old scene is destroyed before the new one wakes, and loaded handlers run between
        // Awake and Start, so they can prepare things that Start reads.
        Assert.Equal(["one:OnDestroy", "two:Awake", "loaded Two", "two:Start"], Marker.Events);
    }

    [Theory]
    [InlineData(1f / 60, "steady frames")]
    [InlineData(0.1f, "a slow first frame, its art being made")]
    public void A_scene_change_crossfades_from_the_old_picture_over_a_quarter_second_of_drawn_frames(float firstFrame, string how)
    {
        using var w = new EngineWorld();
        w.World.Scenes.Register("One", _ => new GameObject("fromOne"));
        w.World.Scenes.Register("Two", _ => new GameObject("fromTwo"));
        w.World.Scenes.LoadNow("One");
        w.Frames(2);
        Assert.False(w.World.Scenes.Fade.Running, "the first scene has nothing to fade from");

        SceneManager.LoadScene("Two");
        Assert.True(w.World.Scenes.HasPendingLoad); // the host keeps this frame's picture
        var seen = new List<float>();
        // A first frame of 0.1 s would use up 40% of the quarter second if it counted. The fade
        // must leave it out and still show the old picture at full strength.
        w.World.Tick(firstFrame);
        seen.Add(w.World.Scenes.Fade.Alpha);
        // The limit of 100 makes a fade that never ends fail the checks below and not hang the
        // test.
        while (w.World.Scenes.Fade.Running && seen.Count < 100)
        {
            Assert.Equal(0, w.World.SecondsUntilDue()); // every frame of the fade is drawn
            w.Frames(1);
            seen.Add(w.World.Scenes.Fade.Alpha);
        }

        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, seen[0]); // the new scene's first frame shows the old picture whole
        Assert.Equal(0f, seen[^1]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second < p.First), $"{how}: the old picture does not fade steadily: {string.Join(' ', seen)}");
        // 0.25 s × 60 is 15 steps. The first sample is the starting value and not a step, hence
        // the minus one.
        Assert.InRange(seen.Count - 1, 14, 16); // a quarter of a second at 60 frames a second
        Assert.Contains(seen, a => a is > 0.3f and < 0.7f);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_log_line_and_the_current_scene_stays()
    {
        using var w = new EngineWorld();
        w.World.Scenes.Register("One", _ => new GameObject("fromOne"));
        w.World.Scenes.LoadNow("One");
        SceneManager.LoadScene("Nowhere");
        // Gives a wrongly accepted request the frame it would need to take effect.
        w.Frames(1);
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("fromOne"));
        Assert.Contains(w.Log, l => l.Level == LogLevel.Error && l.Text.Contains("Nowhere"));
    }

    [Fact]
    public void A_scene_loaded_behind_a_suspension_starts_when_the_world_resumes()
    {
        Marker.Events.Clear();
        using var w = new EngineWorld();
        w.World.Scenes.Register("Two", _ => new GameObject("fromTwo").AddComponent<Marker>().Label = "two");
        var overlay = new GameObject("overlay");
        // The suspension is held in this object's name, so it has to outlive the scene load.
        GameObject.DontDestroyOnLoad(overlay);
        w.World.Suspend(overlay);
        // LoadNow builds the scene even while the world is suspended; only Start is held back.
        w.World.Scenes.LoadNow("Two");
        w.Frames(3);
        Assert.DoesNotContain("two:Start", Marker.Events);
        w.World.Resume();
        w.Frames(1);
        Assert.Contains("two:Start", Marker.Events);
    }

    [Fact]
    public void A_scene_asked_for_while_the_world_is_suspended_loads_once_it_resumes_and_the_old_one_stays_whole_meanwhile()
    {
        Marker.Events.Clear();
        using var w = new EngineWorld();
        w.World.Scenes.Register("One", _ => new GameObject("fromOne").AddComponent<Marker>().Label = "one");
        w.World.Scenes.Register("Two", _ => new GameObject("fromTwo").AddComponent<Marker>().Label = "two");
        w.World.Scenes.LoadNow("One");
        w.Frames(1);
        var overlay = new GameObject("overlay");
        GameObject.DontDestroyOnLoad(overlay);
        w.World.Suspend(overlay);

        SceneManager.LoadScene("Two");
        // Unlike LoadNow, a LoadScene request waits out the suspension, so for these three frames
        // nothing of the new scene is built and nothing of the old one is removed.
        w.Frames(3);
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("fromOne"));
        Assert.DoesNotContain("two:Awake", Marker.Events);

        w.World.Resume();
        // A single frame after resuming both performs the load and runs the new scene's Start.
        w.Frames(1);
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.Contains("two:Start", Marker.Events);
    }
}
