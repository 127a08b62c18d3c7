namespace TidyRooms.Engine;

/// <summary>The kinds of values an animator's transitions can test.</summary>
public enum AnimatorParameterType
{
    /// <summary>Set by <see cref="Animator.SetTrigger"/>, cleared when a transition uses it.</summary>
    Trigger,
    Bool,
}

/// <summary>How a condition compares its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The trigger is set, or the bool is true.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,
}

/// <summary>One test a transition makes on a parameter.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode);

/// <summary>A declared parameter with its type (every parameter starts cleared: false, or a trigger not set).</summary>
public readonly record struct AnimatorParameter(string name, AnimatorParameterType type);

/// <summary>
/// A move from one state (or any state) to another, taken when all its conditions hold and, with an exit time, once the
/// source state's normalized time has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController _owner;
    readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController owner, AnimatorState? from, AnimatorState to)
    {
        _owner = owner;
        this.from = from;
        this.to = to;
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public AnimatorState? from { get; }

    public AnimatorState to { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>When on, the transition waits until the source state's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; set; }

    /// <summary>Normalized time of the source state at which the transition may be taken (1 = the clip's end).</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Requires a trigger; the trigger is consumed when the transition is taken.</summary>
    public AnimatorTransition OnTrigger(string trigger)
    {
        _owner.Declare(trigger, AnimatorParameterType.Trigger);
        _conditions.Add(new AnimatorCondition(trigger, AnimatorConditionMode.If));
        return this;
    }

    /// <summary>Requires a bool to have a value.</summary>
    public AnimatorTransition OnBool(string name, bool value)
    {
        _owner.Declare(name, AnimatorParameterType.Bool);
        _conditions.Add(new AnimatorCondition(name, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot));
        return this;
    }

    /// <summary>Waits for the source state to reach a normalized time (1 = when its clip finishes).</summary>
    public AnimatorTransition OnExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}

/// <summary>A state of an animator: a clip (or none, which animates nothing), a playback speed and its transitions.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> OutTransitions = [];

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    public string name { get; }

    public AnimationClip? clip { get; set; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float speed { get; set; }

    /// <summary>The clip's length in seconds; 0 without a clip.</summary>
    public float length => clip?.length ?? 0f;
}

/// <summary>
/// The states, transitions and parameters of an animator, built in code; several animators may share one. Parameters that
/// transitions name are declared with them.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> _states = [];
    readonly List<AnimatorTransition> _anyState = [];
    readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);

    /// <summary>Transitions from any state, tried before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator enters when it starts or is activated again; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Adds a state; the first one added, or one added with <paramref name="isDefault"/>, becomes the default.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, bool isDefault = false, float speed = 1f)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"The animator already has a state named '{name}'.", nameof(name));
        }
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        if (isDefault || defaultState is null)
        {
            defaultState = state;
        }
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.name == name)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// Adds a transition between two existing states, on a trigger, on a bool having a value, and/or when the
    /// source clip finishes (<paramref name="hasExitTime"/>). More conditions can be chained on the result.
    /// </summary>
    public AnimatorTransition AddTransition(string from, string to, string? trigger = null, string? onBool = null, bool boolValue = true, bool hasExitTime = false)
    {
        var source = Require(from);
        var t = new AnimatorTransition(this, source, Require(to));
        Configure(t, trigger, onBool, boolValue, hasExitTime);
        source.OutTransitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition taken from whatever state is current, except the state it leads to.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, string? trigger = null, string? onBool = null, bool boolValue = true)
    {
        var t = new AnimatorTransition(this, null, Require(to));
        Configure(t, trigger, onBool, boolValue, false);
        _anyState.Add(t);
        return t;
    }

    /// <summary>The declared parameter of that name, if any.</summary>
    public bool TryGetParameter(string name, out AnimatorParameter parameter) => _parameters.TryGetValue(name, out parameter);

    internal void Declare(string name, AnimatorParameterType type)
    {
        if (_parameters.TryGetValue(name, out var existing))
        {
            if (existing.type != type)
            {
                throw new ArgumentException($"Animator parameter '{name}' is a {existing.type}, not a {type}.", nameof(name));
            }
            return;
        }
        _parameters[name] = new AnimatorParameter(name, type);
    }

    static void Configure(AnimatorTransition t, string? trigger, string? onBool, bool boolValue, bool hasExitTime)
    {
        if (trigger is not null)
        {
            t.OnTrigger(trigger);
        }
        if (onBool is not null)
        {
            t.OnBool(onBool, boolValue);
        }
        if (hasExitTime)
        {
            t.OnExitTime();
        }
    }

    AnimatorState Require(string name) =>
        FindState(name) ?? throw new ArgumentException($"The animator has no state named '{name}'; add states before their transitions.", nameof(name));
}
