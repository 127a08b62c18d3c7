using System.Collections;

namespace TidyRooms.Engine;

/// <summary>
/// A component with an enabled flag and lifecycle moments. Order of calls on one behaviour:
/// <c>Awake</c> (once, when its object is first active), <c>OnEnable</c> (each time it becomes
/// enabled and active), <c>Start</c> (once, before its first <c>Update</c>), then every frame
/// <c>Update</c> and <c>LateUpdate</c>; <c>OnDisable</c> when it is disabled or its object deactivated;
/// <c>OnDestroy</c> when it is destroyed (only if it was awoken). <c>OnApplicationFocus(bool)</c> (the window went to
/// the background or came back), <c>OnApplicationPause(bool)</c> and <c>OnApplicationQuit</c> come from the host. Routines stop when the object is deactivated or destroyed,
/// not when only the behaviour is disabled.
/// A behaviour takes part in a moment by overriding its hook below; the world calls the hooks directly (the base ones do
/// nothing). Only routines, delayed calls and messages are called by name.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal long Order;

    /// <summary>Enabled behaviours of active objects receive Update and LateUpdate.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (Awoken && !IsDestroyed && gameObject.activeInHierarchy)
            {
                if (value)
                {
                    gameObject.World.CallEnable(this);
                }
                else
                {
                    gameObject.World.CallDisable(this);
                }
            }
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ----- routines -----

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => gameObject.World.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of that name (zero or one parameter); it can be stopped by the same name.</summary>
    public Coroutine? StartCoroutine(string methodName, object? value = null)
    {
        var m = MethodCache.Pick(GetType(), methodName, value, value is not null);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Debug.LogError($"Coroutine '{methodName}' couldn't be started: {GetType().Name} has no such routine.");
            return null;
        }
        IEnumerator? e;
        try
        {
            var ps = m.GetParameters();
            e = (IEnumerator?)m.Invoke(this, ps.Length == 0 ? null : [value ?? MethodCache.DefaultOf(ps[0].ParameterType)]);
        }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
        {
            Debug.LogException(ex.InnerException);
            return null;
        }
        return e is null ? null : gameObject.World.Routines.Start(this, e, methodName);
    }

    /// <summary>Stops every routine of this behaviour started by that name.</summary>
    public void StopCoroutine(string methodName) => gameObject.World.Routines.StopByName(this, methodName);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => gameObject.World.Routines.StopAll(this);

    // ----- delayed calls -----

    /// <summary>Calls the method of that name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => gameObject.World.Invokes.Add(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds until cancelled.</summary>
    public void InvokeRepeating(string methodName, float first, float every) => gameObject.World.Invokes.Add(this, methodName, first, every);

    public void CancelInvoke(string methodName) => gameObject.World.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => gameObject.World.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => gameObject.World.Invokes.IsPending(this, methodName);
}
