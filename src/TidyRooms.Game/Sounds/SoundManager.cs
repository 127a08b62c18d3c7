using System.Collections;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Audio;

/// <summary>
/// Owns the game's sound effects and its two music tracks. One manager serves the whole run: its object
/// survives scene loads and everyone reaches it through <see cref="Instance"/>. Each source sits on a
/// direct child of the manager's object.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Effects may play (1) or not (0); loaded from "SoundOn".</summary>
    public static int soundOn = 1;

    /// <summary>Music may play (1) or not (0); loaded from "MusicOn".</summary>
    public static int musicOn = 1;

    /// <summary>The manager found by the first use of <see cref="Instance"/>.</summary>
    public static SoundManager? instance;

    public AudioSource? buttonClick;
    public AudioSource? menuMusic;
    public AudioSource? gameplayMusic;
    public AudioSource? toolClick;
    public AudioSource? taskCompleted;
    public AudioSource? error;
    public AudioSource? timeCountdown;
    public AudioSource? popup;
    public AudioSource? levelCleared;
    public AudioSource? levelFailed;

    /// <summary>The ping of a star landing in a tidied room's pop-up.</summary>
    public AudioSource? starLanded;

    /// <summary>Handling things: picked up, set down, settling into place, binned, cleaned, a picture upright, a door shut.</summary>
    public AudioSource? lift;
    public AudioSource? land;
    public AudioSource? fit;
    public AudioSource? bin;
    public AudioSource? stroke;
    public AudioSource? tick;
    public AudioSource? thud;

    /// <summary>Chooses and crossfades the music of each screen.</summary>
    public MusicDirector? director;

    /// <summary>The music sources fading out because music was switched off (see <see cref="FadeOut"/>).</summary>
    readonly HashSet<AudioSource> _fading = [];

    /// <summary>The soft tick of a grab that has to wait while a tool cleans.</summary>
    public AudioSource? busy;

    /// <summary>The sweep of the room's change at its end.</summary>
    public AudioSource? wipe;

    /// <summary>The manager of the run: found among the loaded objects on first use, then remembered.</summary>
    public static SoundManager Instance
    {
        get
        {
            instance ??= GameObject.FindObjectOfType<SoundManager>();
            return instance!;
        }
    }

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        SoundChoices.LoadAtStart();
        ApplyEffectsSwitch();
        ApplyMusicSwitch();
        SoundVolumes.Apply(this);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    /// <summary>
    /// The all-sound button of the home, map and room screens. Switching off silences effects and music at once and
    /// remembers which of them played; switching on brings back exactly those (both when nothing is remembered).
    /// Both choices are stored and saved.
    /// </summary>
    public void SetSound(bool enabled)
    {
        if (enabled)
        {
            var restore = PlayerPrefs.GetInt(PrefKeys.SoundButtonRestore, Both);
            if (restore is not (EffectsBit or MusicBit or Both))
            {
                restore = Both;
            }
            soundOn = (restore & EffectsBit) != 0 ? 1 : 0;
            musicOn = (restore & MusicBit) != 0 ? 1 : 0;
        }
        else
        {
            var playing = (soundOn == 1 ? EffectsBit : 0) | (musicOn == 1 ? MusicBit : 0);
            PlayerPrefs.SetInt(PrefKeys.SoundButtonRestore, playing == 0 ? Both : playing);
            soundOn = 0;
            musicOn = 0;
        }
        SoundChoices.Store();
        ApplyEffectsSwitch();
        ApplyMusicSwitch();
    }

    const int EffectsBit = 1;
    const int MusicBit = 2;
    const int Both = EffectsBit | MusicBit;

    /// <summary>Mutes or unmutes every effect source as <see cref="soundOn"/> says.</summary>
    public void ApplyEffectsSwitch()
    {
        foreach (var source in ChildSources().Where(s => !IsMusic(s)))
        {
            source.mute = soundOn == 0;
        }
    }

    /// <summary>Mutes the music sources at once when <see cref="musicOn"/> is 0; otherwise unmutes them and starts the screen's music.</summary>
    public void ApplyMusicSwitch()
    {
        foreach (var source in ChildSources().Where(IsMusic))
        {
            source.mute = musicOn == 0;
        }
        Play_SceneMusic();
    }

    /// <summary>True for the sources of music and ambience rows; every other child source plays effects.</summary>
    public bool IsMusic(AudioSource source) => SoundTable.Find(source.gameObject.name) is { IsMusic: true };

    /// <summary>The manager's sources, one on each of its child objects.</summary>
    internal IEnumerable<AudioSource> ChildSources() =>
        transform.Children.Select(c => c.gameObject.GetComponent<AudioSource>()).OfType<AudioSource>();

    public void Play_ButtonClick() => PlayEffect(buttonClick);

    /// <summary>Plays the tool click unless it still sounds.</summary>
    public void Play_ToolClick() => PlayEffect(toolClick, unlessPlaying: true);

    public void Play_Error() => PlayEffect(error);

    /// <summary>The task chime, one step up its scale for each part of the room done (its last step only for the last task).</summary>
    public void Play_TaskCompleted() => PlayEffect(taskCompleted, take: TaskChime.Step(GameData.CompletedTasks + 1, GameData.TotalTasks, Takes(taskCompleted)));

    /// <summary>The bell of a star landing in a tidied room's pop-up: the first, second or third star's own (0, 1, 2).</summary>
    public void Play_StarLanded(int star) => PlayEffect(starLanded, take: star);

    /// <summary>The sweep of the room's change, the wipe from the room as it began to the tidy room.</summary>
    public void Play_Wipe() => PlayEffect(wipe);

    public void Play_LevelCleared() => PlayEffect(levelCleared);

    public void Play_LevelFailed() => PlayEffect(levelFailed);

    /// <summary>Plays the "busy" tick unless it still sounds.</summary>
    public void Play_Busy() => PlayEffect(busy, unlessPlaying: true);

    /// <summary>An item picked up: a light touch of its material.</summary>
    public void Play_Lift(ItemMaterial material) => PlayEffect(lift, group: (int)material);

    /// <summary>An item set down: its material's landing, a larger thing's deeper and longer.</summary>
    public void Play_Land(ItemMaterial material, bool large) => PlayEffect(land, group: (int)material * 2 + (large ? 1 : 0));

    /// <summary>The small click of an item settling into its place.</summary>
    public void Play_Fit() => PlayEffect(fit);

    /// <summary>Rubbish dropped into the bin: its thunk and the bag's rustle.</summary>
    public void Play_Bin() => PlayEffect(bin);

    /// <summary>A tool's stroke while it cleans: the duster's swish, the brush's scrub, the sponge's squelch.</summary>
    public void Play_Stroke(ToolType tool) => PlayEffect(stroke, group: tool switch { ToolType.duster => 0, ToolType.brush => 1, _ => 2 });

    /// <summary>A picture's wooden tick as it comes upright.</summary>
    public void Play_Tick() => PlayEffect(tick);

    /// <summary>A door or lid shutting.</summary>
    public void Play_Thud() => PlayEffect(thud);

    /// <summary>Plays the countdown tick from its start.</summary>
    public void Play_TimeCountdown() => PlayEffect(timeCountdown);

    public void Stop_TimeCountdown() => timeCountdown?.Stop();

    /// <summary>Plays the pop-up sound after <paramref name="delay"/> seconds.</summary>
    public void Play_PopUp(float delay)
    {
        if (HasClip(popup) && soundOn == 1)
        {
            StartCoroutine(PlayClip(popup!, delay));
        }
    }

    /// <summary>Starts the gameplay music unless it already plays.</summary>
    public void Play_GameplayMusic() => PlayMusic(gameplayMusic, unlessPlaying: true);

    public void Play_MenuMusic() => PlayMusic(menuMusic);

    public void Stop_MenuMusic()
    {
        if (HasClip(menuMusic) && musicOn == 1)
        {
            menuMusic!.Stop();
        }
    }

    /// <summary>Fades the gameplay music out and stops it.</summary>
    public void Stop_GameplayMusic()
    {
        if (HasClip(gameplayMusic) && musicOn == 1)
        {
            StartCoroutine(FadeOut(gameplayMusic!, 0.005f));
        }
    }

    /// <summary>Starts the music of the screen now shown unless it plays (a loop that arrives late starts through this too).</summary>
    public void Play_SceneMusic() => director?.StartNow();

    /// <summary>Fades out every music and ambience source that plays, as <see cref="Stop_GameplayMusic"/> does the gameplay loop.</summary>
    public void Stop_SceneMusic()
    {
        if (musicOn != 1)
        {
            return;
        }
        foreach (var source in ChildSources().Where(s => IsMusic(s) && s.isPlaying && s.clip is not null && !IsFading(s)))
        {
            StartCoroutine(FadeOut(source, 0.005f));
        }
    }

    /// <summary>The loop the screen now shown plays (the menu loop, or in a room the gameplay loop).</summary>
    public AudioSource? SceneMusic => director?.SceneLoop ?? gameplayMusic;

    /// <summary>True while the source fades out through <see cref="FadeOut"/>.</summary>
    public bool IsFading(AudioSource source) => _fading.Contains(source);

    /// <summary>
    /// Every effect's play: when its source has a clip and effects are on (and, if asked, it is not sounding already),
    /// one of its takes plays.
    /// </summary>
    /// <param name="take">Which take plays; by default one at random, never the one before.</param>
    /// <param name="group">Or which group of takes it is chosen from (one material's, say; see <see cref="Impacts"/>).</param>
    void PlayEffect(AudioSource? source, bool unlessPlaying = false, int? take = null, int? group = null)
    {
        if (!HasClip(source) || soundOn != 1 || (unlessPlaying && source!.isPlaying))
        {
            return;
        }
        var takes = source!.gameObject.GetComponent<ClipTakes>();
        var chosen = take is { } at ? takes?.At(at) : group is { } g ? takes?.NextIn(g, Impacts.Takes) : takes?.Next();
        if (chosen is not null)
        {
            source.clip = chosen;
        }
        if (SoundTable.Find(source.gameObject.name) is { Varied: true })
        {
            // a few percent higher or lower, and up to 1 dB softer: thirty placements never sound the same twice
            source.pitch = 1f + 0.04f * (2f * (float)ClipTakes.Dice.NextDouble() - 1f);
            source.Play(1f - 0.11f * (float)ClipTakes.Dice.NextDouble());
            return;
        }
        source.Play();
    }

    /// <summary>How many takes the source's sound has.</summary>
    static int Takes(AudioSource? source) => source?.gameObject.GetComponent<ClipTakes>()?.Takes.Count ?? 0;

    /// <summary>Every music play: when its source has a clip and music is on (and, if asked, it is not playing already).</summary>
    static void PlayMusic(AudioSource? source, bool unlessPlaying = false)
    {
        if (HasClip(source) && musicOn == 1 && !(unlessPlaying && source!.isPlaying))
        {
            source!.Play();
        }
    }

    /// <summary>Mutes the source of every direct child of the manager's object.</summary>
    public void MuteAllSounds() => SetChildrenMute(true);

    /// <summary>Unmutes the source of every direct child of the manager's object.</summary>
    public void UnmuteAllSounds() => SetChildrenMute(false);

    /// <summary>Waits <paramref name="delay"/> seconds, then plays the source.</summary>
    public IEnumerator PlayClip(AudioSource source, float delay)
    {
        yield return new WaitForSeconds(delay);
        source.Play();
    }

    /// <summary>Lowers the volume by at most <paramref name="step"/> each frame; at 0 stops the source and gives its volume back.</summary>
    public IEnumerator FadeOut(AudioSource source, float step)
    {
        float startVolume = source.volume;
        _fading.Add(source);
        while (true)
        {
            if (source.volume <= 0f)
            {
                source.Stop();
                source.volume = startVolume;
                _fading.Remove(source);
                yield break;
            }
            source.volume = MoveTowards(source.volume, 0f, step);
            yield return null;
        }
    }

    static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;

    static bool HasClip(AudioSource? source) => source is not null && source.clip is not null;

    void SetChildrenMute(bool value)
    {
        foreach (var source in ChildSources())
        {
            source.mute = value;
        }
    }

    internal static void ResetForNewRun()
    {
        soundOn = 1;
        musicOn = 1;
        instance = null;
    }
}
