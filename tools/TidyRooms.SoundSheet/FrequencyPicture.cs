using System.Numerics;
using SkiaSharp;
using TidyRooms.Engine;

namespace TidyRooms.Tools.SoundSheet;

/// <summary>
/// A picture of a clip's frequencies over time, as a PNG: time to the right, frequency up on a logarithmic scale from 40 Hz to 20 kHz with
/// lines at 100 Hz, 1 kHz and 10 kHz, level as colour from −100 dB (black) to 0 dB (white). Also returns the share of
/// the clip's energy below 250 Hz, between 250 Hz and 2 kHz, and above.
/// </summary>
static class FrequencyPicture
{
    const int Height = 320;
    const double Lowest = 40, Highest = 20000;

    public static (double Low, double Mid, double High) Write(string path, AudioClip clip)
    {
        var s = clip.Samples;
        var size = s.Length < clip.SampleRate ? 512 : 2048; // short sounds: finer in time, coarser in frequency
        var hop = Math.Max(64, s.Length / 1400);
        var columns = Math.Max(1, (s.Length + hop - 1) / hop);
        var stretch = Math.Max(1, (400 + columns - 1) / columns); // short clips are drawn wider, each column repeated
        using var bitmap = new SKBitmap(columns * stretch, Height);
        var window = new double[size];
        for (var i = 0; i < size; i++)
        {
            window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
        }
        var bins = new Complex[size];
        double low = 0, mid = 0, high = 0;
        var binHz = clip.SampleRate / (double)size;
        for (var c = 0; c < columns; c++)
        {
            for (var i = 0; i < size; i++)
            {
                var at = c * hop + i - size / 2; // the window centred on the column's time
                bins[i] = new Complex(at >= 0 && at < s.Length ? s[at] / 32768.0 * window[i] : 0, 0);
            }
            Fft(bins);
            var power = new double[size / 2];
            for (var k = 0; k < size / 2; k++)
            {
                power[k] = bins[k].Magnitude * bins[k].Magnitude;
                var hz = k * binHz;
                if (hz < 250)
                {
                    low += power[k];
                }
                else if (hz < 2000)
                {
                    mid += power[k];
                }
                else
                {
                    high += power[k];
                }
            }
            for (var y = 0; y < Height; y++)
            {
                var hz = Lowest * Math.Pow(Highest / Lowest, (Height - 1 - y) / (double)(Height - 1));
                var k = Math.Clamp((int)Math.Round(hz / binHz), 1, size / 2 - 1);
                var db = 10 * Math.Log10(power[k] / (size * size / 16.0) + 1e-12); // 0 dB: a full-scale sine
                for (var x = 0; x < stretch; x++)
                {
                    bitmap.SetPixel(c * stretch + x, y, Heat((db + 100) / 100));
                }
            }
        }
        foreach (var line in new[] { 100.0, 1000.0, 10000.0 })
        {
            var y = (int)Math.Round((Height - 1) * (1 - Math.Log(line / Lowest) / Math.Log(Highest / Lowest)));
            for (var x = 0; x < columns * stretch; x += 4)
            {
                bitmap.SetPixel(x, y, new SKColor(90, 160, 255));
            }
        }
        using (var file = File.Create(path))
        {
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        var total = Math.Max(low + mid + high, 1e-12);
        return (low / total, mid / total, high / total);
    }

    static SKColor Heat(double x)
    {
        x = Math.Clamp(x, 0, 1);
        var r = Math.Clamp(3 * x, 0, 1);
        var g = Math.Clamp(3 * x - 1, 0, 1);
        var b = Math.Clamp(3 * x - 2, 0, 1);
        return new SKColor((byte)(255 * r), (byte)(255 * g), (byte)(255 * b));
    }

    /// <summary>In-place radix-2 FFT.</summary>
    static void Fft(Complex[] a)
    {
        var n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                var u = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var t = a[i + k + len / 2] * u;
                    a[i + k + len / 2] = a[i + k] - t;
                    a[i + k] += t;
                    u *= w;
                }
            }
        }
    }
}
