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

    public static double Integrated(short[] samples, int rate) => Integrated(samples.Length, i => samples[i] / 32768.0, rate);

    public static double Integrated(float[] samples, int rate) => Integrated(samples.Length, i => samples[i], rate);

    /// <summary>
    /// Streams the samples through the K-weighting once, summing squares per quarter block (100 ms); a 400 ms block is
    /// four quarters in a row. No copy of the signal is made, so measuring a long loop costs no memory.
    /// </summary>
    static double Integrated(int length, Func<int, double> sample, int rate)
    {
        if (length == 0 || rate <= 0)
        {
            return Silent;
        }
        var (shelfB, shelfA) = Shelf(rate);
        var (passB, passA) = HighPass(rate);
        var shelf = new Biquad(shelfB, shelfA);
        var pass = new Biquad(passB, passA);
        var block = (int)Math.Round(0.4 * rate);
        var quarter = block / 4;
        if (length < block)
        {
            // one block over the whole clip
            var sum = 0.0;
            for (var i = 0; i < length; i++)
            {
                var k = pass.Next(shelf.Next(sample(i)));
                sum += k * k;
            }
            return Gate([sum / length]);
        }
        var quarters = new List<double>(length / quarter + 1);
        var acc = 0.0;
        var filled = 0;
        for (var i = 0; i < length; i++)
        {
            var k = pass.Next(shelf.Next(sample(i)));
            acc += k * k;
            if (++filled == quarter)
            {
                quarters.Add(acc);
                acc = 0;
                filled = 0;
            }
        }
        var powers = new List<double>(quarters.Count);
        for (var q = 0; q + 4 <= quarters.Count; q++)
        {
            powers.Add((quarters[q] + quarters[q + 1] + quarters[q + 2] + quarters[q + 3]) / (4.0 * quarter));
        }
        return Gate(powers);
    }

    /// <summary>The absolute gate, then the relative one, then the loudness of the blocks that are left.</summary>
    static double Gate(IReadOnlyList<double> powers)
    {
        var loud = powers.Where(p => Lufs(p) > -70.0).ToList();
        if (loud.Count == 0)
        {
            return Silent;
        }
        var gate = Lufs(loud.Average()) - 10.0;
        return Lufs(loud.Where(p => Lufs(p) > gate).Average());
    }

    static double Lufs(double meanSquare) => meanSquare <= 0 ? Silent : -0.691 + 10.0 * Math.Log10(meanSquare);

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

    /// <summary>One filter stage, fed a sample at a time.</summary>
    struct Biquad(double[] b, double[] a)
    {
        double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b[0] * x + b[1] * _x1 + b[2] * _x2 - a[1] * _y1 - a[2] * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
