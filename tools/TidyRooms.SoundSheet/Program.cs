using System.Diagnostics;
using System.Globalization;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Sounds;
using TidyRooms.Tools.SoundSheet;

// Renders every take of every sound of the game to OUT_DIR as a WAV file and a PNG of its frequencies over time, and
// prints each one's peak, integrated loudness against its row's target, length and where its energy lies, so that the
// sound set can be reviewed without a speaker. Usage: dotnet run --project tools/TidyRooms.SoundSheet -- OUT_DIR [name…]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: TidyRooms.SoundSheet OUT_DIR [sound name…]");
    return 2;
}
var outDir = args[0];
Directory.CreateDirectory(outDir);
var wanted = args.Skip(1).ToHashSet(StringComparer.OrdinalIgnoreCase);
var rows = SoundTable.Rows.Where(r => wanted.Count == 0 || wanted.Contains(r.Name)).ToList();
if (rows.Count == 0)
{
    Console.Error.WriteLine("No sound of that name; the sounds are: " + string.Join(", ", SoundTable.Rows.Select(r => r.Name)));
    return 2;
}

var inv = CultureInfo.InvariantCulture;
Console.WriteLine($"{"clip",-26} {"kind",-9} {"length s",8} {"peak dBFS",9} {"LUFS",7} {"target",7} {"<250 Hz",8} {"250-2k",7} {">2 kHz",7} {"made ms",8}");
foreach (var row in rows)
{
    var watch = Stopwatch.StartNew();
    var takes = SoundBank.Takes(row.Name);
    var made = watch.Elapsed.TotalMilliseconds;
    foreach (var clip in takes)
    {
        var file = clip.name.Replace('#', '-');
        Wav.Write(Path.Combine(outDir, file + ".wav"), clip);
        var bands = FrequencyPicture.Write(Path.Combine(outDir, file + ".png"), clip);
        var peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32767.0;
        var lufs = Loudness.Integrated(clip.Samples, clip.SampleRate);
        Console.WriteLine(string.Create(inv,
            $"{clip.name,-26} {row.Kind,-9} {clip.length,8:F3} {20 * Math.Log10(Math.Max(peak, 1e-9)),9:F1} {lufs,7:F1} {row.Level,7:F1} {bands.Low,7:P0} {bands.Mid,7:P0} {bands.High,7:P0} {made,8:F0}"));
        made = 0;
    }
}
return 0;
