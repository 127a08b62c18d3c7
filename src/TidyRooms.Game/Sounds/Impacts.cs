using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// The sounds of things handled in a room, made as physical sounds: a hard thing struck rings with its material's
/// modes (partials at the material's ratios, each with its own decay, plus the contact's click of filtered noise);
/// cloth, paper, leaves and soft toys are shaped, filtered noise. Every sound has <see cref="Takes"/> takes, each a
/// slightly different strike (modes moved a few percent, the contact elsewhere, other noise), so that no two plays
/// of a row sound alike.
/// </summary>
public static class Impacts
{
    /// <summary>Takes per sound (and per material and size where those choose the sound).</summary>
    public const int Takes = 3;

    public static readonly ItemMaterial[] Materials = Enum.GetValues<ItemMaterial>();

    /// <summary>A struck material: its lowest mode (small things), the modes' ratios and decays, the contact's colour.</summary>
    sealed record Modes(float Hz, float[] Ratios, float[] Decays, float Click, float ClickHz);

    static Modes? StruckOf(ItemMaterial m) => m switch
    {
        ItemMaterial.Wood => new(420f, [1f, 2.42f, 3.95f, 5.7f], [0.045f, 0.025f, 0.015f, 0.01f], 0.7f, 1800f),
        ItemMaterial.Ceramic => new(1350f, [1f, 2.31f, 3.86f, 5.52f], [0.22f, 0.13f, 0.08f, 0.05f], 0.4f, 4200f),
        ItemMaterial.Glass => new(2100f, [1f, 2.76f, 5.40f, 8.93f], [0.26f, 0.15f, 0.08f, 0.05f], 0.3f, 6000f),
        ItemMaterial.Metal => new(1150f, [1f, 2.76f, 5.40f, 8.93f], [0.38f, 0.22f, 0.13f, 0.08f], 0.35f, 5000f),
        ItemMaterial.Plastic => new(650f, [1f, 1.71f, 2.53f, 3.9f], [0.03f, 0.02f, 0.012f, 0.008f], 0.8f, 2600f),
        _ => null,
    };

    static float T(int i) => i / (float)Synth.Rate;

    static float[] Buffer(float seconds) => new float[Synth.Samples(seconds)];

    /// <summary>Rings the modes into the buffer at sample <paramref name="at"/>; <paramref name="scale"/> lowers them (a larger thing) and stretches the decays.</summary>
    static void Strike(float[] buf, int at, Modes m, float scale, float gain, ref Noise dice)
    {
        var hz = m.Hz * scale * (1f + 0.04f * dice.Next());
        var stretch = MathF.Sqrt(1f / scale);
        for (var p = 0; p < m.Ratios.Length; p++)
        {
            var f = hz * m.Ratios[p] * (1f + 0.015f * dice.Next());
            if (f > Synth.Rate * 0.45f)
            {
                continue;
            }
            var amp = gain * (0.8f + 0.4f * dice.Next()) / (1f + 0.7f * p); // where it is struck changes each mode's share
            var decay = m.Decays[p] * stretch;
            var n = Math.Min(buf.Length - at, Synth.Samples(decay * 10f)); // to −87 dB: no edge where it stops
            for (var i = 0; i < n; i++)
            {
                var t = T(i);
                buf[at + i] += amp * MathF.Min(1f, t / 0.0005f) * MathF.Exp(-t / decay) * MathF.Sin(Synth.TwoPi * f * t);
            }
        }
        Contact(buf, at, m.ClickHz * MathF.Sqrt(scale), 0.003f, gain * m.Click, ref dice);
    }

    /// <summary>The contact's click: noise band-passed around <paramref name="hz"/>, gone in a few milliseconds.</summary>
    static void Contact(float[] buf, int at, float hz, float decay, float gain, ref Noise dice)
    {
        var svf = new StateVariableFilter(1.3f);
        var n = Math.Min(buf.Length - at, Synth.Samples(decay * 10f));
        for (var i = 0; i < n; i++)
        {
            buf[at + i] += gain * MathF.Exp(-T(i) / decay) * svf.Process(dice.Next(), hz);
        }
    }

    /// <summary>
    /// Noise shaped by an envelope and a band-pass whose centre moves from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> over <paramref name="seconds"/> (cloth, a swish, a rustle).
    /// </summary>
    static void Shaped(float[] buf, int at, float seconds, float fromHz, float toHz, float q, float gain, Func<float, float> envelope, ref Noise dice)
    {
        var svf = new StateVariableFilter(q);
        var n = Math.Min(buf.Length - at, Synth.Samples(seconds));
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)n;
            var hz = fromHz * MathF.Pow(toHz / fromHz, x);
            buf[at + i] += gain * envelope(x) * svf.Process(dice.Next(), hz);
        }
    }

    /// <summary>Crackles: many tiny clicks of high noise within <paramref name="seconds"/> (paper, dry leaves, a bag).</summary>
    static void Crackle(float[] buf, int at, float seconds, int count, float hz, float gain, ref Noise dice)
    {
        for (var c = 0; c < count; c++)
        {
            var x = (dice.Next() + 1f) / 2f;
            var start = at + (int)(x * x * Synth.Samples(seconds)); // denser at first
            if (start < buf.Length)
            {
                Contact(buf, start, hz * (1f + 0.3f * dice.Next()), 0.0015f, gain * (0.5f + 0.5f * MathF.Abs(dice.Next())), ref dice);
            }
        }
    }

    /// <summary>A low, soft body thump (a soft thing or a large one meeting the floor).</summary>
    static void Thump(float[] buf, int at, float hz, float decay, float gain)
    {
        var n = Math.Min(buf.Length - at, Synth.Samples(decay * 10f));
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = T(i);
            phase += hz * (1f + 0.6f * MathF.Exp(-t / 0.01f)) / Synth.Rate;
            buf[at + i] += gain * MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / decay) * MathF.Sin(Synth.TwoPi * phase);
        }
    }

    /// <summary>Fades the last <paramref name="share"/> of the buffer smoothly to nothing.</summary>
    static void Taper(float[] buf, float share)
    {
        var n = (int)(buf.Length * share);
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)n;
            buf[buf.Length - n + i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * x);
        }
    }

    static float Hump(float x) => MathF.Sin(MathF.PI * MathF.Min(1f, x)) * (1f - 0.3f * x);

    static float Fall(float x) => MathF.Min(1f, x * 25f) * MathF.Exp(-x * 6f) * (1f - x); // ends at nothing, not cut

    /// <summary>Takes of a sound per material: index = material × <see cref="Takes"/> + take.</summary>
    static float[][] PerMaterial(Func<ItemMaterial, Noise, float[]> make)
    {
        var all = new List<float[]>();
        foreach (var m in Materials)
        {
            for (var k = 0; k < Takes; k++)
            {
                all.Add(make(m, new Noise((uint)(1000 * ((int)m + 1) + 17 * k + 3))));
            }
        }
        return [.. all];
    }

    static float[][] Several(int seed, Func<Noise, float[]> make) =>
        [.. Enumerable.Range(0, Takes + 1).Select(k => make(new Noise((uint)(seed + 31 * k))))];

    /// <summary>Picked up: a light touch of the material (a hard thing's faint tap and scrape, a soft one's rustle).</summary>
    public static float[][] Lifts() => PerMaterial((m, dice) =>
    {
        var buf = Buffer(0.22f);
        if (StruckOf(m) is { } modes)
        {
            Strike(buf, 0, modes with { Decays = [.. modes.Decays.Select(d => d * 0.4f)] }, 1.1f, 0.25f, ref dice);
            Shaped(buf, Synth.Samples(0.01f), 0.08f, 3500f, 5000f, 1.2f, 0.25f, Hump, ref dice);
        }
        else
        {
            var (hz, q) = m switch { ItemMaterial.Paper => (3000f, 1.5f), ItemMaterial.Plant => (4200f, 1.5f), ItemMaterial.SoftToy => (700f, 0.9f), _ => (1300f, 0.9f) };
            Shaped(buf, 0, 0.16f, hz * 0.7f, hz * 1.3f, q, 0.6f, Hump, ref dice);
            if (m is ItemMaterial.Paper or ItemMaterial.Plant)
            {
                Crackle(buf, 0, 0.12f, 8, hz * 1.4f, 0.3f, ref dice);
            }
        }
        return buf;
    });

    /// <summary>
    /// Set down: the landing of each material, small and large. Index = (material × 2 + (large ? 1 : 0)) ×
    /// <see cref="Takes"/> + take.
    /// </summary>
    public static float[][] Landings()
    {
        var all = new List<float[]>();
        foreach (var m in Materials)
        {
            foreach (var large in new[] { false, true })
            {
                for (var k = 0; k < Takes; k++)
                {
                    all.Add(Landing(m, large, new Noise((uint)(5000 + 100 * (int)m + (large ? 50 : 0) + 7 * k))));
                }
            }
        }
        return [.. all];
    }

    static float[] Landing(ItemMaterial m, bool large, Noise dice)
    {
        var scale = large ? 0.62f : 1f;
        if (StruckOf(m) is { } modes)
        {
            // long enough for the lowest mode to fall 60 dB, the last third of it tapered to nothing (never cut)
            var buf = Buffer(MathF.Min(1.3f, MathF.Max(0.3f, 7f * modes.Decays[0] * MathF.Sqrt(1f / scale)) + 0.06f));
            Strike(buf, 0, modes, scale, 1f, ref dice);
            if (large)
            {
                Thump(buf, 0, 85f, 0.05f, 0.5f); // its weight meets the shelf
            }
            if (m is ItemMaterial.Ceramic or ItemMaterial.Glass or ItemMaterial.Metal)
            {
                Strike(buf, Synth.Samples(0.035f + 0.02f * MathF.Abs(dice.Next())), modes, scale, 0.35f, ref dice); // a little bounce
            }
            Taper(buf, 0.33f);
            return buf;
        }
        return Soft(m, large, scale, dice);
    }

    /// <summary>The landing of a soft or rustling thing: shaped noise, a body's thump, crackles.</summary>
    static float[] Soft(ItemMaterial m, bool large, float scale, Noise dice)
    {
        var buf = Buffer(large ? 0.7f : 0.5f);
        switch (m)
        {
            case ItemMaterial.Paper: // a book's or a sheet's flat slap, and the pages' crinkle
                Shaped(buf, 0, 0.09f, 900f * scale, 500f * scale, 0.8f, 1f, Fall, ref dice);
                Thump(buf, 0, large ? 110f : 160f, 0.03f, 0.5f);
                Crackle(buf, Synth.Samples(0.005f), 0.1f, 10, 4200f, 0.25f, ref dice);
                break;
            case ItemMaterial.Plant: // a pot's dull knock, the leaves shivering after it
                Strike(buf, 0, new Modes(380f, [1f, 2.2f, 3.6f], [0.03f, 0.018f, 0.01f], 0.6f, 1500f), scale, 0.8f, ref dice);
                Crackle(buf, Synth.Samples(0.01f), 0.2f, 14, 4500f, 0.35f, ref dice);
                break;
            case ItemMaterial.SoftToy: // a muffled plump
                Shaped(buf, 0, 0.16f, 500f * scale, 250f * scale, 0.7f, 1f, Fall, ref dice);
                Thump(buf, 0, large ? 110f : 150f, 0.045f, 0.6f);
                break;
            default: // cloth: a soft pat
                Shaped(buf, 0, large ? 0.16f : 0.11f, 1100f * scale, 600f * scale, 0.7f, 1f, Fall, ref dice);
                Shaped(buf, Synth.Samples(0.01f), 0.12f, 2200f, 1800f, 1f, 0.25f, Hump, ref dice);
                break;
        }
        if (m is ItemMaterial.Cloth or ItemMaterial.SoftToy)
        {
            Synth.LowPass(buf, 2200f); // muffled: nothing hard in it (twice: a steeper slope)
            Synth.LowPass(buf, 2200f);
        }
        return buf;
    }

    /// <summary>How much softer than a hard thing's landing each material lands (dB): a sock pats, a cup clinks, a book thuds.</summary>
    public static float LandingLevel(ItemMaterial m, bool large) => (large ? 1.5f : 0f) + m switch
    {
        ItemMaterial.Cloth => -7f,
        ItemMaterial.SoftToy => -6f,
        ItemMaterial.Paper => -3f,
        ItemMaterial.Plant => -2f,
        ItemMaterial.Plastic => -2f,
        _ => 0f,
    };

    /// <summary>The small click of a thing settling into its place: two latch clicks and a hint of a tiny plastic ring.</summary>
    public static float[][] Fits() => Several(70, dice =>
    {
        var buf = Buffer(0.12f);
        Contact(buf, 0, 3800f, 0.0018f, 1f, ref dice);
        Contact(buf, Synth.Samples(0.011f + 0.004f * dice.Next()), 5200f, 0.0014f, 0.7f, ref dice);
        Strike(buf, 0, new Modes(2400f, [1f, 1.9f], [0.012f, 0.006f], 0f, 3000f), 1f, 0.3f, ref dice);
        return buf;
    });

    /// <summary>The bin: its body's hollow thunk as the thing drops in, then the bag's rustle.</summary>
    public static float[][] Bins() => Several(80, dice =>
    {
        var buf = Buffer(0.75f);
        Strike(buf, 0, new Modes(190f, [1f, 1.58f, 2.61f], [0.07f, 0.045f, 0.025f], 0.6f, 900f), 1f, 1f, ref dice);
        Thump(buf, 0, 70f, 0.05f, 0.5f);
        Crackle(buf, Synth.Samples(0.03f), 0.3f, 26, 3600f, 0.35f, ref dice);
        Shaped(buf, Synth.Samples(0.03f), 0.35f, 2500f, 1800f, 1.1f, 0.2f, Hump, ref dice);
        return buf;
    });

    /// <summary>The tools' strokes while they clean, per tool (duster, brush, sponge) × <see cref="Takes"/>; each lasts <paramref name="seconds"/>.</summary>
    public static float[][] Strokes(float seconds)
    {
        var all = new List<float[]>();
        for (var tool = 0; tool < 3; tool++)
        {
            for (var k = 0; k < Takes; k++)
            {
                var dice = new Noise((uint)(9000 + 100 * tool + 13 * k));
                var buf = Buffer(seconds);
                switch (tool)
                {
                    case 0: // the duster's swish: feathers swept to and fro
                        for (var s = 0; s < 3; s++)
                        {
                            var up = s % 2 == 0;
                            Shaped(buf, Synth.Samples(s * seconds / 3f), seconds / 3f + 0.05f, up ? 1400f : 5200f, up ? 5200f : 1400f, 1.1f, 0.8f, Hump, ref dice);
                        }
                        break;
                    case 1: // the brush's scrub: bristles dragged quickly back and forth
                        var strokes = 6 + k;
                        for (var s = 0; s < strokes; s++)
                        {
                            Shaped(buf, Synth.Samples(s * seconds / strokes), seconds / strokes, 2600f, 3800f, 0.8f, 0.9f, Hump, ref dice);
                            Crackle(buf, Synth.Samples(s * seconds / strokes), seconds / strokes, 6, 6000f, 0.25f, ref dice);
                        }
                        break;
                    default: // the sponge's squelch: wet, soft pushes with bubbles popping
                        for (var s = 0; s < 3; s++)
                        {
                            Shaped(buf, Synth.Samples(s * seconds / 3f), seconds / 3f, 500f, 1400f, 2.2f, 0.9f, Hump, ref dice);
                        }
                        for (var b = 0; b < 10; b++)
                        {
                            var at = Synth.Samples(seconds * (dice.Next() + 1f) / 2f * 0.9f);
                            Bubble(buf, at, 1300f + 900f * dice.Next(), 0.25f);
                        }
                        break;
                }
                all.Add(buf);
            }
        }
        return [.. all];
    }

    /// <summary>A bubble popping: a short sine whose pitch rises as it closes.</summary>
    static void Bubble(float[] buf, int at, float hz, float gain)
    {
        var n = Math.Min(buf.Length - at, Synth.Samples(0.03f));
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = T(i);
            phase += hz * (1f + 8f * t) / Synth.Rate;
            buf[at + i] += gain * MathF.Min(1f, t / 0.001f) * MathF.Exp(-t / 0.008f) * MathF.Sin(Synth.TwoPi * phase);
        }
    }

    /// <summary>A picture settling upright on its nail: a small, dry wooden tick.</summary>
    public static float[][] Ticks() => Several(90, dice =>
    {
        var buf = Buffer(0.15f);
        Strike(buf, 0, new Modes(1300f, [1f, 2.42f, 3.95f], [0.012f, 0.007f, 0.004f], 0.8f, 2800f), 1f, 1f, ref dice);
        return buf;
    });

    /// <summary>A door or lid closing: the panel's low wooden thud and, just after it, the catch.</summary>
    public static float[][] Thuds() => Several(100, dice =>
    {
        var buf = Buffer(0.95f);
        Strike(buf, 0, new Modes(150f, [1f, 2.42f, 3.95f, 5.7f], [0.09f, 0.05f, 0.03f, 0.02f], 0.9f, 1100f), 1f, 1f, ref dice);
        Thump(buf, 0, 65f, 0.06f, 0.7f);
        Contact(buf, Synth.Samples(0.035f + 0.01f * dice.Next()), 3200f, 0.002f, 0.35f, ref dice);
        return buf;
    });
}
