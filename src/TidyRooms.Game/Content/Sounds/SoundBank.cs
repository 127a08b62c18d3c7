using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesized once per process on background tasks. A host starts them all with
/// <see cref="Prepare"/> on the scheduler it chooses, the loading and home screens' clips first; anything asked for
/// before that starts on the default scheduler. The synchronous properties wait for their clip.
/// </summary>
public static class SoundBank
{
    static readonly Making _buttonClick = Effect("ButtonClick", Effects.ButtonClick, 0.5f);
    static readonly Making _toolClick = Effect("ToolClick", Effects.ToolClick, 0.55f);
    static readonly Making _error = Effect("Error", Effects.Error, 0.36f);
    static readonly Making _taskCompleted = Effect("TaskCompleted", Effects.TaskCompleted, 0.6f);
    static readonly Making _timeCountdown = Effect("TimeCountdown", Effects.TimeCountdown, 0.5f);
    static readonly Making _popUp = Effect("PopUp", Effects.PopUp, 0.45f);
    static readonly Making _levelCleared = Effect("LevelCleared", Effects.LevelCleared, 0.65f);
    static readonly Making _levelFailed = Effect("LevelFailed", Effects.LevelFailed, 0.48f);
    static readonly Making _starLanded = Effect("StarLanded", Effects.StarLanded, 0.5f);

    static readonly Making _gameplayMusic = new(() => LoopClip("GameplayMusic", Music.Gameplay()));
    static readonly Making _menuMusic = new(() => LoopClip("MenuMusic", Music.Menu()));

    /// <summary>The order <see cref="Prepare"/> starts them in: what the loading and home screens play comes first.</summary>
    static readonly Making[] _startOrder =
        [_buttonClick, _popUp, _menuMusic, _toolClick, _error, _taskCompleted, _timeCountdown, _levelCleared, _levelFailed, _starLanded, _gameplayMusic];

    /// <summary>Peak of the music loops, below the effects so that those stand out.</summary>
    public const float MusicPeak = 0.42f;

    public static AudioClip ButtonClick => _buttonClick.Clip;
    public static AudioClip ToolClick => _toolClick.Clip;
    public static AudioClip Error => _error.Clip;
    public static AudioClip TaskCompleted => _taskCompleted.Clip;
    public static AudioClip TimeCountdown => _timeCountdown.Clip;
    public static AudioClip PopUp => _popUp.Clip;
    public static AudioClip LevelCleared => _levelCleared.Clip;
    public static AudioClip LevelFailed => _levelFailed.Clip;
    public static AudioClip StarLanded => _starLanded.Clip;

    /// <summary>
    /// The making of the clip a source of that name plays, or null while nobody has started it (this never starts
    /// it: the host decides when sounds are made).
    /// </summary>
    public static Task<AudioClip>? Started(string name) => Named(name).Started;

    static Making Named(string name) => name switch
    {
        "ButtonClick" => _buttonClick,
        "ToolClick" => _toolClick,
        "Error" => _error,
        "TaskCompleted" => _taskCompleted,
        "TimeCountdown" => _timeCountdown,
        "PopUp" => _popUp,
        "LevelCleared" => _levelCleared,
        "LevelFailed" => _levelFailed,
        "StarLanded" => _starLanded,
        "GameplayMusic" => _gameplayMusic,
        "MenuMusic" => _menuMusic,
        _ => throw new ArgumentException($"There is no clip {name}.", nameof(name)),
    };

    /// <summary>The gameplay loop, being made in the background until the task completes.</summary>
    public static Task<AudioClip> GameplayMusic => _gameplayMusic.Task;

    /// <summary>The menu loop, being made in the background until the task completes.</summary>
    public static Task<AudioClip> MenuMusic => _menuMusic.Task;

    /// <summary>Completes when both music loops are made (starting them if nobody has yet).</summary>
    public static Task MusicReady => Task.WhenAll(GameplayMusic, MenuMusic);

    /// <summary>
    /// Starts making every clip on <paramref name="scheduler"/> in the order the screens need them; a clip asked for
    /// before it is ready is handed to its source when it is (see <see cref="MusicHandOver"/>).
    /// </summary>
    public static void Prepare(TaskScheduler scheduler)
    {
        foreach (var clip in _startOrder)
        {
            clip.Start(scheduler);
        }
    }

    /// <summary>
    /// Makes the short effects now and starts the music on the default scheduler (for hosts that want every effect
    /// at hand from the first frame, such as the test harness).
    /// </summary>
    public static void MakeEffects()
    {
        _ = MusicReady;
        foreach (var clip in _startOrder)
        {
            if (clip != _menuMusic && clip != _gameplayMusic)
            {
                _ = clip.Clip;
            }
        }
    }

    /// <summary>The clip of a finished task, or null while it is still being made (or if making it failed).</summary>
    public static AudioClip? IfReady(Task<AudioClip>? task) => task is { IsCompletedSuccessfully: true } ? task.Result : null;

    static Making Effect(string name, Func<float[]> make, float peak) => new(() => Synth.ToClip(name, make(), peak));

    /// <summary>One clip's synthesis: started once, on the first scheduler that asks.</summary>
    sealed class Making(Func<AudioClip> make)
    {
        readonly Lock _gate = new();
        Task<AudioClip>? _task;

        public Task<AudioClip> Task => Start(TaskScheduler.Default);

        public Task<AudioClip>? Started
        {
            get
            {
                lock (_gate)
                {
                    return _task;
                }
            }
        }

        public AudioClip Clip => Task.GetAwaiter().GetResult();

        public Task<AudioClip> Start(TaskScheduler scheduler)
        {
            lock (_gate)
            {
                return _task ??= System.Threading.Tasks.Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.None, scheduler);
            }
        }
    }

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
