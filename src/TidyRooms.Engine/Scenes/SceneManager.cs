namespace TidyRooms.Engine;

/// <summary>A loaded scene, known by its name.</summary>
public readonly record struct Scene(string name)
{
    public string Name => name;
}

/// <summary>How a scene was loaded; only whole replacements exist.</summary>
public enum LoadSceneMode
{
    Single,
}

/// <summary>Progress of a background scene load; it completes at the start of the next frame.</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; internal set; }
    public float progress => isDone ? 1f : 0.9f;
}

/// <summary>The scene builders by name and the pending load.</summary>
public sealed class SceneRegistry
{
    readonly World _world;
    readonly Dictionary<string, Action<World>> _builders = [];
    string? _pending;
    AsyncOperation? _pendingOp;

    internal SceneRegistry(World world) => _world = world;

    /// <summary>The current scene; empty name before the first load.</summary>
    public Scene ActiveScene { get; private set; } = new("");

    /// <summary>The crossfade from the scene before to the current one.</summary>
    public SceneFade Fade { get; } = new();

    /// <summary>Fires after a scene's objects are created, before their Start moments.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Fires when the game names the art (asset paths) of a scene it is about to load.</summary>
    public event Action<IReadOnlyList<string>>? ArtExpected;

    /// <summary>
    /// Names the art a scene about to load will show (a room chosen on the map loads after a short wait), so that
    /// a host can read it ahead instead of while the player waits for the scene.
    /// </summary>
    public void ExpectArt(IReadOnlyList<string> assetPaths) => ArtExpected?.Invoke(assetPaths);

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; the change takes effect at the start of the next frame.</summary>
    public AsyncOperation Load(string name)
    {
        _pending = name;
        _pendingOp = new AsyncOperation();
        return _pendingOp;
    }

    /// <summary>Loads a scene at once (used by hosts and tests before the first frame).</summary>
    public void LoadNow(string name)
    {
        _pending = name;
        ApplyPendingLoad();
    }

    /// <summary>True while a scene asked for waits for the next frame's start.</summary>
    public bool HasPendingLoad => _pending is not null;

    internal void ApplyPendingLoad()
    {
        if (_pending is not null)
        {
            LoadPending(); // apart, so that a frame with no load allocates nothing (the build's closure lives there)
        }
    }

    void LoadPending()
    {
        var name = _pending!;
        var op = _pendingOp;
        _pending = null;
        _pendingOp = null;
        if (!_builders.TryGetValue(name, out var builder))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build.");
            return;
        }
        if (ActiveScene.Name != "")
        {
            Fade.Begin(); // the first scene has nothing to fade from
        }
        foreach (var root in _world.Roots.ToArray())
        {
            if (!root.KeptAlive)
            {
                _world.DestroyNow(root);
            }
        }
        _world.FlushDestroys();
        ActiveScene = new Scene(name);
        _world.Build(() =>
        {
            builder(_world);
            return 0;
        });
        if (op is not null)
        {
            op.isDone = true;
        }
        Debug.Log($"Scene loaded: {name}");
        var handlers = SceneLoaded;
        if (handlers is not null)
        {
            foreach (var h in handlers.GetInvocationList().Cast<Action<Scene, LoadSceneMode>>())
            {
                World.Guard(() => h(ActiveScene, LoadSceneMode.Single));
            }
        }
    }
}

/// <summary>Scene loading for the current world.</summary>
public static class SceneManager
{
    static World W => World.Current ?? throw new InvalidOperationException("No world is running.");

    public static void LoadScene(string name) => W.Scenes.Load(name);
    public static AsyncOperation LoadSceneAsync(string name) => W.Scenes.Load(name);
    public static Scene GetActiveScene() => W.Scenes.ActiveScene;
}
