using TidyRooms.Engine;

namespace TidyRooms.Desktop.Audio;

/// <summary>
/// The game's own mixer: every voice reads its clip at its own speed and is summed into one mono stream at
/// <see cref="Rate"/>. The main thread starts, stops and turns voices; the sound device's thread calls <see cref="Mix"/>
/// whenever it wants more, so sound goes on whether or not frames are drawn. Every change of level is a short ramp: a
/// stop fades the voice out over <see cref="FadeSeconds"/>, a new volume is reached over as long, so nothing clicks.
/// </summary>
public sealed class VoiceMixer
{
    public const int Rate = 44100;
    public const float FadeSeconds = 0.005f;

    /// <summary>How much a level moves per output sample: from full to nothing in <see cref="FadeSeconds"/>.</summary>
    const float Ramp = 1f / (FadeSeconds * Rate);

    sealed class Voice
    {
        public required short[] Samples;
        public double Position;
        public double Step;
        public bool Loop;
        public float Level;
        public float Target;
        public bool Stopping;
    }

    readonly Lock _gate = new();
    readonly Dictionary<int, Voice> _voices = [];
    readonly List<int> _finished = [];
    float _master = 1f;
    float _masterTarget = 1f;
    int _next;

    /// <summary>Voices that still sound (stopping ones included, until their fade has ended).</summary>
    public int VoiceCount
    {
        get
        {
            lock (_gate)
            {
                return _voices.Count;
            }
        }
    }

    /// <summary>Silences the whole mix (ramped), the voices going on unheard.</summary>
    public bool Muted
    {
        set
        {
            lock (_gate)
            {
                _masterTarget = value ? 0f : 1f;
            }
        }
    }

    public int Play(AudioClip clip, float volume, bool loop, float pitch)
    {
        lock (_gate)
        {
            var id = ++_next;
            if (clip.Samples.Length > 0 && clip.SampleRate > 0)
            {
                var level = Math.Clamp(volume, 0f, 1f);
                // a voice starts at its level: a clip's own first samples are its attack
                _voices[id] = new Voice
                {
                    Samples = clip.Samples,
                    Step = clip.SampleRate / (double)Rate * Math.Clamp(pitch, 0.25f, 4f),
                    Loop = loop,
                    Level = level,
                    Target = level,
                };
            }
            return id;
        }
    }

    public void Stop(int voice)
    {
        lock (_gate)
        {
            if (_voices.TryGetValue(voice, out var v))
            {
                v.Stopping = true;
                v.Target = 0f;
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (_gate)
        {
            if (_voices.TryGetValue(voice, out var v) && !v.Stopping)
            {
                v.Target = Math.Clamp(volume, 0f, 1f);
            }
        }
    }

    /// <summary>Drops every voice that does not loop (sounds asked for before the device was there are not played late).</summary>
    public void DropOneShots()
    {
        lock (_gate)
        {
            foreach (var (id, v) in _voices)
            {
                if (!v.Loop)
                {
                    _finished.Add(id);
                }
            }
            RemoveFinished();
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix (mono, full scale ±1).</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var (id, v) in _voices)
            {
                if (MixVoice(v, output))
                {
                    _finished.Add(id);
                }
            }
            RemoveFinished();
            for (var i = 0; i < output.Length; i++)
            {
                _master = Toward(_master, _masterTarget);
                output[i] = SoftClip(output[i] * _master);
            }
        }
    }

    /// <summary>Adds one voice into the output; true when it has ended (its clip is over, or its fade-out is done).</summary>
    static bool MixVoice(Voice v, Span<float> output)
    {
        var s = v.Samples;
        var n = s.Length;
        for (var i = 0; i < output.Length; i++)
        {
            if (v.Position >= n)
            {
                if (!v.Loop)
                {
                    return true;
                }
                v.Position -= n;
            }
            v.Level = Toward(v.Level, v.Target);
            if (v.Stopping && v.Level <= 0f)
            {
                return true;
            }
            var at = (int)v.Position;
            var frac = (float)(v.Position - at);
            var next = at + 1 < n ? s[at + 1] : v.Loop ? s[0] : 0;
            var sample = (s[at] + (next - s[at]) * frac) / 32768f;
            output[i] += sample * v.Level;
            v.Position += v.Step;
        }
        return false;
    }

    /// <summary>Where several loud voices add up past full scale, they are rounded off above <see cref="Knee"/> instead of cut flat.</summary>
    public const float Knee = 0.8f;

    /// <summary>Leaves the mix alone up to the knee; above it bends it smoothly towards full scale, which it never reaches.</summary>
    public static float SoftClip(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }
        var bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(bent, x);
    }

    static float Toward(float level, float target) =>
        level < target ? MathF.Min(target, level + Ramp) : level > target ? MathF.Max(target, level - Ramp) : level;

    void RemoveFinished()
    {
        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }
        _finished.Clear();
    }
}
