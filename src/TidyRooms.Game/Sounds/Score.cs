namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Timing of a piece in 4/4: the tempo is chosen so that a beat is a whole number of samples, so a loop of whole
/// bars is exactly that many samples long.
/// </summary>
public readonly struct Score
{
    public Score(int bpm, int bars)
    {
        if (60 * Synth.Rate % bpm != 0)
        {
            throw new ArgumentException($"A beat at {bpm} BPM is not a whole number of samples.", nameof(bpm));
        }
        BeatSamples = 60 * Synth.Rate / bpm;
        Bars = bars;
    }

    public int BeatSamples { get; }
    public int Bars { get; }
    public int BarSamples => 4 * BeatSamples;
    public int EighthSamples => BeatSamples / 2;
    public int TotalSamples => Bars * BarSamples;
    public float BeatSeconds => BeatSamples / (float)Synth.Rate;
    public float EighthSeconds => BeatSeconds / 2f;

    /// <summary>Sample position of an eighth note within a bar.</summary>
    public int At(int bar, float eighth) => bar * BarSamples + (int)MathF.Round(eighth * EighthSamples);

    /// <summary>
    /// Parses a line such as "E5:1 G5:1 C6:2 r:4": note names (with # or b) and octaves, lengths in eighths.
    /// Returns (start in eighths from the line's start, MIDI note, length in eighths) for each note.
    /// </summary>
    public static List<(float Start, int Midi, float Length)> Line(string text)
    {
        var notes = new List<(float, int, float)>();
        float pos = 0f;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            float len = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
            {
                notes.Add((pos, Note(parts[0]), len));
            }
            pos += len;
        }
        return notes;
    }

    /// <summary>MIDI number of a note name such as "C4" (60), "Bb3" or "F#5".</summary>
    public static int Note(string name)
    {
        int pc = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException("Not a note: " + name),
        };
        int i = 1;
        if (name[i] == '#')
        {
            pc++;
            i++;
        }
        else if (name[i] == 'b')
        {
            pc--;
            i++;
        }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }
}
