namespace TidyRooms.Game.Content.Sounds;

/// <summary>
/// Integrated loudness in LUFS as ITU-R BS.1770-4 and EBU R128 define it, for one (mono) channel: K-weighting (a high
/// shelf and a high-pass), mean squares over 400 ms blocks overlapping by 75 %, an absolute gate at −70 LUFS and a
/// relative gate 10 LU under the loudness of the blocks that passed it. A clip shorter than one block is measured as
/// one block over its whole length (the standard leaves short sounds out; our clicks and ticks need a figure too).
/// </summary>
public static class Loudness
{
    /// <summary>The loudness of silence (no block passes the absolute gate).</summary>
    public const double Silent = double.NegativeInfinity;

    public static double Integrated(short[] samples, int rate)
    {
        var x = new double[samples.Length];
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = samples[i] / 32768.0;
        }
        return Integrated(x, rate);
    }

    public static double Integrated(float[] samples, int rate) => Integrated(Array.ConvertAll(samples, v => (double)v), rate);

    static double Integrated(double[] x, int rate)
    {
        if (x.Length == 0 || rate <= 0)
        {
            return Silent;
        }
        var k = KWeighted(x, rate);
        var block = (int)Math.Round(0.4 * rate);
        var hop = block / 4;
        var powers = new List<double>();
        if (k.Length < block)
        {
            powers.Add(MeanSquare(k, 0, k.Length));
        }
        else
        {
            for (var at = 0; at + block <= k.Length; at += hop)
            {
                powers.Add(MeanSquare(k, at, block));
            }
        }
        var loud = powers.Where(p => Lufs(p) > -70.0).ToList();
        if (loud.Count == 0)
        {
            return Silent;
        }
        var gate = Lufs(loud.Average()) - 10.0;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    static double Lufs(double meanSquare) => meanSquare <= 0 ? Silent : -0.691 + 10.0 * Math.Log10(meanSquare);

    static double MeanSquare(double[] k, int at, int n)
    {
        var sum = 0.0;
        for (var i = at; i < at + n; i++)
        {
            sum += k[i] * k[i];
        }
        return sum / n;
    }

    /// <summary>The two K-weighting stages (in place), their coefficients worked out for this rate from the filters' analogue shapes.</summary>
    static double[] KWeighted(double[] x, int rate)
    {
        var (shelfB, shelfA) = Shelf(rate);
        var (passB, passA) = HighPass(rate);
        Biquad(x, shelfB, shelfA);
        Biquad(x, passB, passA);
        return x;
    }

    /// <summary>Stage one: the head's effect, a high shelf of about +4 dB above 1.5 kHz.</summary>
    public static (double[] B, double[] A) Shelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10.0, gainDb / 20.0);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1.0 + k / q + k * k;
        double[] b = [(vh + vb * k / q + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0];
        double[] a = [1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0];
        return (b, a);
    }

    /// <summary>Stage two: the revised low-frequency B-curve, a high-pass at about 38 Hz.</summary>
    public static (double[] B, double[] A) HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1.0 + k / q + k * k;
        double[] b = [1.0, -2.0, 1.0];
        double[] a = [1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0];
        return (b, a);
    }

    static void Biquad(double[] x, double[] b, double[] a)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var v = b[0] * x[i] + b[1] * x1 + b[2] * x2 - a[1] * y1 - a[2] * y2;
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = v;
            x[i] = v;
        }
    }
}
