using System.Collections;

namespace TidyRooms.Engine;

/// <summary>A running routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal enum WaitKind
    {
        NextFrame,
        Seconds,
        Realtime,
        EndOfFrame,
        Routine,
    }

    readonly Stack<IEnumerator> _stack = new();
    internal WaitKind Wait;
    internal double Until;
    internal long YieldFrame;
    internal Coroutine? WaitingOn;
    internal long LastResumeFrame = -1;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>The name it was started by, or null.</summary>
    public string? Name { get; }

    /// <summary>True when it has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops it; it is never resumed again.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Runs until the next yield; nested enumerators run at once.</summary>
    internal void Advance(World world)
    {
        LastResumeFrame = world.FrameCount;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                IsDone = true;
                return;
            }
            if (IsDone)
            {
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    Wait = WaitKind.Seconds;
                    Until = world.TimeExact + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    Wait = WaitKind.Realtime;
                    Until = world.RealtimeExact + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    Wait = WaitKind.EndOfFrame;
                    return;
                case Coroutine other:
                    Wait = WaitKind.Routine;
                    WaitingOn = other;
                    return;
                default:
                    Wait = WaitKind.NextFrame;
                    YieldFrame = world.FrameCount;
                    return;
            }
        }
        IsDone = true;
    }
}
