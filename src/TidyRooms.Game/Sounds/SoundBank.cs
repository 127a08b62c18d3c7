using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// The clips of every row of <see cref="SoundTable"/>, synthesized once per process on background tasks. A host starts
/// them all with <see cref="Prepare"/> on the scheduler it chooses, what the loading and home screens need first;
/// anything asked for before that starts on the default scheduler. The synchronous lookups wait for their clips.
/// </summary>
public static class SoundBank
{
    static readonly Dictionary<string, Making> Makings = SoundTable.Rows.ToDictionary(r => r.Name, r => new Making(() => Finish(r)));

    /// <summary>The order <see cref="Prepare"/> starts them in: by how early a screen needs them, then as the table lists them.</summary>
    static readonly SoundRow[] StartOrder = [.. SoundTable.Rows.OrderBy(r => r.Need)];

    /// <summary>Every take of the row of that name (waits for them to be made).</summary>
    public static AudioClip[] Takes(string name) => Named(name).Takes;

    /// <summary>The first take of the row of that name (waits for it to be made).</summary>
    public static AudioClip Clip(string name) => Takes(name)[0];

    /// <summary>
    /// The making of the takes a source of that name plays, or null while nobody has started it (this never starts it:
    /// the host decides when sounds are made).
    /// </summary>
    public static Task<AudioClip[]>? Started(string name) => Named(name).Started;

    /// <summary>Completes when both music loops are made (starting them if nobody has yet).</summary>
    public static Task MusicReady => Task.WhenAll(SoundTable.Rows.Where(r => r.IsMusic).Select(r => Named(r.Name).Task));

    /// <summary>
    /// Makes the loading and home screens' clips on <paramref name="scheduler"/>, one row after the other (one worker
    /// at a time, so that the making never holds more than one row's buffers nor takes more than one core from the
    /// frames); a clip asked for before it is ready is handed to its source when it is (see <see cref="ClipHandOver"/>).
    /// The rooms' clips follow with <see cref="MakeForRooms"/>, a room's ambience with <see cref="StartWhenNeeded"/>.
    /// </summary>
    public static void Prepare(TaskScheduler scheduler)
    {
        _scheduler = scheduler;
        GivesBackRoomSounds = true;
        MakeInTurn(SoundNeed.Home);
    }

    static TaskScheduler? _scheduler;
    static int _forRooms;

    /// <summary>
    /// Starts making, in turn, every clip only rooms play (once until they are given back; the map calls it, so they are
    /// ready in the room).
    /// </summary>
    public static void MakeForRooms()
    {
        if (Interlocked.Exchange(ref _forRooms, 1) == 0)
        {
            MakeInTurn(SoundNeed.Room);
        }
    }

    /// <summary>
    /// True where the clips only rooms play are let go once the player is back home and made again on the way to a
    /// room: set by <see cref="Prepare"/>, for a host that makes sounds as they are needed. Where every clip is made
    /// at once (<see cref="MakeEffects"/>, the test harness) they stay at hand.
    /// </summary>
    public static bool GivesBackRoomSounds { get; set; }

    /// <summary>
    /// Lets the clips only rooms play go (the player is back home, and a screen's sources let them go), where
    /// <see cref="GivesBackRoomSounds"/>: <see cref="MakeForRooms"/> makes them again. A row still being made is kept.
    /// </summary>
    public static void GiveBackRoomSounds()
    {
        if (!GivesBackRoomSounds)
        {
            return;
        }
        foreach (var row in RoomRows)
        {
            Named(row.Name).Forget();
        }
        Interlocked.Exchange(ref _forRooms, 0);
    }

    static readonly SoundRow[] RoomRows = [.. SoundTable.Rows.Where(r => r.Need == SoundNeed.Room)];

    static void MakeInTurn(SoundNeed need)
    {
        var queue = StartOrder.Where(r => r.Need == need).Select(r => Named(r.Name)).ToArray();
        Task.Factory.StartNew(() =>
        {
            foreach (var making in queue)
            {
                making.MakeHere();
            }
        }, CancellationToken.None, TaskCreationOptions.None, _scheduler ?? TaskScheduler.Default);
    }

    /// <summary>Starts making one row (a room's ambience, when its room opens), on the host's scheduler.</summary>
    public static void StartWhenNeeded(string name) => Named(name).Start(_scheduler ?? TaskScheduler.Default);

    /// <summary>Lets a row's clips go (a room's ambience once the room is left); asked for again, they are made again.</summary>
    public static void Forget(string name) => Named(name).Forget();

    /// <summary>
    /// Makes the short sounds now and starts the loops on the default scheduler (for hosts that want every effect at
    /// hand from the first frame, such as the test harness).
    /// </summary>
    public static void MakeEffects()
    {
        _ = MusicReady;
        foreach (var row in StartOrder.Where(r => !r.IsMusic))
        {
            _ = Named(row.Name).Takes;
        }
    }

    /// <summary>The takes of a finished making, or null while they are still being made (or if making them failed).</summary>
    public static AudioClip[]? IfReady(Task<AudioClip[]>? task) => task is { IsCompletedSuccessfully: true } ? task.Result : null;

    static Making Named(string name) =>
        Makings.TryGetValue(name, out var making) ? making : throw new ArgumentException($"There is no sound {name}.", nameof(name));

    static AudioClip[] Finish(SoundRow row)
    {
        var buffers = row.Make();
        var clips = new AudioClip[buffers.Length];
        for (var i = 0; i < buffers.Length; i++)
        {
            var name = i == 0 ? row.Name : $"{row.Name}#{i + 1}";
            clips[i] = row.IsMusic ? LoopClip(name, buffers[i], row) : Synth.ToClip(name, buffers[i], row.LevelOf(i));
        }
        return clips;
    }

    /// <summary>An ambience's peaks (a clock's tick, a log's snap) stay under −14 dBFS, so that none pokes out of the music.</summary>
    const float AmbienceCeiling = 0.2f;

    /// <summary>One row's synthesis: started once, on the first scheduler that asks.</summary>
    sealed class Making(Func<AudioClip[]> make)
    {
        readonly Lock _gate = new();
        Task<AudioClip[]>? _task;

        public Task<AudioClip[]> Task => Start(TaskScheduler.Default);

        public Task<AudioClip[]>? Started
        {
            get
            {
                lock (_gate)
                {
                    return _task;
                }
            }
        }

        public AudioClip[] Takes => Task.GetAwaiter().GetResult();

        public void Forget()
        {
            lock (_gate)
            {
                if (_task is { IsCompleted: true })
                {
                    _task = null;
                }
            }
        }

        /// <summary>Makes the clips on this thread unless their making has started elsewhere (then waits for it).</summary>
        public void MakeHere()
        {
            Task<AudioClip[]> task;
            var mine = false;
            lock (_gate)
            {
                if (_task is null)
                {
                    _task = new Task<AudioClip[]>(make);
                    mine = true;
                }
                task = _task;
            }
            if (mine)
            {
                task.RunSynchronously(TaskScheduler.Default); // a failure stays in the task, for the hand-over to report
            }
            else
            {
                ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            }
        }

        public Task<AudioClip[]> Start(TaskScheduler scheduler)
        {
            lock (_gate)
            {
                return _task ??= System.Threading.Tasks.Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.None, scheduler);
            }
        }
    }

    /// <summary>
    /// A loop keeps its exact length (whole bars) and its ends as they are (they join each other): no DC filter, whose
    /// settling would differ from start to end, and no sealing fade, which would be a dip at every pass of the seam.
    /// </summary>
    static AudioClip LoopClip(string name, float[] buf, SoundRow row)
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
        Synth.ToLoudness(buf, row.Level, row.Kind == SoundKind.Ambience ? AmbienceCeiling : Synth.Ceiling);
        return new AudioClip(name, Synth.ToPcm(buf), Synth.Rate);
    }
}
