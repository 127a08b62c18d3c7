using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// A short "not here" wiggle: the object turns a few degrees to each side, fading out over <see cref="Seconds"/> (or
/// the length it was started with), and ends exactly at the turn it had. It only turns, so it never fights a glide.
/// </summary>
public sealed class Shake : Behaviour
{
    public const float Seconds = 0.45f;

    /// <summary>How long a wrong drop shakes where it was let go before it glides home.</summary>
    public const float DropSeconds = 0.36f;

    /// <summary>The small wiggle of a thing that cannot be taken now (a tool is cleaning).</summary>
    public const float BusySeconds = 0.26f;

    const float BusyDegrees = 4f;

    /// <summary>Swings per second.</summary>
    const float Frequency = 6.5f;

    /// <summary>The largest turn to each side, in degrees.</summary>
    public float degrees = 8f;

    /// <summary>How long this shake lasts.</summary>
    public float seconds = Seconds;

    float _elapsed = -1f;
    float _rest;

    public bool IsShaking => _elapsed >= 0f;

    /// <summary>Starts (or starts over) a shake of <paramref name="target"/>.</summary>
    public static Shake Play(GameObject target, float degrees = 8f, float seconds = Seconds)
    {
        var shake = target.GetComponent<Shake>() ?? target.AddComponent<Shake>();
        shake.degrees = degrees;
        shake.seconds = seconds;
        if (!shake.IsShaking)
        {
            shake._rest = shake.transform.localRotation;
        }
        shake._elapsed = 0f;
        return shake;
    }

    /// <summary>The answer to a move that cannot be done (a wrong place, a wrong tool, a locked card): a shake and the soft "not here".</summary>
    public static void NotHere(GameObject target, float degrees = 8f, float seconds = Seconds)
    {
        Play(target, degrees, seconds);
        SoundManager.Instance?.Play_Error();
    }

    /// <summary>The answer to a grab that has to wait (a tool is cleaning): a small wiggle and the soft "busy" tick.</summary>
    public static void Busy(GameObject target)
    {
        if (target.GetComponent<Shake>() is { IsShaking: true })
        {
            return; // one answer at a time: a finger pressing again and again gets no rattle
        }
        Play(target, BusyDegrees, BusySeconds);
        SoundManager.Instance?.Play_Busy();
    }

    /// <summary>Ends a shake at once, back at the turn the object had (a finger picking it up again).</summary>
    public void StopNow()
    {
        if (IsShaking)
        {
            transform.localRotation = _rest;
            _elapsed = -1f;
        }
    }

    protected override void Update()
    {
        if (!IsShaking)
        {
            return;
        }
        _elapsed += Time.deltaTime;
        if (_elapsed >= seconds)
        {
            StopNow();
            return;
        }
        var fade = 1f - _elapsed / seconds;
        transform.localRotation = _rest + degrees * fade * MathF.Sin(MathF.Tau * Frequency * _elapsed);
    }

    protected override void OnDisable() => StopNow();
}
