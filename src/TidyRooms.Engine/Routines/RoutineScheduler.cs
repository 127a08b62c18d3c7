using System.Collections;

namespace TidyRooms.Engine;

/// <summary>Keeps the running routines in start order and resumes them at their moments of the frame.</summary>
public sealed class RoutineScheduler
{
    readonly World _world;
    List<Coroutine> _running = [];

    readonly List<Coroutine> _snapshot = [];
    readonly List<Coroutine> _endOfFrame = [];

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Number of routines still running.</summary>
    public int Count => _running.Count(c => !c.IsDone);

    internal Coroutine? Start(Behaviour owner, IEnumerator routine, string? name)
    {
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the object '{owner.name}' is inactive.");
            return null;
        }
        var c = new Coroutine(owner, routine, name);
        c.Advance(_world);
        if (!c.IsDone)
        {
            _running.Add(c);
        }
        return c;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var c in _running)
        {
            if (c.Owner == owner && c.Name == name)
            {
                c.Stop();
            }
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running)
        {
            if (c.Owner == owner)
            {
                c.Stop();
            }
        }
    }

    /// <summary>Stops the routines of every behaviour on the object and its children.</summary>
    internal void StopAllOn(GameObject go)
    {
        foreach (var c in _running)
        {
            if (c.Owner.gameObject.transform.IsChildOf(go.transform))
            {
                c.Stop();
            }
        }
    }

    /// <summary>Frame step: routines waiting on the next frame (or on another routine), then those whose time is due.</summary>
    internal void ResumeFrameAndTimed()
    {
        // Routines started by these wait for the next pass; the snapshot buffer is reused, so a frame allocates nothing.
        var snapshot = _snapshot;
        snapshot.Clear();
        snapshot.AddRange(_running);
        var frame = _world.FrameCount;
        foreach (var c in snapshot)
        {
            if (c.IsDone || c.LastResumeFrame == frame || !_world.MayRun(c.Owner))
            {
                continue;
            }
            if ((c.Wait == Coroutine.WaitKind.NextFrame && c.YieldFrame < frame)
                || (c.Wait == Coroutine.WaitKind.Routine && (c.WaitingOn is null || c.WaitingOn.IsDone)))
            {
                c.Advance(_world);
            }
        }
        foreach (var c in snapshot)
        {
            if (c.IsDone || c.LastResumeFrame == frame || !_world.MayRun(c.Owner))
            {
                continue;
            }
            if ((c.Wait == Coroutine.WaitKind.Seconds && _world.TimeExact >= c.Until)
                || (c.Wait == Coroutine.WaitKind.Realtime && _world.RealtimeExact >= c.Until))
            {
                c.Advance(_world);
            }
        }
        Compact();
    }

    /// <summary>Real seconds until a routine that may run now is due: 0 for one waiting on a frame (or on a routine that has ended).</summary>
    internal double SecondsUntilDue()
    {
        var due = double.PositiveInfinity;
        foreach (var c in _running)
        {
            if (c.IsDone || !_world.MayRun(c.Owner))
            {
                continue;
            }
            var next = c.Wait switch
            {
                Coroutine.WaitKind.Seconds => _world.RealSecondsUntil(c.Until),
                Coroutine.WaitKind.Realtime => Math.Max(0, c.Until - _world.RealtimeExact),
                Coroutine.WaitKind.Routine when c.WaitingOn is { IsDone: false } => double.PositiveInfinity, // the one it waits on is due itself
                _ => 0,
            };
            due = Math.Min(due, next);
        }
        return due;
    }

    /// <summary>Frame step after drawing: routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var snapshot = _endOfFrame;
        snapshot.Clear();
        snapshot.AddRange(_running);
        foreach (var c in snapshot)
        {
            if (!c.IsDone && c.Wait == Coroutine.WaitKind.EndOfFrame && _world.MayRun(c.Owner))
            {
                c.Advance(_world);
            }
        }
        Compact();
    }

    void Compact()
    {
        _running.RemoveAll(static c => c.IsDone);
    }
}
