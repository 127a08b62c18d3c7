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
    /// <summary>Starts a voice for a source; returns a handle for <see cref="Stop"/> and <see cref="SetVolume"/>.</summary>
    int Play(AudioClip clip, float volume, bool loop);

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

    public int Play(AudioClip clip, float volume, bool loop) => ++_next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsAvailable => false;
    public bool Muted { get; set; }
}

/// <summary>Plays a clip. The source is "playing" until the clip's length has passed (or forever when looping).</summary>
public sealed class AudioSource : Behaviour
{
    int _voice;
    float _volume = 1f;
    float _gain = 1f;
    bool _mute;
    double _endsAt = double.NegativeInfinity;
    bool _looping;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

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

    public bool isPlaying => _voice != 0 && (_looping || gameObject.World.RealtimeExact < _endsAt);

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    public void Play()
    {
        if (clip is null)
        {
            return;
        }
        Stop();
        var w = gameObject.World;
        _looping = loop;
        _voice = w.Audio.Play(clip, Heard, loop);
        _endsAt = w.RealtimeExact + clip.length;
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            gameObject.World.Audio.Stop(_voice);
            _voice = 0;
        }
        _endsAt = double.NegativeInfinity;
    }

    float Heard => _mute ? 0f : _volume * _gain;

    void ApplyVolume()
    {
        if (_voice != 0 && !IsDestroyed)
        {
            gameObject.World.Audio.SetVolume(_voice, Heard);
        }
    }
}
