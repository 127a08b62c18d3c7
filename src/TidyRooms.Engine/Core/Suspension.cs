namespace TidyRooms.Engine;

public sealed partial class World
{
    readonly HashSet<GameObject> _keepRunning = [];

    /// <summary>Behaviours that were due to start while their objects were suspended (a scene loaded behind an overlay).</summary>
    readonly List<Behaviour> _startAfterResume = [];

    /// <summary>
    /// True while the scene is suspended (the window is in the background, or a full-window overlay shows):
    /// game time stands still and only the objects kept running get their moments.
    /// </summary>
    public bool Suspended { get; private set; }

    /// <summary>Suspends every object except the given roots (and their children).</summary>
    public void Suspend(params GameObject[] keepRunning)
    {
        Suspended = true;
        _keepRunning.Clear();
        foreach (var go in keepRunning)
        {
            _keepRunning.Add(go.transform.root.gameObject);
        }
    }

    /// <summary>Ends a suspension.</summary>
    public void Resume()
    {
        Suspended = false;
        _keepRunning.Clear();
        _toStart.AddRange(_startAfterResume);
        _startAfterResume.Clear();
    }

    /// <summary>True when the object's moments may run now (always, unless suspended and not kept running).</summary>
    public bool MayRun(GameObject go) => !Suspended || _keepRunning.Contains(go.transform.root.gameObject);

    internal bool MayRun(Behaviour b) => MayRun(b.gameObject);
}
