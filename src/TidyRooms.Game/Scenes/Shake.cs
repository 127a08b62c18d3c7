using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// A short "not here" wiggle: the object turns a few degrees to each side, fading out over <see cref="Seconds"/>, and
/// ends exactly at the turn it had. It only turns, so an item may glide home meanwhile.
/// </summary>
public sealed class Shake : Behaviour
{
    public const float Seconds = 0.45f;

    /// <summary>Swings per second.</summary>
    const float Frequency = 6.5f;

    /// <summary>The largest turn to each side, in degrees.</summary>
    public float degrees = 8f;

    float _elapsed = -1f;
    float _rest;

    public bool IsShaking => _elapsed >= 0f;

    /// <summary>Starts (or starts over) a shake of <paramref name="target"/>.</summary>
    public static Shake Play(GameObject target, float degrees = 8f)
    {
        var shake = target.GetComponent<Shake>() ?? target.AddComponent<Shake>();
        shake.degrees = degrees;
        if (!shake.IsShaking)
        {
            shake._rest = shake.transform.localRotation;
        }
        shake._elapsed = 0f;
        return shake;
    }

    /// <summary>The answer to a move that cannot be done (a wrong place, a wrong tool, a locked card): a shake and the soft "not here".</summary>
    public static void NotHere(GameObject target, float degrees = 8f)
    {
        Play(target, degrees);
        SoundManager.Instance?.Play_Error();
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
        if (_elapsed >= Seconds)
        {
            StopNow();
            return;
        }
        var fade = 1f - _elapsed / Seconds;
        transform.localRotation = _rest + degrees * fade * MathF.Sin(MathF.Tau * Frequency * _elapsed);
    }

    protected override void OnDisable() => StopNow();
}
