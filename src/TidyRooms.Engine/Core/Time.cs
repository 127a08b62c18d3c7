namespace TidyRooms.Engine;

/// <summary>The current world's time. Game time is scaled by <see cref="timeScale"/> and stands still while suspended.</summary>
public static class Time
{
    static World? W => World.Current;

    /// <summary>Game seconds of the last frame.</summary>
    public static float deltaTime => W?.DeltaTime ?? 0f;

    /// <summary>Game seconds since the world started.</summary>
    public static float time => W?.Time ?? 0f;

    public static float unscaledDeltaTime => W?.UnscaledDeltaTime ?? 0f;
    public static float unscaledTime => W?.UnscaledTime ?? 0f;
    public static float realtimeSinceStartup => W?.UnscaledTime ?? 0f;
    public static long frameCount => W?.FrameCount ?? 0;

    public static float timeScale
    {
        get => W?.TimeScale ?? 1f;
        set
        {
            if (W is not null)
            {
                W.TimeScale = Math.Max(0f, value);
            }
        }
    }
}
