namespace RunChase.AssetGen.Sound;

/// <summary>Signal helpers: filters, envelopes, normalising, looping mixes.</summary>
public static class Dsp
{
    public const float Rate = Wav.Rate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Scales so the largest peak sits at <paramref name="dbfs"/>.</summary>
    public static float[] Normalize(float[] x, float dbfs = -1f)
    {
        float peak = x.Length == 0 ? 0 : x.Max(MathF.Abs);
        if (peak <= 1e-9f)
        {
            return x;
        }
        float g = MathF.Pow(10, dbfs / 20) / peak;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] *= g;
        }
        return x;
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> at <paramref name="at"/>, wrapping past the end (for seamless loops).</summary>
    public static void MixWrap(float[] dst, float[] src, int at, float gain = 1)
    {
        int n = dst.Length;
        for (int i = 0; i < src.Length; i++)
        {
            int k = ((at + i) % n + n) % n;
            dst[k] += src[i] * gain;
        }
    }

    public static void Mix(float[] dst, float[] src, int at, float gain = 1)
    {
        for (int i = 0; i < src.Length && at + i < dst.Length; i++)
        {
            if (at + i >= 0)
            {
                dst[at + i] += src[i] * gain;
            }
        }
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops without a click.</summary>
    public static float[] Fade(float[] x, float inSec = 0.002f, float outSec = 0.01f)
    {
        int a = Math.Min(x.Length, Samples(inSec)), b = Math.Min(x.Length, Samples(outSec));
        for (int i = 0; i < a; i++) x[i] *= i / (float)a;
        for (int i = 0; i < b; i++) x[x.Length - 1 - i] *= i / (float)b;
        return x;
    }

    public static float Env(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>RBJ biquad filter.</summary>
    public sealed class Biquad
    {
        private readonly float b0, b1, b2, a1, a2;
        private float x1, x2, y1, y2;

        private Biquad(float b0, float b1, float b2, float a0, float a1, float a2)
        {
            this.b0 = b0 / a0; this.b1 = b1 / a0; this.b2 = b2 / a0; this.a1 = a1 / a0; this.a2 = a2 / a0;
        }

        public static Biquad LowPass(float f, float q = 0.707f) => Make(f, q, 0);
        public static Biquad HighPass(float f, float q = 0.707f) => Make(f, q, 1);
        public static Biquad BandPass(float f, float q) => Make(f, q, 2);

        private static Biquad Make(float f, float q, int kind)
        {
            float w = 2 * MathF.PI * f / Rate, cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2 * q);
            return kind switch
            {
                0 => new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha),
                1 => new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha),
                _ => new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha),
            };
        }

        public float Step(float x)
        {
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }

        public float[] Run(float[] x)
        {
            var y = new float[x.Length];
            for (int i = 0; i < x.Length; i++)
            {
                y[i] = Step(x[i]);
            }
            return y;
        }

        /// <summary>Filters a loop so its end flows into its start: runs it twice and keeps the second pass.</summary>
        public float[] RunLoop(float[] x)
        {
            Run(x);
            return Run(x);
        }
    }
}
