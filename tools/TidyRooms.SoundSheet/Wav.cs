/*
 * Writes a 44-byte header sized from the sample count, then the samples, all little-endian through
 * BinaryWriter.
 */
using TidyRooms.Engine;

namespace TidyRooms.Tools.SoundSheet;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
static class Wav
{
    public static void Write(string path, AudioClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        var data = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data header, then
        // the samples.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in clip.Samples)
        {
            // The sample's type picks the overload; two bytes each keeps the sizes above true.
            w.Write(s);
        }
    }
}
