namespace TidyRooms.Engine;

/// <summary>A sound: mono 16-bit PCM samples at a sample rate, made by the game's synthesizer.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = 44100)
{
    public string name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float length => SampleRate <= 0 ? 0 : Samples.Length / (float)SampleRate;
}

/// <summary>What a host's sound output does; the engine keeps the playing state itself.</summary>
public interface IAudioBackend
{
    /// <summary>
    /// Starts a voice: the clip at that volume, played <paramref name="pitch"/> times as fast (and as high); returns a
    /// handle for <see cref="Stop"/> and <see cref="SetVolume"/>. Voices of the same clip sound side by side.
    /// </summary>
    int Play(AudioClip clip, float volume, bool loop, float pitch);

    /// <summary>Ends a voice by fading it out over a few milliseconds, so that it is never cut dead.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>True when sound is actually heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Silences every voice at once (the window is minimised); the voices play on unheard.</summary>
    bool Muted { get; set; }
}

/// <summary>No sound device: nothing is heard, sources keep their state.</summary>
public sealed class SilentAudio : IAudioBackend
{
    int _next;

    public int Play(AudioClip clip, float volume, bool loop, float pitch) => ++_next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsAvailable => false;
    public bool Muted { get; set; }
}

/// <summary>
/// Plays a clip. Each play is a voice of its own: a clip played again while it still sounds plays beside its earlier
/// voices, up to <see cref="maxVoices"/>; past that the oldest is faded out. A looping source has one voice, which a
/// new play replaces. The source is "playing" while any of its voices lasts (a looping one, for ever).
/// </summary>
public sealed class AudioSource : Behaviour
{
    struct Voice(int id, double endsAt, float level)
    {
        public readonly int Id = id;
        public readonly double EndsAt = endsAt;
        public readonly float Level = level;
    }

    readonly List<Voice> _voices = [];
    float _volume = 1f;
    float _gain = 1f;
    bool _mute;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    /// <summary>How many plays may sound side by side before the oldest is faded out.</summary>
    public int maxVoices = 4;

    /// <summary>How fast (and so how high) the next plays go: 1 as made.</summary>
    public float pitch = 1f;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>
    /// A second volume, 0…1, that the game's mixer sets (the player's volume for music or effects); what is heard is
    /// <see cref="volume"/> × gain, so fades that move the volume leave the player's setting alone.
    /// </summary>
    public float gain
    {
        get => _gain;
        set
        {
            _gain = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool isPlaying
    {
        get
        {
            var now = gameObject.World.RealtimeExact;
            foreach (var v in _voices)
            {
                if (now < v.EndsAt)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The voices of this source that still sound.</summary>
    public int voiceCount
    {
        get
        {
            DropEnded();
            return _voices.Count;
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Plays the clip from its start as a new voice.</summary>
    public void Play() => Play(1f);

    /// <summary>Plays the clip from its start as a new voice, at <paramref name="level"/> of the source's volume.</summary>
    public void Play(float level)
    {
        if (clip is null)
        {
            return;
        }
        var w = gameObject.World;
        if (loop)
        {
            Stop();
        }
        else
        {
            DropEnded();
            while (_voices.Count >= Math.Max(1, maxVoices))
            {
                w.Audio.Stop(_voices[0].Id);
                _voices.RemoveAt(0);
            }
        }
        var speed = Math.Clamp(pitch, 0.25f, 4f);
        level = Math.Clamp(level, 0f, 1f);
        var id = w.Audio.Play(clip, Heard * level, loop, speed);
        var endsAt = loop ? double.PositiveInfinity : w.RealtimeExact + clip.length / speed;
        _voices.Add(new Voice(id, endsAt, level));
    }

    /// <summary>Ends every voice (each fades out over a few milliseconds).</summary>
    public void Stop()
    {
        if (_voices.Count == 0)
        {
            return;
        }
        var audio = gameObject.World.Audio;
        foreach (var v in _voices)
        {
            audio.Stop(v.Id);
        }
        _voices.Clear();
    }

    float Heard => _mute ? 0f : _volume * _gain;

    void DropEnded()
    {
        var now = gameObject.World.RealtimeExact;
        _voices.RemoveAll(v => now >= v.EndsAt);
    }

    void ApplyVolume()
    {
        if (_voices.Count == 0 || IsDestroyed)
        {
            return;
        }
        var audio = gameObject.World.Audio;
        foreach (var v in _voices)
        {
            audio.SetVolume(v.Id, Heard * v.Level);
        }
    }
}
