namespace TidyRooms.Engine;

/// <summary>Where an animator stands: its current state's name, clip length and time.</summary>
public readonly record struct AnimatorStateInfo(string name, float length, float time, float normalizedTime, bool loop);

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and children: each Update takes a transition that holds, advances
/// the clip by game time × speed, calls passed clip events by name and writes the tracks. Reactivated, it starts over at the default state.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorController? _controller;
    AnimatorState? _state;
    double _time;
    double _eventCursor;
    int _entries;
    Transform?[] _targets = [];
    readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float speed = 1f;

    /// <summary>Advances by real time: for overlays that keep animating while the game is paused or suspended.</summary>
    public bool useUnscaledTime;

    /// <summary>The states and transitions played; created empty on first use, and may be shared between animators.</summary>
    public AnimatorController controller
    {
        get => _controller ??= new AnimatorController();
        set
        {
            _controller = value;
            _state = null;
            if (EnabledCalled)
            {
                EnterDefault();
            }
        }
    }

    // ----- building -----

    /// <summary>Adds a state to the controller (see <see cref="AnimatorController.AddState"/>).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, bool isDefault = false, float speed = 1f)
    {
        var before = controller.defaultState;
        var state = controller.AddState(name, clip, isDefault, speed);
        var defaultChangedWhileBuilding = _state == before && _time == 0 && controller.defaultState != before;
        if (EnabledCalled && (_state is null || defaultChangedWhileBuilding))
        {
            EnterDefault();
        }
        return state;
    }

    /// <summary>Adds a transition between two states (see <see cref="AnimatorController.AddTransition"/>).</summary>
    public AnimatorTransition AddTransition(string from, string to, string? trigger = null, string? onBool = null, bool boolValue = true, bool hasExitTime = false) =>
        controller.AddTransition(from, to, trigger, onBool, boolValue, hasExitTime);

    /// <summary>Adds a transition from any state (see <see cref="AnimatorController.AddAnyStateTransition"/>).</summary>
    public AnimatorTransition AddAnyStateTransition(string to, string? trigger = null, string? onBool = null, bool boolValue = true) =>
        controller.AddAnyStateTransition(to, trigger, onBool, boolValue);

    // ----- parameters (unknown names, or names of another type, are ignored) -----

    /// <summary>Sets a trigger; it stays set until a transition that needs it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (IsParameter(name, AnimatorParameterType.Trigger))
        {
            _triggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => SetValue(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => GetValue(name, AnimatorParameterType.Bool) != 0f;

    bool IsParameter(string name, AnimatorParameterType type) =>
        _controller is not null && _controller.TryGetParameter(name, out var p) && p.type == type;

    void SetValue(string name, AnimatorParameterType type, float value)
    {
        if (IsParameter(name, type))
        {
            _values[name] = value;
        }
    }

    float GetValue(string name, AnimatorParameterType type)
    {
        if (_controller is null || !_controller.TryGetParameter(name, out var p) || p.type != type)
        {
            return 0f;
        }
        return _values.TryGetValue(name, out var v) ? v : 0f;
    }

    // ----- state -----

    /// <summary>The current state; an empty name and zero length when there is none.</summary>
    public AnimatorStateInfo CurrentState
    {
        get
        {
            if (_state is null)
            {
                return new AnimatorStateInfo("", 0f, 0f, 0f, false);
            }
            return new AnimatorStateInfo(_state.name, _state.length, (float)_time, NormalizedTime, _state.clip?.loop ?? false);
        }
    }

    /// <summary>The current state (the animator has a single layer; the index is ignored).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => CurrentState;

    public string GetCurrentStateName() => _state?.name ?? "";

    /// <summary>Time in the state over the clip's length (beyond 1 once a clip has finished or looped); 1 without a clip.</summary>
    float NormalizedTime
    {
        get
        {
            var len = _state?.length ?? 0f;
            return len > 0f ? (float)(_time / len) : 1f;
        }
    }

    /// <summary>Jumps to a state at once, at a normalized time of its clip, and shows its values.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'.");
            return;
        }
        Enter(state, Math.Max(0f, normalizedTime) * state.length);
    }

    protected internal override void OnEnable()
    {
        if (_state is null)
        {
            EnterDefault();
        }
    }

    protected internal override void OnDisable()
    {
        _state = null;
        _triggers.Clear();
        _values.Clear();
    }

    protected internal override void Update()
    {
        if (_state is null)
        {
            EnterDefault();
            if (_state is null)
            {
                return;
            }
        }
        TryTransition();
        var state = _state;
        if (state is null)
        {
            return;
        }
        var dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        _time = Math.Max(0.0, _time + (double)dt * speed * state.speed);
        if (!FireEvents() || _state is null)
        {
            return;
        }
        TryTransition();
        Apply();
    }

    void EnterDefault()
    {
        var d = _controller?.defaultState;
        if (d is not null)
        {
            Enter(d, 0f);
        }
    }

    void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _eventCursor = time > 0f ? time : double.NegativeInfinity;
        _entries++;
        var tracks = state.clip?.Tracks.Count ?? 0;
        if (_targets.Length < tracks)
        {
            _targets = new Transform?[tracks];
        }
        else
        {
            Array.Clear(_targets);
        }
        if (!IsDestroyed && gameObject.activeInHierarchy)
        {
            Apply();
        }
    }

    void TryTransition()
    {
        var state = _state;
        if (state is null || _controller is null)
        {
            return;
        }
        var any = _controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.to != state && Holds(t))
            {
                Take(t);
                return;
            }
        }
        foreach (var t in state.OutTransitions)
        {
            if (Holds(t))
            {
                Take(t);
                return;
            }
        }
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.hasExitTime && NormalizedTime < t.exitTime)
        {
            return false;
        }
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    bool Holds(AnimatorCondition c)
    {
        if (!_controller!.TryGetParameter(c.parameter, out var p))
        {
            return false;
        }
        if (p.type == AnimatorParameterType.Trigger)
        {
            return _triggers.Contains(c.parameter);
        }
        var on = _values.TryGetValue(c.parameter, out var set) && set != 0f;
        return c.mode == AnimatorConditionMode.If ? on : !on;
    }

    void Take(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            _triggers.Remove(conditions[i].parameter);
        }
        Enter(t.to, 0f);
    }

    /// <summary>Calls the events the clip's time has passed; false when a handler left the state or stopped the animator.</summary>
    bool FireEvents()
    {
        var clip = _state?.clip;
        if (clip is null || clip.Events.Count == 0)
        {
            _eventCursor = _time;
            return true;
        }
        var events = clip.Events;
        var entry = _entries;
        var len = (double)clip.length;
        if (!clip.loop || len <= 0)
        {
            var end = Math.Min(_time, len);
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.time > _eventCursor && e.time <= end)
                {
                    _eventCursor = e.time;
                    if (!Send(e, entry))
                    {
                        return false;
                    }
                }
            }
            _eventCursor = Math.Max(_eventCursor, end);
            return true;
        }
        var first = _eventCursor < 0 ? 0L : (long)(_eventCursor / len);
        var last = (long)(_time / len);
        first = Math.Max(first, last - 100); // a huge step does not replay hundreds of rounds
        for (var k = first; k <= last; k++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = k * len + e.time;
                if (at > _eventCursor && at <= _time)
                {
                    _eventCursor = at;
                    if (!Send(e, entry))
                    {
                        return false;
                    }
                }
            }
        }
        _eventCursor = Math.Max(_eventCursor, _time);
        return true;
    }

    bool Send(AnimationEvent e, int entry)
    {
        gameObject.SendMessage(e.methodName, e.argument);
        return entry == _entries && isActiveAndEnabled;
    }

    /// <summary>Writes the current clip's values at the current time; a state without a clip writes nothing.</summary>
    void Apply()
    {
        var clip = _state?.clip;
        if (clip is null)
        {
            return;
        }
        var len = (double)clip.length;
        var t = (float)(clip.loop ? (len > 0 ? _time % len : 0) : Math.Min(_time, len));
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = _targets[i];
            if (target is null || target.IsDestroyed)
            {
                target = _targets[i] = transform.Find(track.path);
                if (target is null)
                {
                    continue;
                }
            }
            Write(target, track.property, track.Evaluate(t));
            if (_state is null)
            {
                return; // the object was switched off by the clip
            }
        }
    }

    static void Write(Transform t, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX:
                t.localPosition = t.localPosition with { X = v };
                break;
            case AnimatedProperty.PositionY:
                t.localPosition = t.localPosition with { Y = v };
                break;
            case AnimatedProperty.AnchoredX when t is RectTransform rt:
                rt.anchoredPosition = rt.anchoredPosition with { X = v };
                break;
            case AnimatedProperty.AnchoredY when t is RectTransform rt:
                rt.anchoredPosition = rt.anchoredPosition with { Y = v };
                break;
            case AnimatedProperty.AnchoredX:
                t.localPosition = t.localPosition with { X = v };
                break;
            case AnimatedProperty.AnchoredY:
                t.localPosition = t.localPosition with { Y = v };
                break;
            case AnimatedProperty.ScaleX:
                t.localScale = t.localScale with { X = v };
                break;
            case AnimatedProperty.ScaleY:
                t.localScale = t.localScale with { Y = v };
                break;
            case AnimatedProperty.Rotation:
                t.localRotation = v;
                break;
            case AnimatedProperty.Alpha:
                WriteAlpha(t.gameObject, v);
                break;
            case AnimatedProperty.ColorR:
                WriteColor(t.gameObject, static (c, v) => c with { r = v }, v);
                break;
            case AnimatedProperty.ColorG:
                WriteColor(t.gameObject, static (c, v) => c with { g = v }, v);
                break;
            case AnimatedProperty.ColorB:
                WriteColor(t.gameObject, static (c, v) => c with { b = v }, v);
                break;
            case AnimatedProperty.ColorA:
                WriteColor(t.gameObject, static (c, v) => c with { a = v }, v);
                break;
            case AnimatedProperty.Active:
                t.gameObject.SetActive(v >= 0.5f);
                break;
        }
    }

    static void WriteAlpha(GameObject go, float a)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.alpha = a;
            return;
        }
        WriteColor(go, static (c, v) => c with { a = v }, a);
    }

    static void WriteColor(GameObject go, Func<Color, float, Color> set, float v)
    {
        var g = go.GetComponent<Graphic>();
        if (g is not null)
        {
            g.color = set(g.color, v);
            return;
        }
        var s = go.GetComponent<SpriteRenderer>();
        if (s is not null)
        {
            s.color = set(s.color, v);
        }
    }
}
