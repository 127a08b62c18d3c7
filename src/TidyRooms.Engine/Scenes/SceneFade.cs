namespace TidyRooms.Engine;

/// <summary>
/// The crossfade between two scenes: when a scene replaces another, the host keeps the old scene's last picture and
/// draws it over the new scene at <see cref="Alpha"/>, from 1 down to 0 over <see cref="Seconds"/>. The fade's time
/// starts with the new scene's first drawn frame and advances at most <see cref="LongestStep"/> a frame, so a slow
/// first frame (its art being made) does not eat the fade.
/// </summary>
public sealed class SceneFade
{
    public const float Seconds = 0.25f;

    /// <summary>The most one frame moves the fade on.</summary>
    public const float LongestStep = 1f / 30f;

    float _elapsed = Seconds;
    bool _fresh;

    /// <summary>How much of the old scene's picture shows over the new one (0 when no fade runs).</summary>
    public float Alpha => Running ? 1f - Smooth(_elapsed / Seconds) : 0f;

    /// <summary>A fade is under way: the host must draw every frame until it ends.</summary>
    public bool Running => _elapsed < Seconds;

    /// <summary>A scene replaced another this frame.</summary>
    internal void Begin()
    {
        _elapsed = 0f;
        _fresh = true;
    }

    /// <summary>Once a frame, after the scene load: the frame of the load itself shows the old picture whole.</summary>
    internal void Advance(float realSeconds)
    {
        if (_fresh)
        {
            _fresh = false;
            return;
        }
        if (Running)
        {
            _elapsed = MathF.Min(Seconds, _elapsed + MathF.Min(LongestStep, Math.Max(0f, realSeconds)));
        }
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
