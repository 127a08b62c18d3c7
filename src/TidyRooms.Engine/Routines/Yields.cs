namespace TidyRooms.Engine;

/// <summary>Yielded by a routine: resume on the first frame whose game time has reached the wait's end.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume after the current frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>Yielded by a routine: resume after that many seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
