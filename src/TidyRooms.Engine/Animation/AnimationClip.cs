using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>How a value moves from one keyframe to the next; the earlier key of a segment decides.</summary>
public enum Ease
{
    /// <summary>At a constant rate.</summary>
    Linear,

    /// <summary>Slow at both ends (ease in-out).</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

/// <summary>A value at a time of a clip, with the way it moves on to the next key.</summary>
public readonly record struct Keyframe(float time, float value, Ease ease = Ease.Linear);

/// <summary>A two-component value (a position or a scale) at a time of a clip.</summary>
public readonly record struct VectorKey(float time, Vector2 value, Ease ease = Ease.Linear);

/// <summary>The property of an object a track animates.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x (for a rect transform, its local position, which moves the anchored position).</summary>
    PositionX,
    PositionY,

    /// <summary>Anchored position of a rect transform (local position on a plain transform).</summary>
    AnchoredX,
    AnchoredY,

    ScaleX,
    ScaleY,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,

    /// <summary>Alpha of the object's canvas group if it has one, else of its graphic, else of its sprite renderer.</summary>
    Alpha,

    /// <summary>Colour channels of the object's graphic or sprite renderer.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's active flag: on when the value is 0.5 or more.</summary>
    Active,
}

/// <summary>The keyframes of one property of the animator's object or of a child, found by a relative path.</summary>
public sealed class AnimationTrack
{
    readonly List<Keyframe> _keys = [];

    internal AnimationTrack(string path, AnimatedProperty property)
    {
        this.path = path;
        this.property = property;
    }

    /// <summary>Path of child names from the animator's object; "" is the object itself.</summary>
    public string path { get; }

    public AnimatedProperty property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    internal void Add(Keyframe key)
    {
        var i = _keys.FindLastIndex(k => k.time <= key.time);
        if (i >= 0 && _keys[i].time == key.time)
        {
            _keys[i] = key;
        }
        else
        {
            _keys.Insert(i + 1, key);
        }
    }

    /// <summary>The value at a clip time: the first key's before it, the last key's after it, interpolated between.</summary>
    public float Evaluate(float time)
    {
        var n = _keys.Count;
        if (n == 0)
        {
            return 0f;
        }
        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }
        for (var i = 0; i < n - 1; i++)
        {
            var a = _keys[i];
            var b = _keys[i + 1];
            if (time < b.time)
            {
                var u = (time - a.time) / (b.time - a.time);
                u = a.ease switch
                {
                    Ease.Smooth => u * u * (3f - 2f * u),
                    Ease.Step => 0f,
                    _ => u,
                };
                return a.value + (b.value - a.value) * u;
            }
        }
        return _keys[n - 1].value;
    }
}

/// <summary>A call made on the animator's object when its clip's time passes <see cref="time"/>.</summary>
public readonly record struct AnimationEvent(float time, string methodName, object? argument = null);

/// <summary>
/// A length in seconds, a loop flag, tracks and timed events, built fluently:
/// <c>new AnimationClip("Open", 0.3f).Scale("", 0.6f, 1f).Alpha("", 0, 1).OnEnd("MenuOpened")</c>.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> _tracks = [];
    readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    /// <summary>A looping clip starts over at its end; one that does not holds its last frame.</summary>
    public bool loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events, ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds keys to the track of a property (keys at the same time replace each other).</summary>
    public AnimationClip Track(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        var track = _tracks.Find(t => t.path == path && t.property == property);
        if (track is null)
        {
            track = new AnimationTrack(path, property);
            _tracks.Add(track);
        }
        foreach (var k in keys)
        {
            track.Add(k);
        }
        return this;
    }

    /// <summary>A value tweened from the clip's start to its end.</summary>
    public AnimationClip Tween(string path, AnimatedProperty property, float from, float to, Ease ease = Ease.Linear) =>
        Track(path, property, new Keyframe(0f, from, ease), new Keyframe(length, to, ease));

    /// <summary>Tweens a pair of properties (x and y) over the whole clip.</summary>
    AnimationClip Tween2(string path, AnimatedProperty x, AnimatedProperty y, Vector2 from, Vector2 to, Ease ease) =>
        Tween(path, x, from.X, to.X, ease).Tween(path, y, from.Y, to.Y, ease);

    AnimationClip Keys2(string path, AnimatedProperty x, AnimatedProperty y, VectorKey[] keys)
    {
        foreach (var k in keys)
        {
            Track(path, x, new Keyframe(k.time, k.value.X, k.ease));
            Track(path, y, new Keyframe(k.time, k.value.Y, k.ease));
        }
        return this;
    }

    /// <summary>Uniform local scale (x and y) from one value to another.</summary>
    public AnimationClip Scale(string path, float from, float to, Ease ease = Ease.Linear) =>
        Tween2(path, AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, new Vector2(from), new Vector2(to), ease);

    /// <summary>Uniform local scale by keys.</summary>
    public AnimationClip Scale(string path, params Keyframe[] keys) =>
        Track(path, AnimatedProperty.ScaleX, keys).Track(path, AnimatedProperty.ScaleY, keys);

    public AnimationClip Scale(string path, Vector2 from, Vector2 to, Ease ease = Ease.Linear) =>
        Tween2(path, AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, from, to, ease);

    /// <summary>Local position (x, y) from one point to another.</summary>
    public AnimationClip Position(string path, Vector2 from, Vector2 to, Ease ease = Ease.Linear) =>
        Tween2(path, AnimatedProperty.PositionX, AnimatedProperty.PositionY, from, to, ease);

    public AnimationClip Position(string path, params VectorKey[] keys) =>
        Keys2(path, AnimatedProperty.PositionX, AnimatedProperty.PositionY, keys);

    /// <summary>Anchored position of a rect transform from one point to another.</summary>
    public AnimationClip AnchoredPosition(string path, Vector2 from, Vector2 to, Ease ease = Ease.Linear) =>
        Tween2(path, AnimatedProperty.AnchoredX, AnimatedProperty.AnchoredY, from, to, ease);

    public AnimationClip AnchoredPosition(string path, params VectorKey[] keys) =>
        Keys2(path, AnimatedProperty.AnchoredX, AnimatedProperty.AnchoredY, keys);

    /// <summary>Local rotation in degrees.</summary>
    public AnimationClip Rotation(string path, float from, float to, Ease ease = Ease.Linear) =>
        Tween(path, AnimatedProperty.Rotation, from, to, ease);

    public AnimationClip Rotation(string path, params Keyframe[] keys) => Track(path, AnimatedProperty.Rotation, keys);

    /// <summary>Alpha of the canvas group, graphic or sprite renderer at the path.</summary>
    public AnimationClip Alpha(string path, float from, float to, Ease ease = Ease.Linear) =>
        Tween(path, AnimatedProperty.Alpha, from, to, ease);

    public AnimationClip Alpha(string path, params Keyframe[] keys) => Track(path, AnimatedProperty.Alpha, keys);

    /// <summary>Colour (with alpha) of the graphic or sprite renderer at the path.</summary>
    public AnimationClip Color(string path, Color from, Color to, Ease ease = Ease.Linear) =>
        Tween(path, AnimatedProperty.ColorR, from.r, to.r, ease)
            .Tween(path, AnimatedProperty.ColorG, from.g, to.g, ease)
            .Tween(path, AnimatedProperty.ColorB, from.b, to.b, ease)
            .Tween(path, AnimatedProperty.ColorA, from.a, to.a, ease);

    /// <summary>Switches the object at the path on or off from a time on; chain calls for several switches.</summary>
    public AnimationClip Active(string path, float time, bool active) =>
        Track(path, AnimatedProperty.Active, new Keyframe(time, active ? 1f : 0f, Ease.Step));

    /// <summary>Calls a method by name on the animator's object when the clip's time passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string methodName, object? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, length), methodName, argument);
        var i = _events.FindLastIndex(x => x.time <= e.time);
        _events.Insert(i + 1, e);
        return this;
    }

    /// <summary>Calls a method by name when the clip reaches its end (each time round, when looping).</summary>
    public AnimationClip OnEnd(string methodName, object? argument = null) => Event(length, methodName, argument);
}
