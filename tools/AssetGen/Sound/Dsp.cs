namespace RunChase.AssetGen.Sound;

/// <summary>Signal helpers: filters, envelopes, normalising, looping mixes.</summary>
public static class Dsp
{
    /// <summary>The sample rate of every sound the generator writes.</summary>
    public const int SampleRate = 22050;

    public const float Rate = SampleRate;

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

    /// <summary>
    /// Feed-forward compressor: above <paramref name="thresholdDb"/> (of full scale) the level
    /// grows by 1/<paramref name="ratio"/>; the envelope follows in 0.5 ms and lets go in 90 ms.
    /// </summary>
    public static float[] Compress(float[] x, float thresholdDb, float ratio)
    {
        float threshold = MathF.Pow(10, thresholdDb / 20);
        float attack = MathF.Exp(-1 / (0.0005f * Rate)), release = MathF.Exp(-1 / (0.09f * Rate));
        float env = 0;
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            float a = MathF.Abs(x[i]);
            env = a > env ? attack * env + (1 - attack) * a : release * env + (1 - release) * a;
            float gain = env > threshold ? MathF.Pow(threshold / env, 1 - 1 / ratio) : 1;
            y[i] = x[i] * gain;
        }
        return y;
    }

    public static float Env(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
}
