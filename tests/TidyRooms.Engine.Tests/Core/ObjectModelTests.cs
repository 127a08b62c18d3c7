/*
 * Checks the object model by attaching small recording behaviours to objects, stepping an
 * EngineWorld and comparing what they noted. The behaviours cover life cycle calls, named and
 * repeated calls, messages and exceptions; the remaining tests look at finding objects and at
 * reparenting. Expected values depend on exact frame counts at 1/60 s, so an added or removed
 * frame changes the result.
 */
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class ObjectModelTests
{
    sealed class Life : Behaviour
    {
        /// <summary>
        /// Static, so the entries outlive a test and are shared by all instances. It must be
        /// cleared before use, and it relies on tests not running in parallel, which the assembly
        /// attribute ensures.
        /// </summary>
        public static readonly List<string> Calls = [];
        /// <summary>
        /// Prefixes each entry. An entry "a:Awake" proves that Awake ran after the tag was set,
        /// since the tag is empty until then.
        /// </summary>
        public string Tag = "";

        protected override void Awake() => Calls.Add(Tag + ":Awake");
        protected override void OnEnable() => Calls.Add(Tag + ":OnEnable");
        protected override void Start() => Calls.Add(Tag + ":Start");
        protected override void Update() => Calls.Add(Tag + ":Update");
        protected override void LateUpdate() => Calls.Add(Tag + ":LateUpdate");
        protected override void OnDisable() => Calls.Add(Tag + ":OnDisable");
        protected override void OnDestroy() => Calls.Add(Tag + ":OnDestroy");
    }

    /// <summary>
    /// Its Tick is private and is reached by name through Invoke and InvokeRepeating, so renaming
    /// it breaks the strings in the test and not the build.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int Count;
        public readonly List<float> Times = [];

        void Tick()
        {
            Count++;
            Times.Add(Time.time);
        }
    }

    sealed class Receiver : Behaviour
    {
        public readonly List<object?> Got = [];

        void Hello() => Got.Add("hello");

        void TaskCompleted(System.Numerics.Vector3 at) => Got.Add(at);
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    sealed class Counter : Behaviour
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_components_built_together_wake_after_the_build()
    {
        Life.Calls.Clear();
        using var w = new EngineWorld();
        // Build holds back Awake and OnEnable until the delegate returns, which is why the tag set
        // inside it is already visible to both.
        w.World.Build(() =>
        {
            var go = new GameObject("a");
            var life = go.AddComponent<Life>();
            Assert.Empty(Life.Calls); // fields can still be set here
            life.Tag = "a";
            return go;
        });
        Assert.Equal(["a:Awake", "a:OnEnable"], Life.Calls);
        w.Frames(1);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], Life.Calls);

        // The object was local to the delegate, so it is looked up again. Clearing the list leaves
        // just the calls that belong to its end.
        var obj = GameObject.FindObjectOfType<Life>()!.gameObject;
        Life.Calls.Clear();
        // Destroy takes effect when the frame ends: until then the object can be found, and it
        // still gets a last Update and LateUpdate before OnDisable and OnDestroy.
        GameObject.Destroy(obj);
        Assert.Empty(Life.Calls); // deferred to the end of the frame
        Assert.Same(obj, GameObject.Find("a"));
        w.Frames(1);
        Assert.Equal(["a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"], Life.Calls);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void InvokeRepeating_from_zero_fires_at_once_then_every_second_until_cancelled()
    {
        using var w = new EngineWorld();
        var t = new GameObject("t").AddComponent<Ticker>();
        w.Frames(1);
        t.InvokeRepeating("Tick", 0f, 1f);
        w.Frames(1);
        Assert.Equal(1, t.Count);
        w.Frames(60);
        Assert.Equal(2, t.Count);
        w.Frames(60);
        Assert.Equal(3, t.Count);
        t.CancelInvoke("Tick");
        // Two seconds, in which a call that was still repeating would have added two more.
        w.Frames(120);
        Assert.Equal(3, t.Count);
        Assert.False(t.IsInvoking("Tick"));

        t.Invoke("Tick", 0.5f);
        // 29 frames are 0.483 s, just short of the half second; two more make 0.517 s, past it
        // with a little room for rounding.
        w.Frames(29);
        Assert.Equal(3, t.Count);
        w.Frames(2);
        Assert.Equal(4, t.Count);
    }

    [Fact]
    public void A_message_reaches_every_component_that_has_the_method_and_is_ignored_elsewhere()
    {
        using var w = new EngineWorld();
        var go = new GameObject("cam");
        var a = go.AddComponent<Receiver>();
        var b = go.AddComponent<Receiver>();
        // Has neither of the methods sent below, so each message also meets a component that must
        // let it pass.
        go.AddComponent<Counter>();

        go.SendMessage("Hello");
        go.SendMessage("TaskCompleted", new System.Numerics.Vector3(1, 2, 0));
        go.SendMessage("NobodyHasThis", 5);

        Assert.Equal(["hello", new System.Numerics.Vector3(1, 2, 0)], a.Got);
        Assert.Equal(a.Got, b.Got);
        Assert.DoesNotContain(w.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_go_on()
    {
        using var w = new EngineWorld();
        // Made before the counter, so an exception that escaped could keep the counter from its
        // update. Three errors in three frames also show that the thrower goes on being updated.
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Counter>();
        w.Frames(3);
        Assert.Equal(3, good.Updates);
        Assert.Equal(3, w.Log.Count(l => l.Level == LogLevel.Error && l.Text.Contains("boom")));
    }

    [Fact]
    public void Find_sees_active_objects_only_while_transform_Find_also_sees_inactive_children()
    {
        using var w = new EngineWorld();
        var root = new GameObject("ImageBG");
        var room = new GameObject("Room1");
        room.transform.SetParent(root.transform, false);
        var anchor = new GameObject("A1");
        anchor.transform.SetParent(room.transform, false);
        // A second "A1", at the root, tells a lookup by path from one by bare name.
        var other = new GameObject("A1");

        Assert.Same(anchor, GameObject.Find("ImageBG/Room1/A1"));
        Assert.Same(anchor, GameObject.Find("Room1/A1"));
        // Switching off the room hides the anchor beneath it too, although the anchor itself was
        // not touched. The bare name then yields the other "A1".
        room.SetActive(false);
        Assert.Null(GameObject.Find("ImageBG/Room1/A1"));
        Assert.Same(other, GameObject.Find("A1"));
        Assert.Same(anchor.transform, root.transform.Find("Room1/A1"));
        Assert.Null(root.transform.Find("Room1/A2"));
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose_or_the_local_values()
    {
        using var w = new EngineWorld();
        var parent = new GameObject("p");
        parent.transform.localPosition = new System.Numerics.Vector3(10, 0, 0);
        parent.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        parent.transform.localRotation = 90;
        var child = new GameObject("c");
        child.transform.localPosition = new System.Numerics.Vector3(1, 1, 0);

        // With true the world position stays (1, 1, 0) and the local values are worked out anew
        // from the moved, scaled and turned parent.
        child.transform.SetParent(parent.transform, true);
        AssertClose(new System.Numerics.Vector3(1, 1, 0), child.transform.position);

        var other = new GameObject("o");
        other.transform.SetParent(parent.transform, false);
        other.transform.localPosition = new System.Numerics.Vector3(1, 0, 0);
        // The local (1, 0, 0) is scaled by 2 to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and
        // moved by the parent to (10, 2, 0).
        AssertClose(new System.Numerics.Vector3(10, 2, 0), other.transform.position);
        Assert.Equal(90f, other.transform.rotation, 3);
    }

    /// <summary>
    /// Compares by distance because a turn and its inverse leave small rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    static void AssertClose(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual)
    {
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
