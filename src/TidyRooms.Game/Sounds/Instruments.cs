namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// The voices of the game's sounds. Each renders one note into a buffer at a sample position; a note lasts its
/// hold time plus its release and ends at exact zero, cut at the buffer's end.
/// </summary>
public static class Instruments
{
    /// <summary>Renders <c>gain · env(t) · wave(t)</c> for a note starting at sample <paramref name="at"/>.</summary>
    static void Render(float[] buf, int at, float seconds, Func<float, float> sample)
    {
        int n = Synth.Samples(seconds);
        int end = Math.Min(buf.Length, at + n);
        for (int i = Math.Max(0, at); i < end; i++)
        {
            float t = (i - at) / (float)Synth.Rate;
            buf[i] += sample(t);
        }
    }

    /// <summary>A soft electric-piano pluck (two-operator FM with a fading brightness).</summary>
    public static void Piano(float[] buf, int at, float midi, float hold, float gain)
    {
        float f = Synth.Hz(midi);
        const float release = 0.12f;
        Render(buf, at, hold + release, t =>
        {
            float index = 1.1f * MathF.Exp(-t / 0.22f);
            float w = Synth.TwoPi * f * t;
            float v = MathF.Sin(w + index * MathF.Sin(w));
            return gain * Synth.Env(t, 0.004f, 0.7f, hold, release) * v;
        });
    }

    /// <summary>A round, struck tone for lead lines (fundamental with a quickly fading octave).</summary>
    public static void Kalimba(float[] buf, int at, float midi, float hold, float gain)
    {
        float f = Synth.Hz(midi);
        const float release = 0.1f;
        Render(buf, at, hold + release, t =>
        {
            float w = Synth.TwoPi * f * t;
            float v = MathF.Sin(w) + 0.3f * MathF.Exp(-t / 0.08f) * MathF.Sin(2f * w) + 0.06f * MathF.Sin(3f * w);
            return gain * Synth.Env(t, 0.005f, 0.5f, hold, release) * v;
        });
    }

    /// <summary>A breathy flute-like lead with a late, gentle vibrato.</summary>
    public static void Flute(float[] buf, int at, float midi, float hold, float gain, float vibrato = 0.004f)
    {
        float f = Synth.Hz(midi);
        const float release = 0.16f;
        var noise = new Noise((uint)(at * 2654435761L) ^ 0x5bd1e995u);
        float breath = 0f, breathLow = 0f;
        Render(buf, at, hold + release, t =>
        {
            float depth = vibrato * MathF.Min(1f, MathF.Max(0f, t - 0.18f) / 0.3f);
            float phase = f * t - depth * f / (Synth.TwoPi * 5f) * MathF.Cos(Synth.TwoPi * 5f * t);
            float w = Synth.TwoPi * phase;
            breath += 0.12f * (noise.Next() - breath);
            breathLow += 0.12f * (breath - breathLow);
            float v = MathF.Sin(w) + 0.18f * MathF.Sin(2f * w) + 0.05f * MathF.Sin(3f * w) + 0.12f * breathLow;
            return gain * Synth.Env(t, 0.045f, float.PositiveInfinity, hold, release) * v;
        });
    }

    /// <summary>A warm pad: two slightly detuned voices with a slow swell.</summary>
    public static void Pad(float[] buf, int at, float midi, float hold, float gain)
    {
        float f1 = Synth.Hz(midi - 0.07f);
        float f2 = Synth.Hz(midi + 0.07f);
        const float release = 0.45f;
        Render(buf, at, hold + release, t =>
        {
            float a = Synth.TwoPi * f1 * t;
            float b = Synth.TwoPi * f2 * t;
            float v = MathF.Sin(a) + MathF.Sin(b) + 0.2f * (MathF.Sin(2f * a) + MathF.Sin(2f * b));
            return gain * 0.5f * Synth.Env(t, 0.3f, float.PositiveInfinity, hold, release) * v;
        });
    }

    /// <summary>A soft round bass.</summary>
    public static void Bass(float[] buf, int at, float midi, float hold, float gain)
    {
        float f = Synth.Hz(midi);
        const float release = 0.08f;
        Render(buf, at, hold + release, t =>
        {
            float w = Synth.TwoPi * f * t;
            float v = MathF.Sin(w) + 0.35f * MathF.Sin(2f * w) + 0.1f * MathF.Sin(3f * w);
            return gain * Synth.Env(t, 0.008f, 0.6f, hold, release) * v;
        });
    }

    /// <summary>A bell: inharmonic partials that fade faster the higher they are.</summary>
    public static void Bell(float[] buf, int at, float midi, float length, float gain)
    {
        float f = Synth.Hz(midi);
        Render(buf, at, length, t =>
        {
            float w = Synth.TwoPi * f * t;
            float fade = MathF.Max(0f, 1f - t / length);
            float v = MathF.Exp(-t / 0.45f) * MathF.Sin(w)
                + 0.35f * MathF.Exp(-t / 0.22f) * MathF.Sin(2f * w)
                + 0.18f * MathF.Exp(-t / 0.12f) * MathF.Sin(3.01f * w)
                + 0.08f * MathF.Exp(-t / 0.05f) * MathF.Sin(5.43f * w);
            return gain * Synth.Env(t, 0.002f, float.PositiveInfinity, length, 1f) * fade * v;
        });
    }

    /// <summary>
    /// The mallet's contact on a struck thing: a few milliseconds of noise band-passed around
    /// <paramref name="centre"/> Hz, which gives a bell or a knock its attack above the partials.
    /// </summary>
    public static void Strike(float[] buf, int at, float centre, float gain, float seconds = 0.006f)
    {
        var noise = new Noise((uint)at * 2654435761u + (uint)centre);
        var svf = new StateVariableFilter(1.4f);
        Render(buf, at, seconds * 4f, t => gain * MathF.Exp(-t / seconds) * svf.Process(noise.Next(), centre));
    }

    /// <summary>A soft kick: a sine falling from 110 to 48 Hz.</summary>
    public static void Kick(float[] buf, int at, float gain)
    {
        float phase = 0f;
        Render(buf, at, 0.3f, t =>
        {
            float f = 48f + 62f * MathF.Exp(-t / 0.035f);
            phase += f / Synth.Rate;
            return gain * Synth.Env(t, 0.002f, 0.11f, 0.22f, 0.08f) * MathF.Sin(Synth.TwoPi * phase);
        });
    }

    /// <summary>A shaker: a short burst of high noise.</summary>
    public static void Shaker(float[] buf, int at, float gain)
    {
        var noise = new Noise((uint)at * 747796405u + 2891336453u);
        float low = 0f;
        Render(buf, at, 0.08f, t =>
        {
            float x = noise.Next();
            low += 0.35f * (x - low);
            return gain * Synth.Env(t, 0.003f, 0.022f, 0.05f, 0.03f) * (x - low);
        });
    }

    /// <summary>A soft snap on the back beat: band-passed noise over a low body tone.</summary>
    public static void Snap(float[] buf, int at, float gain)
    {
        var noise = new Noise((uint)at * 2246822519u + 374761393u);
        var svf = new StateVariableFilter(1.6f);
        Render(buf, at, 0.2f, t =>
        {
            float band = svf.Process(noise.Next(), 2200f);
            float body = 0.6f * MathF.Exp(-t / 0.03f) * MathF.Sin(Synth.TwoPi * 190f * t);
            return gain * Synth.Env(t, 0.002f, 0.05f, 0.12f, 0.08f) * (0.8f * band + body);
        });
    }
}
