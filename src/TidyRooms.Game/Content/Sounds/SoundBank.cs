using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesized once per process. The effects are quick and made on first use; the two
/// music loops take longer and are made on a background task started by the first request.
/// </summary>
public static class SoundBank
{
    static readonly Lazy<AudioClip> _buttonClick = Effect("ButtonClick", Effects.ButtonClick, 0.5f);
    static readonly Lazy<AudioClip> _toolClick = Effect("ToolClick", Effects.ToolClick, 0.55f);
    static readonly Lazy<AudioClip> _error = Effect("Error", Effects.Error, 0.36f);
    static readonly Lazy<AudioClip> _taskCompleted = Effect("TaskCompleted", Effects.TaskCompleted, 0.6f);
    static readonly Lazy<AudioClip> _timeCountdown = Effect("TimeCountdown", Effects.TimeCountdown, 0.5f);
    static readonly Lazy<AudioClip> _popUp = Effect("PopUp", Effects.PopUp, 0.45f);
    static readonly Lazy<AudioClip> _levelCleared = Effect("LevelCleared", Effects.LevelCleared, 0.65f);
    static readonly Lazy<AudioClip> _levelFailed = Effect("LevelFailed", Effects.LevelFailed, 0.48f);
    static readonly Lazy<AudioClip> _starLanded = Effect("StarLanded", Effects.StarLanded, 0.5f);

    static readonly Lazy<Task<AudioClip>> _gameplayMusic = Loop("GameplayMusic", Music.Gameplay);
    static readonly Lazy<Task<AudioClip>> _menuMusic = Loop("MenuMusic", Music.Menu);

    /// <summary>Peak of the music loops, below the effects so that those stand out.</summary>
    public const float MusicPeak = 0.42f;

    public static AudioClip ButtonClick => _buttonClick.Value;
    public static AudioClip ToolClick => _toolClick.Value;
    public static AudioClip Error => _error.Value;
    public static AudioClip TaskCompleted => _taskCompleted.Value;
    public static AudioClip TimeCountdown => _timeCountdown.Value;
    public static AudioClip PopUp => _popUp.Value;
    public static AudioClip LevelCleared => _levelCleared.Value;
    public static AudioClip LevelFailed => _levelFailed.Value;
    public static AudioClip StarLanded => _starLanded.Value;

    /// <summary>The gameplay loop, being made in the background until the task completes.</summary>
    public static Task<AudioClip> GameplayMusic => _gameplayMusic.Value;

    /// <summary>The menu loop, being made in the background until the task completes.</summary>
    public static Task<AudioClip> MenuMusic => _menuMusic.Value;

    /// <summary>Completes when both music loops are made (starting them if nobody has yet).</summary>
    public static Task MusicReady => Task.WhenAll(GameplayMusic, MenuMusic);

    /// <summary>
    /// Starts making every clip on background threads, so that a host can overlap the synthesis with opening
    /// its window; a clip asked for before it is ready is waited for (or made) on first use.
    /// </summary>
    public static void Prepare()
    {
        Lazy<AudioClip>[] effects = [_buttonClick, _toolClick, _error, _taskCompleted, _timeCountdown, _popUp, _levelCleared, _levelFailed, _starLanded];
        foreach (var effect in effects)
        {
            Task.Run(() => effect.Value);
        }
        _ = MusicReady;
    }

    /// <summary>The clip of a finished task, or null while it is still being made (or if making it failed).</summary>
    public static AudioClip? IfReady(Task<AudioClip> task) => task.IsCompletedSuccessfully ? task.Result : null;

    static Lazy<AudioClip> Effect(string name, Func<float[]> make, float peak) =>
        new(() => Synth.ToClip(name, make(), peak));

    static Lazy<Task<AudioClip>> Loop(string name, Func<float[]> make) =>
        new(() => Task.Run(() => LoopClip(name, make())));

    /// <summary>
    /// A loop keeps its exact length (whole bars): no DC filter, whose settling would differ from start to end, and
    /// only a few samples' seal at the ends, where every note has already died away.
    /// </summary>
    static AudioClip LoopClip(string name, float[] buf)
    {
        float mean = 0f;
        foreach (var v in buf)
        {
            mean += v;
        }
        mean /= buf.Length;
        for (int i = 0; i < buf.Length; i++)
        {
            buf[i] -= mean;
        }
        Synth.SealEnds(buf, 0.002f);
        Synth.Normalise(buf, MusicPeak);
        return new AudioClip(name, Synth.ToPcm(buf), Synth.Rate);
    }
}
