using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>
/// The stepped glides of items and tools: every 0.02 s the object moves to the interpolation between where it
/// is and the target, with a factor that grows by a fixed step, so it eases in and lands exactly on the target.
/// </summary>
public static class Glide
{
    /// <summary>The 32-bit float just below 0.1: ten steps reach exactly 1.</summary>
    public const float TenSteps = 0.099999994f;

    /// <summary>The 32-bit float just below 0.2: the sixth step passes 1 and is clamped.</summary>
    public const float SixSteps = 0.19999999f;

    /// <summary>Seconds between two steps.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>
    /// The glide itself, run nested in a routine: the factor grows by <paramref name="step"/> and the object moves that
    /// share of the remaining way towards the target every 0.02 s, until the factor reaches 1.
    /// </summary>
    public static IEnumerator Steps(Transform mover, Func<Vector3> target, float step)
    {
        var t = 0f;
        do
        {
            t += step;
            mover.position = Lerp(mover.position, target(), t);
            yield return new WaitForSeconds(StepSeconds);
        }
        while (t < 1f);
    }

    /// <summary>The world point under a window point, converted by the main camera at the given depth.</summary>
    public static Vector3 PointerWorld(Vector2 screen, float depth)
    {
        var cam = Camera.main;
        return cam is null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    /// <summary>Linear interpolation with the factor clamped to 0…1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from + (to - from) * t;
    }

    /// <summary>Signed shortest turn from one angle to another, in degrees (−180…180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }
        return d;
    }
}
