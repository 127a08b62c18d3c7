namespace TidyRooms.Engine;

/// <summary>An object template: code that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<GameObject> create)
{
    public string name { get; } = name;

    /// <summary>Builds one new instance (its behaviours wake when the surrounding build completes).</summary>
    internal GameObject Create() => create();
}

/// <summary>Templates and sprites by resource path ("Items/Room1/Cobweb", "BGCompressed/Room3").</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object>> _lazy = new(StringComparer.Ordinal);

    public void Add(string path, object resource) => _byPath[path] = resource;

    /// <summary>Adds a resource made on first load.</summary>
    public void AddLazy(string path, Func<object> make) => _lazy[path] = make;

    public T? Load<T>(string path) where T : class
    {
        if (!_byPath.TryGetValue(path, out var r) && _lazy.TryGetValue(path, out var make))
        {
            r = make();
            _byPath[path] = r;
        }
        return r as T;
    }
}

/// <summary>Resource loading for the current world.</summary>
public static class Resources
{
    /// <summary>The resource at the path, or null (with a log line) when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var r = World.Current?.Resources.Load<T>(path);
        if (r is null)
        {
            Debug.LogWarning($"Resource not found: {path}");
        }
        return r;
    }
}
