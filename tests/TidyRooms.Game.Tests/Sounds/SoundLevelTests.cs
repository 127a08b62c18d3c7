/*
 * Checks the Loudness meter against known values and uses it to hold the game's sounds to their
 * intended levels. Sines with a known answer prove the weighting and the gating; the other tests
 * measure the clips SoundBank makes, against each row's level in SoundTable and against one
 * another. Those results mean little if the meter test fails.
 */
using TidyRooms.Game.Content.Sounds;

namespace TidyRooms.Game.Tests;

public sealed class SoundLevelTests
{
    static float[] Sine(int rate, double seconds, double hz, double amplitude)
    {
        var x = new float[(int)(rate * seconds)];
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate));
        }
        return x;
    }

    [Fact]
    public void The_meter_weights_and_gates_as_the_loudness_standard_does()
    {
        // the K-weighting's published coefficients at 48 kHz
        var (shelfB, shelfA) = Loudness.Shelf(48000);
        var (passB, passA) = Loudness.HighPass(48000);
        double[] expected = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585, -1.99004745483398, 0.99007225036621];
        // Same order as the expected values: three shelf b terms, two shelf a terms, two high-pass
        // a terms; index 0 of the a arrays is not compared.
        double[] got = [shelfB[0], shelfB[1], shelfB[2], shelfA[1], shelfA[2], passA[1], passA[2]];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], got[i], 1e-6);
        }

        // a full-scale 1 kHz sine reads −3.01 LUFS, at 48 kHz as at the game's rate
        Assert.Equal(-3.01, Loudness.Integrated(Sine(48000, 5, 1000, 1), 48000), 0.05);
        // A sine's mean square is half its peak squared, and 10 · log10(0.5) is −3.01.
        Assert.Equal(-3.01, Loudness.Integrated(Sine(Synth.Rate, 5, 1000, 1), Synth.Rate), 0.05);

        // silence after a tone is gated away, and a quiet passage 20 dB under it is left out by the relative gate (not
        // gated, either would read about 3 dB lower; the blocks across the tone's end still count, as they should)
        var tone = Sine(Synth.Rate, 4, 1000, 0.1);
        var withSilence = tone.Concat(new float[Synth.Rate * 4]).ToArray();
        var withQuiet = tone.Concat(Sine(Synth.Rate, 4, 1000, 0.01)).ToArray();
        var alone = Loudness.Integrated(tone, Synth.Rate);
        Assert.Equal(alone, Loudness.Integrated(withSilence, Synth.Rate), 0.3);
        Assert.Equal(alone, Loudness.Integrated(withQuiet, Synth.Rate), 0.3);
        // No block passes the gate here, so the meter must return its Silent value, not the
        // logarithm of zero.
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[Synth.Rate], Synth.Rate));
    }

    public static TheoryData<string> Rows => [.. SoundTable.Rows.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_take_of_every_sound_is_as_loud_as_its_kind_is_meant_to_be(string name)
    {
        var row = SoundTable.Find(name)!;
        var takes = SoundBank.Takes(name);
        for (var i = 0; i < takes.Length; i++)
        {
            var take = takes[i];
            var lufs = Loudness.Integrated(take.Samples, take.SampleRate);
            // The target is asked for by take index, since takes of one row may differ; a target
            // of −20 accepts −21.5 to −18.5.
            Assert.InRange(lufs, row.LevelOf(i) - 1.5, row.LevelOf(i) + 1.5);
            // Widened to int because Math.Abs throws on a short of −32768.
            Assert.True(take.Samples.Max(s => Math.Abs((int)s)) <= Synth.Ceiling * 32768, $"{take.name} stays 1 dB under full scale");
            Assert.Equal(44100, take.SampleRate);
        }
    }

    [Fact]
    public void The_music_sits_six_to_eight_decibels_under_the_moves_and_the_fail_jingle_under_the_win()
    {
        double Measured(string name) => Loudness.Integrated(SoundBank.Clip(name).Samples, Synth.Rate);
        // The mean is taken over the decibel values themselves, not over power.
        var moves = SoundTable.Rows.Where(r => r.Kind == SoundKind.Effect && r.Level == SoundLevels.Effect).Select(r => Measured(r.Name)).Average();

        foreach (var music in SoundTable.Rows.Where(r => r.Kind == SoundKind.Music))
        {
            // Levels are negative, so a quieter music gives a positive difference: −18 less −25 is
            // 7.
            Assert.InRange(moves - Measured(music.Name), 6.0, 8.0);
        }
        Assert.True(Measured("LevelFailed") < Measured("LevelCleared") - 3, "the time's-up jingle is under the win");
        foreach (var ambience in SoundTable.Rows.Where(r => r.Kind == SoundKind.Ambience))
        {
            Assert.True(Measured(ambience.Name) < SoundLevels.Music - 6, $"{ambience.Name} lies well under the music");
        }
    }
}
