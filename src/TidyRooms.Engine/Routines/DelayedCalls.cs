/*
 * Queues method calls by name against the world's game clock. Add stores an entry with an absolute
 * due time, and RunDue, as a frame step, invokes through MethodCache those that have come due.
 * Cancelling only flags an entry; the sweep at the end of RunDue removes it, so an invoked method
 * can cancel calls without shifting the list being walked.
 */
namespace TidyRooms.Engine;

/// <summary>Calls by method name after a delay, once or repeating, in game time.</summary>
public sealed class DelayedCalls
{
    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Method;
        public double Due;
        /// <summary>
        /// Negative runs once, zero runs once per pass, positive is the repeat interval in game
        /// seconds.
        /// </summary>
        public float Every;
        public bool Cancelled;
    }

    readonly World _world;
    readonly List<Entry> _entries = [];

    internal DelayedCalls(World world) => _world = world;

    internal void Add(Behaviour owner, string method, float delay, float every)
    {
        _entries.Add(new Entry { Owner = owner, Method = method, Due = _world.TimeExact + Math.Max(0f, delay), Every = every });
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (method is null || e.Method == method))
            {
                e.Cancelled = true;
            }
        }
    }

    internal bool IsPending(Behaviour owner, string method) =>
        _entries.Exists(e => !e.Cancelled && e.Owner == owner && e.Method == method);

    /// <summary>Real seconds until the next call that may run is due.</summary>
    internal double SecondsUntilDue()
    {
        // Stays infinite when no entry may run.
        var due = double.PositiveInfinity;
        foreach (var e in _entries)
        {
            if (!e.Cancelled && !e.Owner.IsDestroyed && e.Owner.gameObject.activeInHierarchy && _world.MayRun(e.Owner))
            {
                due = Math.Min(due, _world.RealSecondsUntil(e.Due));
            }
        }
        return due;
    }

    /// <summary>Frame step: every call that is due runs; repeating calls are scheduled again.</summary>
    internal void RunDue()
    {
        // Calls added while these run join the end of the list and wait for the next frame.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled)
            {
                continue;
            }
            if (e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // The entry keeps its due time while its owner cannot run, so missed repeats are
            // caught up afterwards.
            if (!e.Owner.gameObject.activeInHierarchy || !_world.MayRun(e.Owner))
            {
                continue;
            }
            var fired = 0;
            // Late repeats catch up in one pass: due at 1.0 every 0.5, at time 2.1 it fires for
            // 1.0, 1.5 and 2.0, leaving 2.5. Past 1000 calls the rest wait for the next pass.
            while (!e.Cancelled && _world.TimeExact >= e.Due && fired < 1000)
            {
                fired++;
                if (e.Every < 0)
                {
                    // Flagged before the call, so the running method no longer counts this entry
                    // as pending.
                    e.Cancelled = true;
                }
                else
                {
                    e.Due += e.Every > 0 ? e.Every : 1e-9;
                }
                if (!MethodCache.Call(e.Owner, e.Method, null, false))
                {
                    Debug.LogError($"Trying to invoke method {e.Owner.GetType().Name}.{e.Method} couldn't be called.");
                    e.Cancelled = true;
                }
                // The due time has barely moved, so without this break the loop would spin up to
                // the cap.
                if (e.Every == 0)
                {
                    break;
                }
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
