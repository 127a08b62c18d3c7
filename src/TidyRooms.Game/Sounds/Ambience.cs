namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Each room's quiet background, heard under the music: a loop of <see cref="Seconds"/> per room (rendered a second
/// longer and folded, so it joins itself), in the order of the rooms: the bedroom's clock, the bathroom's dripping tap,
/// the kitchen's fridge and the birds outside its window, the living room's fire, rain on the study's window, wind
/// chimes by the playroom, the street beyond the hallway's door, the dressing room's ceiling fan.
/// </summary>
public static class Ambience
{
    public const float Seconds = 10f;

    static int Length => Synth.Samples(Seconds);

    static float T(int i) => i / (float)Synth.Rate;

    static readonly Action<float[], float[]>[] Renders = [Clock, Drips, Kitchen, Fire, Rain, Chimes, Street, Fan];

    /// <summary>How many rooms have an ambience of their own.</summary>
    public static int Rooms => Renders.Length;

    /// <summary>The name of room <paramref name="room"/>'s ambience row (and of its source).</summary>
    public static string RowName(int room) => "Ambience" + room;

    /// <summary>Room <paramref name="room"/>'s ambience (1 for the first room).</summary>
    public static float[] Of(int room) => Loop(Renders[room - 1]);

    /// <summary>
    /// Renders a room's two layers a second past the loop: the events (ticks, drops, songs), whose tails are folded
    /// over the start, and the steady bed (air, hum, wash), crossfaded into its own start.
    /// </summary>
    static float[] Loop(Action<float[], float[]> render)
    {
        var events = Buffer();
        var bed = Buffer();
        render(events, bed);
        var loop = Loops.Fold(events, Length);
        var steady = Loops.Crossfade(bed, Length);
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] += steady[i];
        }
        return loop;
    }

    static float[] Buffer() => new float[Length + Synth.Samples(1f)];

    /// <summary>A room's own air: soft noise low-passed to a murmur, at <paramref name="gain"/>.</summary>
    static void RoomTone(float[] buf, uint seed, float cutoff, float gain)
    {
        var noise = new Noise(seed);
        float a = 1f - MathF.Exp(-Synth.TwoPi * cutoff / Synth.Rate), y = 0f, z = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            y += a * (noise.Next() - y);
            z += a * (y - z);
            buf[i] += gain * z;
        }
    }

    /// <summary>A small struck thing at sample <paramref name="at"/>: partials at the given ratios with their own decays, and a contact click.</summary>
    static void Knock(float[] buf, int at, float hz, float[] ratios, float[] decays, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var svf = new StateVariableFilter(2f);
        var n = Synth.Samples(0.25f);
        for (var i = 0; i < n && at + i < buf.Length; i++)
        {
            var t = T(i);
            var v = 0f;
            for (var p = 0; p < ratios.Length; p++)
            {
                v += MathF.Exp(-t / decays[p]) * MathF.Sin(Synth.TwoPi * hz * ratios[p] * t) / (p + 1);
            }
            v += 0.6f * MathF.Exp(-t / 0.002f) * svf.Process(noise.Next(), hz * 1.5f);
            buf[at + i] += gain * MathF.Min(1f, t / 0.0004f) * v;
        }
    }

    /// <summary>A pendulum clock: tick and tock, a second apart, over the bedroom's stillness.</summary>
    static void Clock(float[] buf, float[] bed)
    {
        RoomTone(bed, 101, 300f, 0.05f);
        for (var s = 0; s * Synth.Rate < buf.Length; s++)
        {
            var hz = s % 2 == 0 ? 2900f : 2300f;
            Knock(buf, s * Synth.Rate, hz, [1f, 1.73f, 2.41f], [0.012f, 0.008f, 0.005f], 0.5f, (uint)(7 + s));
        }
    }

    /// <summary>A tap dripping into a filled basin: each drop a plink rising in pitch as the bubble closes.</summary>
    static void Drips(float[] buf, float[] bed)
    {
        RoomTone(bed, 202, 2500f, 0.015f);
        var dice = new Noise(9);
        var at = 0.3f;
        while (at < Seconds)
        {
            var start = Synth.Samples(at);
            var f0 = 900f + 300f * dice.Next();
            var phase = 0f;
            for (var i = 0; i < Synth.Samples(0.12f) && start + i < buf.Length; i++)
            {
                var t = T(i);
                phase += (f0 * (1f + 1.2f * MathF.Min(1f, t / 0.03f))) / Synth.Rate;
                buf[start + i] += 0.45f * MathF.Min(1f, t / 0.001f) * MathF.Exp(-t / 0.035f) * MathF.Sin(Synth.TwoPi * phase);
            }
            at += 1.2f + 0.5f * dice.Next();
        }
    }

    /// <summary>The fridge's low hum (mains and its harmonics, breathing slowly) and birds singing outside the window.</summary>
    static void Kitchen(float[] buf, float[] bed)
    {
        for (var i = 0; i < Length; i++) // whole cycles in the loop: laid over its length only, never folded
        {
            var t = T(i);
            var swell = 0.8f + 0.2f * MathF.Sin(Synth.TwoPi * t / Seconds);
            buf[i] += swell * (0.12f * MathF.Sin(Synth.TwoPi * 100f * t) + 0.05f * MathF.Sin(Synth.TwoPi * 150f * t) + 0.03f * MathF.Sin(Synth.TwoPi * 200f * t));
        }
        RoomTone(bed, 303, 600f, 0.03f);
        var dice = new Noise(31);
        var song = 0.6f;
        var birds = new float[buf.Length];
        while (song < Seconds)
        {
            var chirps = 2 + (int)(2.5f * (dice.Next() + 1f));
            var at = song;
            var pitch = 3200f + 900f * dice.Next();
            for (var c = 0; c < chirps; c++)
            {
                var len = 0.06f + 0.03f * dice.Next();
                var start = Synth.Samples(at);
                var phase = 0f;
                for (var i = 0; i < Synth.Samples(len) && start + i < birds.Length; i++)
                {
                    var x = i / (float)Synth.Samples(len);
                    phase += pitch * (1f + 0.35f * MathF.Sin(MathF.PI * x)) / Synth.Rate;
                    birds[start + i] += 0.3f * MathF.Sin(MathF.PI * x) * MathF.Sin(Synth.TwoPi * phase);
                }
                at += len + 0.05f;
            }
            song += 1.8f + 0.9f * dice.Next();
        }
        Synth.LowPass(birds, 5000f); // heard through the glass
        for (var i = 0; i < buf.Length; i++)
        {
            buf[i] += birds[i];
        }
    }

    /// <summary>A fire in the hearth: a soft roar and the crackle of small snaps.</summary>
    static void Fire(float[] buf, float[] bed)
    {
        RoomTone(bed, 404, 180f, 0.25f);
        var dice = new Noise(41);
        var at = 0.05f;
        while (at < Seconds)
        {
            var start = Synth.Samples(at);
            var svf = new StateVariableFilter(1.2f);
            var noise = new Noise((uint)start + 5u);
            var centre = 1800f + 1500f * dice.Next();
            var gain = 0.3f + 0.25f * dice.Next();
            for (var i = 0; i < Synth.Samples(0.02f) && start + i < buf.Length; i++)
            {
                buf[start + i] += gain * MathF.Exp(-T(i) / 0.003f) * svf.Process(noise.Next(), centre);
            }
            at += 0.08f + 0.3f * MathF.Abs(dice.Next());
        }
    }

    /// <summary>Rain against the window: a steady wash and the single drops that land on the pane.</summary>
    static void Rain(float[] buf, float[] bed)
    {
        var noise = new Noise(505);
        var svf = new StateVariableFilter(0.7f);
        for (var i = 0; i < buf.Length; i++)
        {
            var t = T(i);
            var density = 0.85f + 0.15f * MathF.Sin(Synth.TwoPi * 2f * t / Seconds);
            bed[i] += 0.1f * density * svf.Process(noise.Next(), 2500f);
        }
        var dice = new Noise(51);
        for (var d = 0; d < 60; d++)
        {
            Knock(buf, Synth.Samples(Seconds * 0.5f * (dice.Next() + 1f)), 3000f + 1500f * dice.Next(), [1f], [0.004f], 0.12f, (uint)(d + 900));
        }
    }

    /// <summary>Wind chimes outside, stirred now and then by a breeze.</summary>
    static void Chimes(float[] buf, float[] bed)
    {
        var noise = new Noise(606);
        var svf = new StateVariableFilter(0.8f);
        for (var i = 0; i < bed.Length; i++)
        {
            var swell = 0.5f + 0.5f * MathF.Sin(Synth.TwoPi * T(i) / Seconds);
            bed[i] += 0.05f * swell * svf.Process(noise.Next(), 700f);
        }
        string[] notes = ["C6", "D6", "E6", "G6", "A6", "C7"];
        var dice = new Noise(61);
        var at = 0.4f;
        while (at < Seconds)
        {
            var note = notes[(int)((dice.Next() + 1f) * 0.5f * notes.Length) % notes.Length];
            Instruments.Bell(buf, Synth.Samples(at), Score.Note(note), 1.6f, 0.09f);
            at += 0.5f + 0.9f * MathF.Abs(dice.Next());
        }
    }

    /// <summary>The street beyond the hallway's door: a low city rumble and one car passing.</summary>
    static void Street(float[] buf, float[] bed)
    {
        RoomTone(bed, 707, 140f, 0.35f);
        var noise = new Noise(71);
        var svf = new StateVariableFilter(1.5f);
        var pass = Synth.Samples(4f);
        for (var i = 0; i < Synth.Samples(3.5f); i++)
        {
            var x = i / (float)Synth.Samples(3.5f);
            var near = MathF.Sin(MathF.PI * x);
            buf[pass + i] += 0.12f * near * near * svf.Process(noise.Next(), 500f + 900f * near);
        }
    }

    /// <summary>A ceiling fan turning slowly: a soft whir that pulses with its blades, over its motor's hum.</summary>
    static void Fan(float[] buf, float[] bed)
    {
        var noise = new Noise(808);
        var svf = new StateVariableFilter(1.1f);
        for (var i = 0; i < bed.Length; i++)
        {
            var t = T(i);
            var blades = 0.75f + 0.25f * MathF.Sin(Synth.TwoPi * 3f * t);
            bed[i] += 0.12f * blades * svf.Process(noise.Next(), 420f);
        }
        for (var i = 0; i < Length; i++)
        {
            buf[i] += 0.02f * MathF.Sin(Synth.TwoPi * 100f * T(i)); // the motor: whole cycles, laid over the loop only
        }
    }
}
