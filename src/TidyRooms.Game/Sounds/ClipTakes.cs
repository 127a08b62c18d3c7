using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// The takes of a source's sound (several versions of one sound), beside its <see cref="AudioSource"/>. The source's
/// clip is the first take until a play picks another.
/// </summary>
public sealed class ClipTakes : Behaviour
{
    /// <summary>The sounds' own random numbers, so that how often sounds play never moves where a room's items start.</summary>
    internal static readonly System.Random Dice = new(0x7AC5);

    AudioClip[] _takes = [];
    int _last = -1;

    public IReadOnlyList<AudioClip> Takes => _takes;

    /// <summary>Gives the takes (null: not made yet) and the source its first one.</summary>
    public void Give(AudioClip[]? takes)
    {
        if (takes is not { Length: > 0 })
        {
            return;
        }
        _takes = takes;
        _last = -1;
        if (gameObject.GetComponent<AudioSource>() is { } source)
        {
            source.clip = takes[0];
        }
    }

    /// <summary>Lets the takes go (and the source's clip with them).</summary>
    public void Clear()
    {
        _takes = [];
        _last = -1;
        _lastIn.Clear();
        if (gameObject.GetComponent<AudioSource>() is { } source)
        {
            source.clip = null;
        }
    }

    /// <summary>A take chosen at random, never the one played last (when there are two or more).</summary>
    public AudioClip? Next()
    {
        if (_takes.Length == 0)
        {
            return null;
        }
        var pick = 0;
        if (_takes.Length > 1)
        {
            pick = Dice.Next(_takes.Length - 1);
            if (pick >= _last && _last >= 0)
            {
                pick++;
            }
        }
        _last = pick;
        return _takes[pick];
    }

    /// <summary>
    /// A take chosen at random from one group of <paramref name="size"/> takes (group <paramref name="group"/>: the
    /// takes of one material, say), never the one played last from it.
    /// </summary>
    public AudioClip? NextIn(int group, int size)
    {
        var first = group * size;
        if (size <= 0 || first < 0 || first + size > _takes.Length)
        {
            return Next();
        }
        var pick = first + Dice.Next(size - 1);
        if (_lastIn.TryGetValue(group, out var last) && pick >= last)
        {
            pick++;
        }
        _lastIn[group] = pick;
        return _takes[pick];
    }

    readonly Dictionary<int, int> _lastIn = [];

    /// <summary>The take at that place, counted from 0 and held to the last one.</summary>
    public AudioClip? At(int index) => _takes.Length == 0 ? null : _takes[Math.Clamp(index, 0, _takes.Length - 1)];
}
