using System.Reflection;

namespace TidyRooms.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, an active flag, a <see cref="Transform"/> and
/// a list of components. New objects join the current <see cref="World"/> as roots of the active scene.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> _components = [];
    bool _activeSelf = true;

    public string name;
    public string tag = "Untagged";

    /// <summary>Physics layer index (0…31); see <see cref="LayerMask"/>.</summary>
    public int layer;

    public Transform transform { get; }

    /// <summary>The world this object lives in.</summary>
    public World World { get; }

    /// <summary>True once the object has been destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the Destroy call on, before the object is actually removed.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept alive across scene loads.</summary>
    public bool KeptAlive { get; internal set; }

    /// <summary>Creation order within the world; drawing and updates use it to break ties.</summary>
    public long Serial { get; }

    /// <summary>Creates an object with a plain transform.</summary>
    public GameObject(string name = "GameObject") : this(name, false)
    {
    }

    /// <summary>Creates an object; with <paramref name="ui"/> its transform is a <see cref="RectTransform"/>.</summary>
    public GameObject(string name, bool ui)
    {
        this.name = name;
        World = World.Current ?? throw new InvalidOperationException("No world is running.");
        Serial = World.NextSerial();
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        World.RegisterRoot(this);
    }

    /// <summary>Creates a user-interface object (with a <see cref="RectTransform"/>).</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        return go;
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its parents active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (!_activeSelf || IsDestroyed)
            {
                return false;
            }
            var p = transform.parent;
            return p is null || p.gameObject.activeInHierarchy;
        }
    }

    /// <summary>Activates or deactivates the object; its behaviours get OnEnable/OnDisable, and deactivation stops their routines.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        var was = activeInHierarchy;
        _activeSelf = value;
        World.OnActivationChanged(this, was);
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a new component; on an active object its Awake and OnEnable run at once (or at the end of the current build).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Adds an existing component instance (used by builders that create components themselves).</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        if (c is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        if (c is Behaviour b)
        {
            World.RegisterBehaviour(b);
        }
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        c.OnRemoved();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return [.. list];
    }

    /// <summary>
    /// The components of a type, as <see cref="GetComponents{T}"/> gives them but without making an array: for what
    /// runs every frame. Components added while it is walked are not in it.
    /// </summary>
    public ComponentsOf<T> EachComponent<T>() where T : class => new(_components);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return [.. list];

        static void Collect(GameObject go, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !go.activeInHierarchy)
            {
                return;
            }
            list.AddRange(go.GetComponents<T>());
            foreach (var child in go.transform.Children)
            {
                Collect(child.gameObject, list, includeInactive);
            }
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// Calls the method of that name, of any visibility and with zero or one parameter, on every component
    /// of this object that has one. Objects without such a method ignore the message.
    /// </summary>
    public void SendMessage(string methodName, object? value = null)
    {
        foreach (var c in _components.ToArray())
        {
            if (!c.IsDestroyed)
            {
                MethodCache.Call(c, methodName, value, value is not null);
            }
        }
    }

    /// <summary>Like <see cref="SendMessage"/>, for this object and all its children.</summary>
    public void BroadcastMessage(string methodName, object? value = null)
    {
        SendMessage(methodName, value);
        foreach (var child in transform.Children.ToArray())
        {
            child.gameObject.BroadcastMessage(methodName, value);
        }
    }

    // ----- static lookups, in the current world -----

    /// <summary>
    /// Finds an active object by name, or by a path "a/b/c" whose first name may be anywhere in the
    /// hierarchy and whose later names are active children. Inactive objects are never found.
    /// </summary>
    public static GameObject? Find(string path) => World.Current?.Find(path);

    /// <summary>Every active object with the tag, in hierarchy order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current?.FindAllActive(g => g.tag == tag).ToArray() ?? [];

    /// <summary>Every active component of a type, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class =>
        World.Current?.FindAllActive(_ => true).SelectMany(g => g.GetComponents<T>()).ToArray() ?? [];

    public static T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => World.Current?.Destroy(obj);

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? c) => World.Current?.Destroy(c);

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => World.Current?.DontDestroyOnLoad(obj);

    /// <summary>Builds a new instance of a template, as a child of <paramref name="parent"/> keeping the template's local values.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        (World.Current ?? throw new InvalidOperationException("No world is running.")).Instantiate(template, parent);

    public override string ToString() => name;
}

/// <summary>Reflection cache for calls by method name (messages, named routines, delayed calls).</summary>
static class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    public static MethodInfo[] Methods(Type type, string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out var found))
            {
                var list = new List<MethodInfo>();
                for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    {
                        if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition
                            && !list.Any(x => x.GetBaseDefinition() == m.GetBaseDefinition()))
                        {
                            list.Add(m);
                        }
                    }
                }
                found = [.. list];
                Cache[(type, name)] = found;
            }
            return found;
        }
    }

    /// <summary>Picks the overload that fits the argument: one parameter when a value is given, else none.</summary>
    public static MethodInfo? Pick(Type type, string name, object? value, bool hasValue)
    {
        var methods = Methods(type, name);
        MethodInfo? none = null;
        MethodInfo? one = null;
        foreach (var m in methods)
        {
            var ps = ParametersOf(m);
            if (ps.Length == 0)
            {
                none ??= m;
            }
            else if (one is null && (!hasValue || Accepts(ps[0].ParameterType, value)))
            {
                one = m;
            }
        }
        return hasValue ? one ?? none : none ?? one;
    }

    static bool Accepts(Type t, object? value) => value is null ? !t.IsValueType || Nullable.GetUnderlyingType(t) is not null : t.IsInstanceOfType(value);

    /// <summary>Calls the method when the component has it; exceptions are logged, never thrown.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodInfo, ParameterInfo[]> Parameters = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodInfo, MethodInvoker> Invokers = new();

    /// <summary>A method's parameters, read once (GetParameters copies its array on every call).</summary>
    static ParameterInfo[] ParametersOf(MethodInfo m) => Parameters.GetOrAdd(m, static method => method.GetParameters());

    public static bool Call(object target, string name, object? value, bool hasValue)
    {
        var m = Pick(target.GetType(), name, value, hasValue);
        if (m is null)
        {
            return false;
        }
        try
        {
            var ps = ParametersOf(m);
            var invoker = Invokers.GetOrAdd(m, static method => MethodInvoker.Create(method));
            if (ps.Length == 0)
            {
                invoker.Invoke(target); // allocates nothing, unlike MethodInfo.Invoke
            }
            else
            {
                invoker.Invoke(target, hasValue ? value : DefaultOf(ps[0].ParameterType));
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Debug.LogException(e.InnerException);
        }
        catch (Exception e) when (e is not TargetInvocationException)
        {
            Debug.LogException(e); // the method's own exception, as the invoker passes it on unwrapped
        }
        return true;
    }

    public static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
}
