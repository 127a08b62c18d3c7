/*
 * Composes two pieces as data and renders them to samples: chord names per bar, a melody string
 * and small step tables become calls on Instruments, each given the same buffer and a start
 * position. Score supplies the positions and durations, with eight eighths to a bar. Both methods
 * size the buffer, place the melody, walk the bars for harmony, bass and percussion, then low-pass
 * and fold. The chord table is the only state they share and is only read; each call renders into
 * a new buffer.
 */
namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// The two music loops. Each is a whole number of bars long and is rendered a bar longer: what rings past the loop
/// point (the last bar's notes, the reverb of the groove) is written over the loop's start (see <see cref="Loops.Fold"/>),
/// so the music runs through its seam as it runs through any bar line, and never stops.
/// </summary>
public static class Music
{
    /// <summary>Chord voicings (MIDI) and bass roots.</summary>
    static readonly Dictionary<string, (int[] Notes, int Root)> Chords = new()
    {
        // bright triads for play
        ["C"] = ([60, 64, 67], 48),
        ["Am"] = ([57, 60, 64], 45),
        ["F"] = ([57, 60, 65], 41),
        ["G"] = ([55, 59, 62], 43),
        // softer, wider colours for the menu
        ["Fmaj7"] = ([53, 57, 60, 64], 41),
        ["Dm7"] = ([50, 53, 57, 60], 38),
        ["Bb"] = ([50, 53, 58, 62], 46),
        ["Cadd9"] = ([52, 55, 60, 62], 48),
        ["Am7"] = ([52, 57, 60, 64], 45),
        ["Gm7"] = ([50, 53, 55, 58], 43),
    };

    /// <summary>Playful gameplay loop: 105 BPM, 16 bars (about 36.6 s) in C major.</summary>
    public static float[] Gameplay()
    {
        // Score throws unless a beat at this tempo is a whole number of samples. The bar count
        // must not exceed the entries in bars, or the chord lookup below runs out of range.
        var score = new Score(105, 16);
        var buf = new float[score.TotalSamples + score.BarSamples];
        string[] bars =
        [
            "C", "Am", "F", "G", "C", "Am", "F", "G",
            "Am", "F", "C", "G", "F", "G", "C", "C",
        ];
        // Each row is one bar, so its lengths, rests included, must add up to 8. Score.Line only
        // keeps a running position: a row of 7 would pull all later notes an eighth ahead of the
        // chords.
        string melody =
            "E5:1 G5:1 C6:2 B5:1 G5:1 E5:2 " +
            "A5:2 G5:1 E5:1 C5:2 r:2 " +
            "F5:1 A5:1 C6:2 A5:1 F5:1 E5:1 F5:1 " +
            "G5:3 D5:1 B4:2 r:2 " +
            "E5:1 G5:1 C6:2 D6:1 C6:1 G5:2 " +
            "A5:2 C6:1 A5:1 E5:2 r:2 " +
            "F5:1 G5:1 A5:1 C6:1 B5:1 A5:1 G5:2 " +
            "G5:2 A5:1 B5:1 D6:2 r:2 " +
            "C6:2 B5:1 A5:1 E5:2 A5:2 " +
            "A5:2 G5:1 F5:1 C5:2 F5:2 " +
            "G5:2 E5:1 G5:1 C6:2 E6:2 " +
            "D6:3 C6:1 B5:2 G5:2 " +
            "A5:1 C6:1 A5:1 F5:1 A5:2 C6:2 " +
            "B5:1 D6:1 B5:1 G5:1 D5:2 r:2 " +
            "E5:1 G5:1 C6:2 G5:1 E5:1 D5:1 E5:1 " +
            "C5:4 r:4";
        // Positions are in samples but note lengths in seconds: an eighth is about 0.286 s here,
        // so a one-eighth melody note gets 0.257 s.
        float e = score.EighthSeconds;
        foreach (var (start, midi, len) in Score.Line(melody))
        {
            int at = (int)MathF.Round(start * score.EighthSamples);
            Instruments.Kalimba(buf, at, midi, len * e * 0.9f, 0.34f);
        }

        for (int bar = 0; bar < score.Bars; bar++)
        {
            var (notes, root) = Chords[bars[bar]];
            (float At, float Len)[] hits = [(0, 3), (3, 2), (6, 2)];
            foreach (var (at, len) in hits)
            {
                foreach (var n in notes)
                {
                    Instruments.Piano(buf, score.At(bar, at), n, len * e * 0.85f, 0.11f);
                }
            }

            (float At, int Step, float Len)[] bass = [(0, 0, 3), (3, 7, 1), (4, 0, 2), (6, 12, 1), (7, 7, 1)];
            // Steps are semitones above the root, so over C (48) the line is 48, 55, 48, 60, 55.
            // The lengths add up to 8 and fill the bar.
            foreach (var (at, step, len) in bass)
            {
                Instruments.Bass(buf, score.At(bar, at), root + step, len * e * 0.85f, 0.3f);
            }

            Instruments.Kick(buf, score.At(bar, 0), 0.42f);
            Instruments.Kick(buf, score.At(bar, 4), 0.36f);
            // True for bars 3, 7, 11 and 15: an extra kick on the last eighth leads into the next
            // four bars, or into the loop's start.
            if (bar % 4 == 3)
            {
                Instruments.Kick(buf, score.At(bar, 7), 0.22f);
            }
            Instruments.Snap(buf, score.At(bar, 2), 0.13f);
            Instruments.Snap(buf, score.At(bar, 6), 0.13f);
            for (int s = 0; s < 8; s++)
            {
                Instruments.Shaker(buf, score.At(bar, s), s % 2 == 1 ? 0.1f : 0.055f);
            }
        }
        // Filtered while the extra bar is still attached, so the ringing tail is treated like the
        // rest before Fold adds it to the start.
        Synth.LowPass(buf, 6500f);
        return Loops.Fold(buf, score.TotalSamples);
    }

    /// <summary>Calm menu loop: 90 BPM, 12 bars (32 s) in F major, pad and arpeggio under a flute line.</summary>
    public static float[] Menu()
    {
        var score = new Score(90, 12);
        var buf = new float[score.TotalSamples + score.BarSamples];
        string[][] bars =
        [
            ["Fmaj7"], ["Dm7"], ["Bb"], ["Cadd9"], ["Fmaj7"], ["Am7"],
            ["Bb"], ["Cadd9"], ["Dm7"], ["Bb"], ["Gm7", "Cadd9"], ["Fmaj7"],
        ];
        string melody =
            "A5:4 C6:2 A5:2 " +
            "F5:4 D5:2 F5:2 " +
            "G5:2 F5:2 D5:2 F5:2 " +
            "E5:6 r:2 " +
            "A5:2 C6:2 F6:2 E6:2 " +
            "C6:4 A5:2 E5:2 " +
            "F5:2 G5:2 A5:2 Bb5:2 " +
            "G5:6 r:2 " +
            "A5:2 F5:2 D6:4 " +
            "D6:2 C6:2 Bb5:2 F5:2 " +
            "Bb5:2 A5:2 G5:2 E5:2 " +
            "F5:5 r:3";
        float e = score.EighthSeconds;
        foreach (var (start, midi, len) in Score.Line(melody))
        {
            int at = (int)MathF.Round(start * score.EighthSamples);
            // Played an octave below the written line: A5 (81) becomes 69.
            Instruments.Flute(buf, at, midi - 12, len * e * 0.92f, 0.3f);
        }

        int[] arp = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < score.Bars; bar++)
        {
            var chords = bars[bar];
            // The chord count must divide 8; three chords would get 2 eighths each and leave the
            // last two without harmony.
            int span = 8 / chords.Length;
            for (int c = 0; c < chords.Length; c++)
            {
                var (notes, root) = Chords[chords[c]];
                int from = c * span;
                float padHold = span * e - 0.1f;
                foreach (var n in notes)
                {
                    Instruments.Pad(buf, score.At(bar, from), n, padHold, 0.07f);
                }
                Instruments.Bass(buf, score.At(bar, from), root, Math.Min(4, span) * e * 0.9f, 0.28f);
                // Only a chord that fills the bar gets the fifth at eighth 4; in a two-chord bar
                // the second chord's root falls there.
                if (span == 8)
                {
                    Instruments.Bass(buf, score.At(bar, 4), root + 7, 3.5f * e, 0.2f);
                }
                for (int s = from; s < from + span; s++)
                {
                    // The pattern is indexed by place in the bar, so a second chord enters at
                    // arp[4]: Cadd9 there gives 72, 67, 72, 74. The remainder keeps the index
                    // valid for a chord of fewer than four notes.
                    int tone = notes[arp[s] % notes.Length] + 12;
                    Instruments.Kalimba(buf, score.At(bar, s), tone, e * 0.5f, 0.1f);
                }
            }
            for (int s = 1; s < 8; s += 2)
            {
                Instruments.Shaker(buf, score.At(bar, s), 0.045f);
            }
        }
        Synth.LowPass(buf, 5000f);
        return Loops.Fold(buf, score.TotalSamples);
    }
}
