namespace RunChase.AssetGen.Sound;

/// <summary>
/// Integrated loudness of a mono clip after ITU-R BS.1770 (K-weighting, 400 ms blocks overlapping
/// by 75 %, gated at -70 LUFS and 10 LU under the ungated mean), and levelling to a target loudness.
/// </summary>
public static class Loudness
{
    public const float AbsoluteGate = -70f;

    public static float Integrated(float[] x)
    {
        var k = KWeighted(x);
        int block = Dsp.Samples(0.4f), hop = block / 4;
        var powers = new List<double>();
        for (int start = 0; start + block <= k.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++)
            {
                sum += k[i] * (double)k[i];
            }
            powers.Add(sum / block);
        }
        var loud = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0)
        {
            return float.NegativeInfinity;
        }
        double relative = Lufs(loud.Average()) - 10;
        var gated = loud.Where(p => Lufs(p) > relative).ToList();
        return (float)Lufs(gated.Average());
    }

    /// <summary>Scales the clip to <paramref name="lufs"/>, then lower if its peak would pass <paramref name="peakCeilingDb"/>.</summary>
    public static float[] Normalize(float[] x, float lufs, float peakCeilingDb = -1f)
    {
        float now = Integrated(x);
        if (float.IsNegativeInfinity(now))
        {
            return x;
        }
        float gain = MathF.Pow(10, (lufs - now) / 20);
        float peak = x.Length == 0 ? 0 : x.Max(MathF.Abs) * gain;
        float ceiling = MathF.Pow(10, peakCeilingDb / 20);
        if (peak > ceiling)
        {
            gain *= ceiling / peak;
        }
        for (int i = 0; i < x.Length; i++)
        {
            x[i] *= gain;
        }
        return x;
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    // The K filter: a high shelf of about +4 dB above 1.5 kHz, then a high-pass near 38 Hz,
    // each a biquad from its analogue prototype by the bilinear transform at this rate.
    private static float[] KWeighted(float[] x)
    {
        double fs = Dsp.Rate;
        double k = Math.Tan(Math.PI * 1681.974450955533 / fs);
        double q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new[] { (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0 };
        k = Math.Tan(Math.PI * 38.13547087602444 / fs);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new[] { 1.0, -2.0, 1.0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0 };
        return Run(Run(x, shelf), highPass);
    }

    private static float[] Run(float[] x, double[] c)
    {
        var y = new float[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double v = c[0] * x[i] + c[1] * x1 + c[2] * x2 - c[3] * y1 - c[4] * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, v);
            y[i] = (float)v;
        }
        return y;
    }
}
