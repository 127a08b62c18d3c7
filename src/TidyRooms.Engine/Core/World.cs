namespace TidyRooms.Engine;

/// <summary>
/// The running game: every object, the time, the routines, the scenes and the services a host gives it.
/// One frame is <see cref="Tick"/>; a host calls it once per drawn frame, a test with a fixed step.
/// Frame order: 1 pending scene load (held while suspended), 2 time, 3 input, 4 Start, 5 Update,
/// 6 delayed calls, 7 routines (next-frame, then timed), 8 LateUpdate, 9 deferred destroys,
/// 10 layout (screen canvases take the window's reference size, layout groups place their children),
/// 11 render, 12 end-of-frame routines.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    static World? _current;

    /// <summary>The world the static helpers (Find, Time, SceneManager…) act on.</summary>
    public static World? Current => _current;

    readonly List<GameObject> _roots = [];
    readonly List<Behaviour> _behaviours = [];
    readonly List<Behaviour> _toStart = [];
    readonly List<GameObject> _destroyQueue = [];
    readonly List<Component> _componentDestroyQueue = [];
    List<Behaviour>? _batch;
    long _serial;
    bool _behavioursDirty;

    public World(IPlatform platform, IPreferenceStore prefs)
    {
        Platform = platform;
        Prefs = prefs;
        Routines = new RoutineScheduler(this);
        Invokes = new DelayedCalls(this);
        Scenes = new SceneRegistry(this);
        Resources = new ResourceRegistry();
        Input = new InputSystem(this);
        Physics = new Physics2DWorld(this);
        _current = this;
    }

    public IPlatform Platform { get; }
    public IPreferenceStore Prefs { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls Invokes { get; }
    public SceneRegistry Scenes { get; }
    public ResourceRegistry Resources { get; }
    public InputSystem Input { get; }
    public Physics2DWorld Physics { get; }

    /// <summary>The camera <see cref="Camera.main"/> last found.</summary>
    internal Camera? MainCamera { get; set; }

    Action? _render;

    /// <summary>Audio output; silent unless the host sets one.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudio();

    /// <summary>Called at step 11 of every frame to draw the scene as it now stands.</summary>
    public Action<World>? Renderer { get; set; }

    // ----- time -----

    internal double TimeExact;
    internal double RealtimeExact;
    public float TimeScale = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)TimeExact;
    public float UnscaledTime => (float)RealtimeExact;
    public long FrameCount { get; private set; }

    /// <summary>Makes this world the one the static helpers act on (the constructor already does).</summary>
    public void MakeCurrent() => _current = this;

    internal long NextSerial() => ++_serial;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void Tick(float realSeconds)
    {
        _current = this;
        // a scene asked for while suspended (behind an ad, in the background) waits: what shows stays a whole scene
        if (!Suspended)
        {
            Scenes.ApplyPendingLoad();
        }

        Scenes.Fade.Advance(realSeconds);
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        RealtimeExact += realSeconds;
        DeltaTime = Suspended ? 0f : realSeconds * TimeScale;
        TimeExact += DeltaTime;

        Input.Route();
        RunStarts();
        ForEachBehaviour(static b => b.Update());
        Invokes.RunDue();
        Routines.ResumeFrameAndTimed();
        ForEachBehaviour(static b => b.LateUpdate());
        FlushDestroys();
        Layout.Run(this);
        if (Renderer is not null)
        {
            Guard(_render ??= () => Renderer?.Invoke(this)); // made once: a frame allocates nothing
        }
        Routines.ResumeEndOfFrame();
    }

    void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            var batch = _toStart.ToArray();
            _toStart.Clear();
            foreach (var b in batch)
            {
                if (b.Started || b.IsDestroyed)
                {
                    continue;
                }
                if (!b.enabled || !b.gameObject.activeInHierarchy)
                {
                    continue; // queued again when enabled or activated
                }
                if (!MayRun(b))
                {
                    _startAfterResume.Add(b);
                    continue;
                }
                b.Started = true;
                Guard(b.Start);
            }
        }
    }

    void ForEachBehaviour(Action<Behaviour> hook)
    {
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(b => b.IsDestroyed);
            _behavioursDirty = false;
        }
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || b.IsDestroyed || !b.enabled || !b.gameObject.activeInHierarchy || !MayRun(b))
            {
                continue;
            }
            try
            {
                hook(b);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    internal static void Guard(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    // ----- objects -----

    internal void RegisterRoot(GameObject go) => _roots.Add(go);
    internal void UnregisterRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    internal void RegisterBehaviour(Behaviour b)
    {
        b.Order = NextSerial();
        _behaviours.Add(b);
        if (b.gameObject.activeInHierarchy)
        {
            if (_batch is not null)
            {
                _batch.Add(b);
            }
            else
            {
                Wake(b);
            }
        }
    }

    void Wake(Behaviour b)
    {
        if (b.IsDestroyed || !b.gameObject.activeInHierarchy)
        {
            return;
        }
        if (!b.Awoken)
        {
            b.Awoken = true;
            Guard(b.Awake);
        }
        if (b.enabled && !b.EnabledCalled && !b.IsDestroyed && b.gameObject.activeInHierarchy)
        {
            CallEnable(b);
        }
    }

    internal void CallEnable(Behaviour b)
    {
        b.EnabledCalled = true;
        Guard(b.OnEnable);
        if (!b.Started)
        {
            _toStart.Add(b);
        }
    }

    internal void CallDisable(Behaviour b)
    {
        if (!b.EnabledCalled)
        {
            return;
        }
        b.EnabledCalled = false;
        Guard(b.OnDisable);
    }

    /// <summary>
    /// Runs <paramref name="build"/> with Awake and OnEnable held back until it returns, so that a builder can
    /// set every field of its components before they wake (as a loaded scene or template would).
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        var outer = _batch;
        var batch = new List<Behaviour>();
        _batch = batch;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _batch = outer;
        }
        foreach (var b in batch)
        {
            if (outer is not null)
            {
                outer.Add(b);
            }
            else
            {
                Wake(b);
            }
        }
        return result;
    }

    /// <summary>Called after an object's active state or parent changed; runs the enable/disable moments down the tree.</summary>
    internal void OnActivationChanged(GameObject go, bool wasActive)
    {
        var now = go.activeInHierarchy;
        if (now == wasActive)
        {
            return;
        }
        if (now)
        {
            Activate(go);
        }
        else
        {
            Routines.StopAllOn(go);
            Deactivate(go, changed: true);
        }
    }

    void Activate(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed)
        {
            return;
        }
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b)
            {
                if (_batch is not null && !b.Awoken)
                {
                    _batch.Add(b);
                }
                else
                {
                    Wake(b);
                }
            }
        }
        foreach (var child in go.transform.Children.ToArray())
        {
            Activate(child.gameObject);
        }
    }

    /// <summary>OnDisable down the tree; children that were inactive themselves were never enabled and are skipped.</summary>
    void Deactivate(GameObject go, bool changed = false)
    {
        if (!changed && !go.activeSelf)
        {
            return;
        }
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b && b.enabled)
            {
                CallDisable(b);
            }
        }
        foreach (var child in go.transform.Children.ToArray())
        {
            Deactivate(child.gameObject);
        }
    }

    internal void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed || go.IsDestroyPending)
        {
            return;
        }
        go.IsDestroyPending = true;
        _destroyQueue.Add(go);
    }

    internal void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed)
        {
            return;
        }
        if (c is Transform t)
        {
            Destroy(t.gameObject);
            return;
        }
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Frame step 9, and scene changes: removes what was destroyed.</summary>
    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                DestroyComponentNow(c);
            }
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objs)
            {
                DestroyNow(go);
            }
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (c is Behaviour b && b.enabled && b.gameObject.activeInHierarchy)
        {
            CallDisable(b);
        }
        Retire(c);
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>The end of one component: its routines and delayed calls stop, OnDestroy runs (if it woke), and it counts as destroyed.</summary>
    void Retire(Component c)
    {
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            Invokes.Cancel(b, null);
            if (b.Awoken)
            {
                Guard(b.OnDestroy);
            }
            _behavioursDirty = true;
        }
        c.IsDestroyed = true;
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        if (go.activeInHierarchy)
        {
            Routines.StopAllOn(go);
            Deactivate(go);
        }
        DestroyTree(go);
        if (go.transform.parent is null)
        {
            _roots.Remove(go);
        }
        else
        {
            go.transform.DetachFromParentForDestroy();
        }
    }

    void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.Children.ToArray())
        {
            DestroyTree(child.gameObject);
        }
        foreach (var c in go.Components.ToArray())
        {
            Retire(c);
        }
        go.IsDestroyed = true;
    }

    internal void DontDestroyOnLoad(GameObject go)
    {
        go.transform.root.gameObject.KeptAlive = true;
    }

    /// <summary>Builds a template instance under a parent; its behaviours wake when it is complete.</summary>
    public GameObject Instantiate(Template template, Transform? parent)
    {
        return Build(() =>
        {
            var go = template.Create();
            if (parent is not null)
            {
                go.transform.SetParent(parent, false);
            }
            return go;
        });
    }

    // ----- lookups -----

    /// <summary>All active objects in hierarchy order that match.</summary>
    public IEnumerable<GameObject> FindAllActive(Func<GameObject, bool> match)
    {
        foreach (var root in _roots.ToArray())
        {
            foreach (var go in Walk(root, activeOnly: true))
            {
                if (match(go))
                {
                    yield return go;
                }
            }
        }
    }

    /// <summary>Every object (active or not) in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
        {
            foreach (var go in Walk(root, activeOnly: false))
            {
                yield return go;
            }
        }
    }

    static IEnumerable<GameObject> Walk(GameObject go, bool activeOnly)
    {
        if (go.IsDestroyed || (activeOnly && !go.activeSelf))
        {
            yield break;
        }
        yield return go;
        foreach (var child in go.transform.Children.ToArray())
        {
            foreach (var d in Walk(child.gameObject, activeOnly))
            {
                yield return d;
            }
        }
    }

    /// <summary>Finds an active object by name or path, like <see cref="GameObject.Find"/>.</summary>
    public GameObject? Find(string path)
    {
        var rooted = path.StartsWith('/');
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }
        IEnumerable<GameObject> firsts = rooted
            ? _roots.Where(r => r.activeSelf && !r.IsDestroyed && r.name == parts[0])
            : FindAllActive(g => g.name == parts[0]);
        foreach (var first in firsts)
        {
            var t = first.transform;
            var ok = true;
            for (var i = 1; i < parts.Length && ok; i++)
            {
                Transform? next = null;
                foreach (var c in t.Children)
                {
                    if (c.gameObject.name == parts[i] && c.gameObject.activeSelf && !c.gameObject.IsDestroyed)
                    {
                        next = c;
                        break;
                    }
                }
                if (next is null)
                {
                    ok = false;
                }
                else
                {
                    t = next;
                }
            }
            if (ok)
            {
                return t.gameObject;
            }
        }
        return null;
    }

    // ----- application moments -----

    /// <summary>Sends the focus moment to every active behaviour: false when the window went to the background, true when it is back.</summary>
    public void SendApplicationFocus(bool hasFocus) => SendToActive(b => b.OnApplicationFocus(hasFocus));

    /// <summary>Sends the application-pause moment to every active behaviour.</summary>
    public void SendApplicationPause(bool paused) => SendToActive(b => b.OnApplicationPause(paused));

    /// <summary>Sends the quit moment to every active behaviour, then saves the preferences.</summary>
    public void SendApplicationQuit()
    {
        SendToActive(static b => b.OnApplicationQuit());
        Guard(Prefs.Save);
    }

    /// <summary>Calls a moment of the host's on every behaviour that has woken on an active object (one that throws is logged).</summary>
    void SendToActive(Action<Behaviour> moment)
    {
        _current = this;
        foreach (var b in _behaviours.ToArray())
        {
            if (!b.IsDestroyed && b.Awoken && b.gameObject.activeInHierarchy)
            {
                Guard(() => moment(b));
            }
        }
    }

    public void Dispose()
    {
        if (_current == this)
        {
            _current = null;
        }
    }
}
