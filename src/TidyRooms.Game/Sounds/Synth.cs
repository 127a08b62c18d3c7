using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// The small synthesizer the game's sounds are made with: a float mixing buffer at 44.1 kHz, oscillators,
/// envelopes that always end at exact zero, simple filters, and the hand-over to a 16-bit clip.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;
    public const float TwoPi = MathF.PI * 2f;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Attack–decay–release envelope: a smooth rise over <paramref name="attack"/>, an exponential fall with time
    /// constant <paramref name="decay"/> (∞ for none), held until <paramref name="hold"/>, then a linear release to
    /// exactly zero at hold + release.
    /// </summary>
    public static float Env(float t, float attack, float decay, float hold, float release)
    {
        if (t < 0f)
        {
            return 0f;
        }
        float a = 1f;
        if (t < attack)
        {
            var x = t / attack;
            a = x * x * (3f - 2f * x);
        }
        float d = float.IsPositiveInfinity(decay) ? 1f : MathF.Exp(-MathF.Max(0f, t - attack) / decay);
        float r = 1f;
        if (t > hold)
        {
            r = MathF.Max(0f, 1f - (t - hold) / release);
        }
        return a * d * r;
    }

    /// <summary>One-pole low-pass over the whole buffer (cutoff in Hz).</summary>
    public static void LowPass(float[] buf, float cutoff)
    {
        float a = 1f - MathF.Exp(-TwoPi * cutoff / Rate);
        float y = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            y += a * (buf[i] - y);
            buf[i] = y;
        }
    }

    /// <summary>Removes any DC drift (a one-pole high-pass around 20 Hz); a buffer that starts at zero stays so.</summary>
    public static void RemoveDc(float[] buf)
    {
        float r = MathF.Exp(-TwoPi * 20f / Rate);
        float xPrev = 0f, y = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float x = buf[i];
            y = x - xPrev + r * y;
            xPrev = x;
            buf[i] = y;
        }
    }

    /// <summary>Short fades at both ends so that the first and last samples are exactly zero.</summary>
    public static void SealEnds(float[] buf, float seconds = 0.004f)
    {
        int n = Math.Min(buf.Length / 2, Math.Max(1, Samples(seconds)));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            buf[i] *= g;
            buf[buf.Length - 1 - i] *= g;
        }
    }

    /// <summary>The highest a finished clip's samples go: 1 dB under full scale.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Finishes a buffer into a 16-bit clip: DC removed, ends sealed, brought to its loudness.</summary>
    public static AudioClip ToClip(string name, float[] buf, float lufs)
    {
        RemoveDc(buf);
        SealEnds(buf);
        ToLoudness(buf, lufs);
        return new AudioClip(name, ToPcm(buf), Rate);
    }

    /// <summary>
    /// Scales the buffer to an integrated loudness of <paramref name="lufs"/>; where that would take a peak over
    /// <paramref name="ceiling"/> (by default <see cref="Ceiling"/>), a limiter holds it there (and the gain is found
    /// again, so the loudness is met).
    /// </summary>
    public static void ToLoudness(float[] buf, float lufs, float ceiling = Ceiling)
    {
        for (var pass = 0; pass < 6; pass++)
        {
            var measured = Loudness.Integrated(buf, Rate);
            if (double.IsNegativeInfinity(measured))
            {
                return;
            }
            var g = MathF.Pow(10f, (float)(lufs - measured) / 20f);
            for (var i = 0; i < buf.Length; i++)
            {
                buf[i] *= g;
            }
            if (MathF.Abs(g - 1f) < 0.002f && Limit(buf, ceiling) == 0)
            {
                return;
            }
            Limit(buf, ceiling);
        }
    }

    /// <summary>
    /// Holds every sample within ±<paramref name="ceiling"/> by a gain that dips 1 ms ahead of a peak and recovers over
    /// about 30 ms (so the dip is heard as no distortion); returns how many samples were over.
    /// </summary>
    public static int Limit(float[] buf, float ceiling)
    {
        var n = buf.Length;
        var over = 0;
        foreach (var v in buf)
        {
            over += MathF.Abs(v) > ceiling ? 1 : 0;
        }
        if (over == 0)
        {
            return 0; // nothing to hold, and nothing allocated for it
        }
        var need = new float[n];
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Abs(buf[i]);
            need[i] = a > ceiling ? ceiling / a : 1f;
        }
        var ahead = Samples(0.001);
        var recover = 1f - MathF.Exp(-1f / (0.03f * Rate));
        var g = 1f;
        // the lowest gain needed within the next millisecond, kept with a queue of falling minima
        var window = new float[n];
        var queue = new int[n];
        int head = 0, tail = 0;
        for (var i = n - 1; i >= 0; i--)
        {
            while (tail > head && need[queue[tail - 1]] >= need[i])
            {
                tail--;
            }
            queue[tail++] = i;
            while (queue[head] > i + ahead)
            {
                head++;
            }
            window[i] = need[queue[head]];
        }
        for (var i = 0; i < n; i++)
        {
            g = window[i] < g ? window[i] : g + recover * (window[i] - g);
            buf[i] *= MathF.Min(g, need[i]);
        }
        return over;
    }

    /// <summary>Converts to 16-bit samples (full scale = 1).</summary>
    public static short[] ToPcm(float[] buf)
    {
        var pcm = new short[buf.Length];
        for (int i = 0; i < buf.Length; i++)
        {
            pcm[i] = (short)Math.Clamp((int)MathF.Round(buf[i] * 32767f), -32767, 32767);
        }
        return pcm;
    }
}

/// <summary>Chamberlin state-variable filter, used for its band-pass output; the cutoff may change per sample.</summary>
public struct StateVariableFilter(float q)
{
    float _low, _band;
    readonly float _damp = 1f / q;

    /// <summary>Feeds one sample with the cutoff in Hz (kept under a sixth of the rate for stability).</summary>
    public float Process(float x, float cutoff)
    {
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoff, Synth.Rate / 6f) / Synth.Rate);
        _low += f * _band;
        float high = x - _low - _damp * _band;
        _band += f * high;
        return _band;
    }
}

/// <summary>A small deterministic noise source (xorshift), so every run makes the same sounds.</summary>
public struct Noise(uint seed)
{
    uint _s = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>White noise in [-1, 1].</summary>
    public float Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        return (_s / (float)uint.MaxValue) * 2f - 1f;
    }
}
