/*
 * Synthesises short one-shot sounds as sample arrays from decaying sines and filtered noise. Each
 * method seeds its own generator with a value that does not change between runs, sums its layers
 * over time, then fades the ends and scales the peak to -1 dBFS. The fade comes before the
 * scaling, so the final peak is measured on the faded signal.
 */
using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Sound;

/// <summary>Short effects: bat on ball, stumps broken, button and tab clicks.</summary>
public static class Effects
{
    public static float[] BallHit()
    {
        var rng = new SplitMix(808);
        int n = Dsp.Samples(0.4f);
        var x = new float[n];
        var crack = Biquad.BandPass(2600, 2);
        for (int i = 0; i < n; i++)
        {
            float t = i / Dsp.Rate;
            float noise = (float)rng.Next() * 2 - 1;
            float snap = crack.Step(noise) * MathF.Exp(-t / 0.006f) * 3;
            // Three partials that are not multiples of one another, which avoids a clear musical
            // note; the higher ones die sooner, in 22 and 35 ms against 60 ms for the lowest.
            float wood = MathF.Sin(2 * MathF.PI * 1150 * t) * MathF.Exp(-t / 0.035f) * 0.7f
                + MathF.Sin(2 * MathF.PI * 1870 * t + 0.4f) * MathF.Exp(-t / 0.022f) * 0.45f
                + MathF.Sin(2 * MathF.PI * 640 * t) * MathF.Exp(-t / 0.06f) * 0.35f;
            float body = MathF.Sin(2 * MathF.PI * 170 * t) * MathF.Exp(-t / 0.05f) * 0.5f;
            x[i] = snap + wood + body;
        }
        return Dsp.Normalize(Dsp.Fade(x, 0.0005f, 0.05f), -1f);
    }

    public static float[] Bowled()
    {
        var rng = new SplitMix(909);
        int n = Dsp.Samples(1.0f);
        var x = new float[n];
        // The ball into the stumps, a second knock as they fall, then the bails rattling.
        foreach (var (at, f, gain) in new[] { (0f, 620f, 1f), (0.11f, 480f, 0.6f), (0.2f, 760f, 0.35f) })
        {
            var knock = new float[Dsp.Samples(0.25f)];
            var bp = Biquad.BandPass(f * 2.2f, 1.5f);
            for (int i = 0; i < knock.Length; i++)
            {
                float t = i / Dsp.Rate;
                knock[i] = MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t / 0.05f) + MathF.Sin(2 * MathF.PI * f * 1.73f * t) * MathF.Exp(-t / 0.03f) * 0.5f
                    + bp.Step((float)rng.Next() * 2 - 1) * MathF.Exp(-t / 0.01f) * 1.5f;
            }
            Dsp.Mix(x, knock, Dsp.Samples(at), gain);
        }
        for (int k = 0; k < 14; k++)
        {
            // Ticks come about 45 ms apart, shifted by up to 15 ms either way, so they sound
            // irregular yet keep their order. The last is centred on 0.06 + 13 * 0.045 = 0.645 s,
            // well inside the one-second buffer.
            float at = 0.06f + k * 0.045f + rng.Range(-0.015f, 0.015f);
            var tick = new float[Dsp.Samples(0.03f)];
            float f = rng.Range(2800, 4200);
            for (int i = 0; i < tick.Length; i++)
            {
                float t = i / Dsp.Rate;
                tick[i] = MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t / 0.006f);
            }
            Dsp.Mix(x, tick, Dsp.Samples(at), 0.35f * MathF.Exp(-k / 6f));
        }
        return Dsp.Normalize(Dsp.Fade(x, 0.0005f, 0.1f), -1f);
    }

    public static float[] Click(float pitch, float length, float tickGain)
    {
        // The seed follows the pitch, so clicks of different pitch get different noise while the
        // same pitch repeats exactly.
        var rng = new SplitMix((ulong)(pitch * 10));
        int n = Dsp.Samples(length);
        var x = new float[n];
        var hp = Biquad.HighPass(3000);
        for (int i = 0; i < n; i++)
        {
            float t = i / Dsp.Rate;
            // This falling f is multiplied by t below, so the heard frequency, the slope of the
            // phase, falls twice as fast: at pitch 1000, f ends near 750 but the tone near 500.
            float f = pitch * (1 - 0.25f * t / length);
            x[i] = MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t / (length * 0.35f))
                + hp.Step((float)rng.Next() * 2 - 1) * MathF.Exp(-t / 0.0015f) * tickGain;
        }
        return Dsp.Normalize(Dsp.Fade(x, 0.0005f, 0.01f), -1f);
    }
}
