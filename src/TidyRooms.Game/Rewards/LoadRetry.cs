namespace TidyRooms.Game.Rewards;

/// <summary>
/// When an ad that failed to load is asked for again: 5, 10 and 20 seconds after the first failures, then every
/// 30 seconds, until a load succeeds (which starts the count again). Times are real seconds of the run.
/// </summary>
public sealed class LoadRetry
{
    static readonly float[] GrowingDelays = [5f, 10f, 20f];

    /// <summary>The wait between tries once the growing delays are used up.</summary>
    public const float SteadyDelay = 30f;

    int _failures;
    double? _dueAt;

    /// <summary>The wait after the given number of failures in a row (the first failure is number 1).</summary>
    public static float DelayAfter(int failures) =>
        failures >= 1 && failures <= GrowingDelays.Length ? GrowingDelays[failures - 1] : SteadyDelay;

    /// <summary>A load failed at <paramref name="now"/>: the next try is scheduled.</summary>
    public void Failed(double now)
    {
        _failures++;
        _dueAt = now + DelayAfter(_failures);
    }

    /// <summary>A load succeeded: no try is scheduled and the delays start small again.</summary>
    public void Loaded()
    {
        _failures = 0;
        _dueAt = null;
    }

    /// <summary>A load has started for another reason; its own answer decides what comes next.</summary>
    public void LoadStarted() => _dueAt = null;

    /// <summary>True once, when the scheduled try is due.</summary>
    public bool Due(double now)
    {
        if (_dueAt is { } due && now >= due)
        {
            _dueAt = null;
            return true;
        }
        return false;
    }
}
