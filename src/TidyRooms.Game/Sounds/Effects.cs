namespace TidyRooms.Game.Content.Sounds;

/// <summary>The short sound effects, each made from a few voices of the synthesizer.</summary>
public static class Effects
{
    static float[] Buffer(float seconds) => new float[Synth.Samples(seconds)];

    static int S(float seconds) => Synth.Samples(seconds);

    /// <summary>A soft, rounded click: a tiny falling blip with a breath of noise.</summary>
    public static float[] ButtonClick()
    {
        var buf = Buffer(0.08f);
        var noise = new Noise(11);
        float phase = 0f, low = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = 900f + 600f * MathF.Exp(-t / 0.006f);
            phase += f / Synth.Rate;
            low += 0.25f * (noise.Next() - low);
            float tone = Synth.Env(t, 0.0015f, 0.014f, 0.04f, 0.035f) * MathF.Sin(Synth.TwoPi * phase);
            float tick = Synth.Env(t, 0.0005f, 0.003f, 0.01f, 0.01f) * low;
            buf[i] = tone + 0.5f * tick;
        }
        Synth.LowPass(buf, 5000f);
        return buf;
    }

    /// <summary>A short woody tick: a woodblock's two partials and a knock of band-passed noise.</summary>
    public static float[] ToolClick()
    {
        var buf = Buffer(0.09f);
        var noise = new Noise(23);
        var svf = new StateVariableFilter(3f);
        const float f = 1050f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float body = MathF.Exp(-t / 0.016f) * MathF.Sin(Synth.TwoPi * f * t)
                + 0.45f * MathF.Exp(-t / 0.007f) * MathF.Sin(Synth.TwoPi * 2.71f * f * t)
                + 0.3f * MathF.Exp(-t / 0.025f) * MathF.Sin(Synth.TwoPi * 0.5f * f * t);
            float knock = MathF.Exp(-t / 0.0025f) * svf.Process(noise.Next(), 2400f);
            buf[i] = Synth.Env(t, 0.0007f, float.PositiveInfinity, 0.06f, 0.03f) * (body + 0.8f * knock);
        }
        return buf;
    }

    /// <summary>
    /// The soft "busy": a muted double tick, lower and duller than the tool's click, like a finger tapping a lid: the
    /// thing heard the player but has to wait.
    /// </summary>
    public static float[] Busy()
    {
        var buf = Buffer(0.16f);
        var noise = new Noise(37);
        var svf = new StateVariableFilter(2.5f);
        Tick(buf, 0, 620f, 1f, noise, svf);
        Tick(buf, S(0.075f), 560f, 0.7f, noise, svf);
        Synth.LowPass(buf, 2600f);
        return buf;

        static void Tick(float[] buf, int at, float f, float gain, Noise noise, StateVariableFilter svf)
        {
            int n = S(0.07f);
            for (int i = 0; i < n && at + i < buf.Length; i++)
            {
                float t = i / (float)Synth.Rate;
                float body = MathF.Exp(-t / 0.011f) * MathF.Sin(Synth.TwoPi * f * t)
                    + 0.3f * MathF.Exp(-t / 0.005f) * MathF.Sin(Synth.TwoPi * 2.3f * f * t);
                float knock = MathF.Exp(-t / 0.002f) * svf.Process(noise.Next(), 1500f);
                buf[at + i] += gain * Synth.Env(t, 0.0008f, float.PositiveInfinity, 0.05f, 0.02f) * (body + 0.5f * knock);
            }
        }
    }

    /// <summary>
    /// The soft "not here": two round, woody notes stepping down a third (E4, then C4), like a gentle "uh-uh", with no
    /// buzz and no edge.
    /// </summary>
    public static float[] Error()
    {
        var buf = Buffer(0.42f);
        Note(buf, 0, Score.Note("E4"), 0.9f);
        Note(buf, S(0.15f), Score.Note("C4"), 1f);
        Synth.LowPass(buf, 1800f);
        return buf;

        static void Note(float[] buf, int at, float midi, float gain)
        {
            float f = Synth.Hz(midi);
            int n = S(0.26f);
            for (int i = 0; i < n && at + i < buf.Length; i++)
            {
                float t = i / (float)Synth.Rate;
                float w = Synth.TwoPi * f * t;
                float body = MathF.Sin(w) + 0.25f * MathF.Exp(-t / 0.03f) * MathF.Sin(4f * w) + 0.12f * MathF.Sin(2f * w);
                buf[at + i] += gain * Synth.Env(t, 0.008f, 0.09f, 0.16f, 0.1f) * body;
            }
        }
    }

    /// <summary>
    /// The notes the task chime climbs as the room fills: up the C major scale from G4 to the leading note B5, and last
    /// the C6 that resolves into the tidied room's fanfare (which starts on C).
    /// </summary>
    public static readonly string[] ChimeSteps = ["G4", "A4", "B4", "C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6"];

    /// <summary>
    /// One chime per step of <see cref="ChimeSteps"/>: a grace note a third under the step's note, then the note with an
    /// octave's shimmer; the last step rings the whole C major chord.
    /// </summary>
    public static float[][] TaskChimes()
    {
        var chimes = new float[ChimeSteps.Length][];
        for (var i = 0; i < ChimeSteps.Length; i++)
        {
            var buf = Buffer(0.95f);
            float note = Score.Note(ChimeSteps[i]);
            if (i == ChimeSteps.Length - 1)
            {
                Instruments.Bell(buf, 0, Score.Note("G5"), 0.8f, 0.6f);
                Instruments.Bell(buf, S(0.05f), note, 0.85f, 0.8f);
                Instruments.Bell(buf, S(0.1f), Score.Note("E6"), 0.8f, 0.7f);
                Instruments.Bell(buf, S(0.15f), Score.Note("G6"), 0.8f, 0.6f);
                Instruments.Bell(buf, S(0.15f), note + 12, 0.5f, 0.15f);
                Instruments.Strike(buf, S(0.05f), 5200f, 0.5f);
            }
            else
            {
                float grace = i >= 2 ? Score.Note(ChimeSteps[i - 2]) : note - (i == 0 ? 3 : 4); // a third under, in the scale
                Instruments.Bell(buf, 0, grace, 0.4f, 0.35f);
                Instruments.Bell(buf, S(0.06f), note, 0.85f, 0.9f);
                Instruments.Bell(buf, S(0.06f), note + 12, 0.5f, 0.12f);
                Instruments.Strike(buf, S(0.06f), 5200f, 0.5f);
            }
            chimes[i] = buf;
        }
        return chimes;
    }

    /// <summary>A clock tick: a short high knock with a lower body.</summary>
    public static float[] TimeCountdown()
    {
        var buf = Buffer(0.11f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float v = MathF.Exp(-t / 0.012f) * MathF.Sin(Synth.TwoPi * 1760f * t)
                + 0.6f * MathF.Exp(-t / 0.03f) * MathF.Sin(Synth.TwoPi * 880f * t);
            buf[i] = Synth.Env(t, 0.0008f, float.PositiveInfinity, 0.08f, 0.03f) * v;
        }
        return buf;
    }

    /// <summary>A soft whoosh: noise through a band-pass sweeping upward, with a faint rising tone.</summary>
    public static float[] PopUp()
    {
        var buf = Buffer(0.36f);
        var noise = new Noise(37);
        var svf = new StateVariableFilter(2.2f);
        float phase = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float x = t / 0.36f;
            float cutoff = 450f * MathF.Pow(3400f / 450f, x);
            float air = svf.Process(noise.Next(), cutoff);
            phase += (320f + 420f * x) / Synth.Rate;
            float tone = 0.25f * MathF.Sin(Synth.TwoPi * phase);
            buf[i] = Synth.Env(t, 0.17f, float.PositiveInfinity, 0.2f, 0.16f) * (air + tone);
        }
        return buf;
    }

    /// <summary>
    /// The tidied room's two seconds: a major chord rising note by note (C, E, G, C, E), held together as a shimmering
    /// chord over a soft bass, with bells sparkling above it.
    /// </summary>
    public static float[] LevelCleared()
    {
        var buf = Buffer(2.2f);
        string[] rise = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < rise.Length; i++)
        {
            int at = S(0.11f * i);
            float hold = 1.55f - 0.11f * i;
            Instruments.Piano(buf, at, Score.Note(rise[i]), hold, 0.24f);
            Instruments.Kalimba(buf, at, Score.Note(rise[i]), 0.12f, 0.32f);
        }
        int full = S(0.55f);
        Instruments.Bass(buf, 0, Score.Note("C3"), 1.6f, 0.45f);
        foreach (var n in new[] { "G4", "C5", "E5" })
        {
            Instruments.Pad(buf, full, Score.Note(n), 1.2f, 0.1f);
        }
        string[] sparkle = ["G7", "C8", "E7", "G7", "C8"];
        for (int i = 0; i < sparkle.Length; i++)
        {
            Instruments.Bell(buf, full + S(0.09f * i), Score.Note(sparkle[i]), 0.5f, 0.1f);
        }
        Instruments.Kick(buf, full, 0.25f);
        Synth.LowPass(buf, 7000f);
        return buf;
    }

    /// <summary>A star landing: a short, bright bell with a soft knock under it.</summary>
    public static float[] StarLanded()
    {
        var buf = Buffer(0.5f);
        Instruments.Bell(buf, 0, Score.Note("E6"), 0.35f, 0.8f);
        Instruments.Bell(buf, S(0.03f), Score.Note("B6"), 0.3f, 0.35f);
        Instruments.Kalimba(buf, 0, Score.Note("E5"), 0.08f, 0.35f);
        Synth.LowPass(buf, 8000f);
        return buf;
    }

    /// <summary>
    /// One bell for each star of a tidied room, climbing a major chord (C6, E6, G6): the same short bell with its fifth
    /// above, the third star's brighter and longer.
    /// </summary>
    public static float[][] StarBells()
    {
        string[][] notes = [["C6", "G6"], ["E6", "B6"], ["G6", "D7"]];
        var takes = new float[notes.Length][];
        for (var i = 0; i < notes.Length; i++)
        {
            var length = i == notes.Length - 1 ? 0.75f : 0.55f;
            var buf = Buffer(length);
            Instruments.Bell(buf, 0, Score.Note(notes[i][0]), length * 0.7f, 0.8f);
            Instruments.Bell(buf, S(0.025f), Score.Note(notes[i][1]), length * 0.55f, 0.3f + 0.08f * i);
            Instruments.Kalimba(buf, 0, Score.Note(notes[i][0]) - 12f, 0.08f, 0.3f);
            Synth.LowPass(buf, 8000f);
            takes[i] = buf;
        }
        return takes;
    }

    /// <summary>
    /// The room's change: a soft sweep of air rising across the picture for the wipe's 1.5 s (band-passed noise whose
    /// band climbs), with a sprinkle of four small bells rising along it and a last one as the tidy room is whole.
    /// </summary>
    public static float[] Wipe()
    {
        var buf = Buffer(1.8f);
        var noise = new Noise(51);
        var svf = new StateVariableFilter(1.6f);
        int sweep = S(1.5f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float p = Math.Min(1f, i / (float)sweep);
            float cutoff = 380f * MathF.Pow(9f, p);
            float shape = MathF.Sin(MathF.PI * MathF.Min(1f, t / 1.6f));
            buf[i] = 0.55f * shape * shape * svf.Process(noise.Next(), cutoff);
        }
        string[] sprinkle = ["G5", "C6", "E6", "G6", "C7"];
        for (int n = 0; n < sprinkle.Length; n++)
        {
            Instruments.Bell(buf, S(0.22f + 0.3f * n), Score.Note(sprinkle[n]), 0.3f, n == sprinkle.Length - 1 ? 0.5f : 0.28f);
        }
        Synth.LowPass(buf, 9000f);
        return buf;
    }

    /// <summary>A soft, descending "oh no": four mellow notes sliding down a semitone at a time.</summary>
    public static float[] LevelFailed()
    {
        var buf = Buffer(2.15f);
        string[] fall = ["G4", "F#4", "F4"];
        for (int i = 0; i < fall.Length; i++)
        {
            Instruments.Flute(buf, S(0.4f * i), Score.Note(fall[i]), 0.3f, 0.5f, 0f);
        }
        Instruments.Flute(buf, S(1.2f), Score.Note("E4"), 0.72f, 0.55f, 0.012f);
        Instruments.Bass(buf, S(1.2f), Score.Note("E2"), 0.7f, 0.3f);
        foreach (var n in new[] { "G3", "B3", "E4" })
        {
            Instruments.Pad(buf, S(1.2f), Score.Note(n), 0.5f, 0.12f);
        }
        Synth.LowPass(buf, 2500f);
        return buf;
    }
}
