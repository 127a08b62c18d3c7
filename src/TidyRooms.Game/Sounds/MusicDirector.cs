using TidyRooms.Engine;
using TidyRooms.Game.Content.Sounds;

namespace TidyRooms.Game.Audio;

/// <summary>
/// Chooses what music plays: the calm menu loop on the loading, home and map screens, the room's loop in a room, and
/// under it that room's quiet ambience. A change of screen crossfades the loops over <see cref="CrossfadeSeconds"/>;
/// a loop that fades out is stopped, so it starts from its beginning when it comes back. While music is switched
/// off, or a loop fades out because it was switched off, the director leaves the sources alone.
/// </summary>
public sealed class MusicDirector : Behaviour
{
    public const float CrossfadeSeconds = 1.5f;

    /// <summary>The scene whose music is the gameplay loop.</summary>
    public const string RoomScene = Content.Rooms.RoomBuilder.Name;

    /// <summary>The scene on the way to a room: the rooms' sounds are made from there on.</summary>
    const string MapScene = Content.MapBuilder.Name;

    /// <summary>The scene where the rooms' sounds are given back (made again once the map opens).</summary>
    const string HomeScene = Content.HomeBuilder.Name;

    public SoundManager? manager;

    /// <summary>True while a room is the scene.</summary>
    public static bool InRoom => SceneManager.GetActiveScene().name == RoomScene;

    /// <summary>The loop the current scene plays.</summary>
    public AudioSource? SceneLoop => manager is null ? null : InRoom ? manager.gameplayMusic : manager.menuMusic;

    /// <summary>Starts the scene's loop at once, at full volume, unless it plays (the first start, music switched on, a loop that arrived late).</summary>
    public void StartNow()
    {
        if (manager is null || SoundManager.musicOn != 1 || SceneLoop is not { clip: not null } loop || manager.IsFading(loop) || loop.isPlaying)
        {
            return;
        }
        loop.volume = 1f;
        loop.Play();
    }

    /// <summary>The rooms' ambience rows, each with its source found by name.</summary>
    static readonly SoundRow[] AmbienceRows = [.. SoundTable.Rows.Where(r => r.Kind == SoundKind.Ambience)];

    bool _roomSoundsAsked;

    /// <summary>The rows only rooms play (their effects and the rooms' loop), each with its source found by name.</summary>
    static readonly SoundRow[] RoomRows = [.. SoundTable.Rows.Where(r => r.Need == SoundNeed.Room)];

    AudioSource?[]? _roomSources;

    /// <summary>
    /// Back home, the rooms' sounds go (about 14 MiB of samples): each source lets its clips go once it is silent (the
    /// room's loop fades out first; a clip that arrives meanwhile goes too), and the bank lets them go, to make them
    /// again when the map opens.
    /// </summary>
    void GiveBackRoomSounds(bool cameHome)
    {
        _roomSources ??= [.. RoomRows.Select(r => r.SourceIn(manager!))];
        var given = cameHome;
        foreach (var source in _roomSources)
        {
            if (source is { clip: not null, isPlaying: false, IsDestroyed: false } && !manager!.IsFading(source))
            {
                source.gameObject.GetComponent<ClipTakes>()?.Clear();
                given = true;
            }
        }
        if (given)
        {
            SoundBank.GiveBackRoomSounds();
        }
    }

    /// <summary>Found once: the ambience rows' sources, and the plays and stops of the two loops (no allocation a frame).</summary>
    AudioSource?[]? _ambiences;
    Action? _playMenu, _stopMenu, _playGameplay, _stopGameplay;

    protected override void Update()
    {
        if (manager is null)
        {
            return;
        }
        var scene = SceneManager.GetActiveScene().name;
        if (!_roomSoundsAsked && scene is MapScene or RoomScene)
        {
            _roomSoundsAsked = true;
            SoundBank.MakeForRooms(); // the player is on the way to a room: its sounds are made meanwhile
            ClipHandOver.AttachIfWaiting(manager); // they were given back at home: the sources wait for them again
        }
        if (scene == HomeScene && SoundBank.GivesBackRoomSounds)
        {
            GiveBackRoomSounds(cameHome: _roomSoundsAsked);
            _roomSoundsAsked = false;
        }
        if (SoundManager.musicOn != 1)
        {
            return;
        }
        var step = Time.unscaledDeltaTime / CrossfadeSeconds;
        var inRoom = scene == RoomScene;
        _ambiences ??= FindOnce();
        Steer(manager.menuMusic, !inRoom, step, otherAudible: Audible(manager.gameplayMusic), _playMenu!, _stopMenu!);
        Steer(manager.gameplayMusic, inRoom, step, otherAudible: Audible(manager.menuMusic), _playGameplay!, _stopGameplay!);
        var room = inRoom ? State.GameData.CurrentLevel : 0;
        for (var i = 0; i < AmbienceRows.Length; i++)
        {
            SteerAmbience(AmbienceRows[i], _ambiences[i], AmbienceRows[i].Room == room, step);
        }
    }

    /// <summary>The sources and the loops' plays and stops, found on the first frame (a lambda here would allocate every frame).</summary>
    AudioSource?[] FindOnce()
    {
        var m = manager!;
        _playMenu = m.Play_MenuMusic;
        _stopMenu = m.Stop_MenuMusic;
        _playGameplay = m.Play_GameplayMusic;
        _stopGameplay = () => m.gameplayMusic?.Stop();
        return [.. AmbienceRows.Select(r => r.SourceIn(m))];
    }

    /// <summary>Fades a loop in or out, started and stopped through the manager's own plays and stops of it.</summary>
    void Steer(AudioSource? source, bool wanted, float step, bool otherAudible, Action play, Action stop)
    {
        if (source is not { clip: not null } || manager!.IsFading(source))
        {
            return;
        }
        if (wanted)
        {
            if (!source.isPlaying)
            {
                source.volume = otherAudible ? 0f : 1f; // crossfading from the other loop, else at once
                play();
            }
            source.volume = Toward(source.volume, 1f, step);
        }
        else if (source.isPlaying)
        {
            source.volume = Toward(source.volume, 0f, step);
            if (source.volume <= 0f)
            {
                stop();
                source.volume = 1f;
            }
        }
    }

    /// <summary>
    /// A room's ambience: made when its room opens and faded in once it is there; faded out when the room is left,
    /// and then given back (a room's ambience is made again when the room opens again).
    /// </summary>
    void SteerAmbience(SoundRow row, AudioSource? source, bool wanted, float step)
    {
        if (source is null || source.IsDestroyed || manager!.IsFading(source))
        {
            return;
        }
        if (!wanted)
        {
            if (source.isPlaying)
            {
                FadeAway(source, step);
                if (!source.isPlaying)
                {
                    source.gameObject.GetComponent<ClipTakes>()?.Clear(); // the room is left: its ambience goes
                    SoundBank.Forget(row.Name);
                }
            }
            return;
        }
        if (source.clip is null)
        {
            if (SoundBank.Started(row.Name) is null)
            {
                SoundBank.StartWhenNeeded(row.Name);
                ClipHandOver.AttachIfWaiting(manager);
            }
            return;
        }
        if (!source.isPlaying)
        {
            source.volume = 0f;
            source.Play();
        }
        source.volume = Toward(source.volume, 1f, step);
    }

    static void FadeAway(AudioSource source, float step)
    {
        source.volume = Toward(source.volume, 0f, step);
        if (source.volume <= 0f)
        {
            source.Stop();
            source.volume = 1f;
        }
    }

    static bool Audible(AudioSource? source) => source is { isPlaying: true, volume: > 0f };

    static float Toward(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + Math.Sign(target - value) * step;
}
