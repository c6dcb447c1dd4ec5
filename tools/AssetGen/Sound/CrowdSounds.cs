using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Sound;

/// <summary>The crowd: a looping murmur bed for the match and a cheer for boundaries.</summary>
public static class CrowdSounds
{
    public const float BedSeconds = 12f;

    /// <summary>
    /// A murmur of many voices, low-passed so it sits under the commentary. Noise and voices are
    /// mixed with wrap-around and the filters run over the loop twice, so it loops without a click.
    /// </summary>
    public static float[] Bed()
    {
        var rng = new SplitMix(606);
        int n = Dsp.Samples(BedSeconds);
        var noise = new float[n];
        for (int i = 0; i < n; i++)
        {
            noise[i] = (float)rng.Next() * 2 - 1;
        }
        var murmur = Biquad.BandPass(520, 0.6f).RunLoop(noise);
        var x = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / Dsp.Rate;
            // Swells whose periods divide the loop length.
            float swell = 0.75f + 0.15f * MathF.Sin(2 * MathF.PI * t / 6f) + 0.1f * MathF.Sin(2 * MathF.PI * t / 4f + 1.3f);
            x[i] = murmur[i] * swell;
        }
        for (int v = 0; v < 260; v++)
        {
            Dsp.MixWrap(x, Voice(rng, rng.Range(0.12f, 0.45f), rng.Range(300, 700)), rng.Range(0, n), rng.Range(0.05f, 0.14f));
        }
        for (int k = 0; k < 40; k++)
        {
            Dsp.MixWrap(x, Clap(rng), rng.Range(0, n), rng.Range(0.03f, 0.07f));
        }
        x = Biquad.LowPass(1800).RunLoop(x);
        x = Biquad.HighPass(90).RunLoop(x);
        // 4 dB over its resting level in the match, which swells it to full at a boundary or a wicket.
        return Dsp.Normalize(x, -4.4f);
    }

    /// <summary>A roar that swells and fades, with voices, claps and a whistle.</summary>
    public static float[] Cheer() => Roar(707, 3.2f);

    /// <summary>The roar at a wicket: the same crowd, a shorter burst.</summary>
    public static float[] WicketRoar() => Roar(808, 2.4f);

    /// <summary>The crowd's "ooh" at a play and miss: many voices rising, then sliding down, no claps.</summary>
    public static float[] Groan()
    {
        var rng = new SplitMix(909);
        int n = Dsp.Samples(1.6f);
        var x = new float[n];
        for (int v = 0; v < 140; v++)
        {
            float at = rng.Range(0.0f, 0.25f);
            Dsp.Mix(x, Voice(rng, rng.Range(0.7f, 1.2f), rng.Range(220, 420), glide: -0.35f), Dsp.Samples(at), rng.Range(0.08f, 0.16f));
        }
        x = Biquad.HighPass(120).Run(x);
        x = Biquad.LowPass(1500).Run(x);
        return Dsp.Normalize(Dsp.Fade(x, 0.03f, 0.3f), -7f);
    }

    private static float[] Roar(ulong seed, float dur)
    {
        var rng = new SplitMix(seed);
        int n = Dsp.Samples(dur);
        var x = new float[n];
        var bp = Biquad.BandPass(900, 0.5f);
        for (int i = 0; i < n; i++)
        {
            float t = i / Dsp.Rate;
            float env = MathF.Min(1, t / 0.35f) * (t < 1.6f ? 1 : MathF.Exp(-(t - 1.6f) / 0.6f));
            x[i] = bp.Step((float)rng.Next() * 2 - 1) * env * 1.1f;
        }
        for (int v = 0; v < 180; v++)
        {
            float at = rng.Range(0.05f, 2.0f);
            Dsp.Mix(x, Voice(rng, rng.Range(0.25f, 0.7f), rng.Range(380, 900)), Dsp.Samples(at), rng.Range(0.08f, 0.2f) * (at < 1.6f ? 1 : 0.6f));
        }
        for (int k = 0; k < 90; k++)
        {
            float at = rng.Range(0.3f, 2.8f);
            Dsp.Mix(x, Clap(rng), Dsp.Samples(at), rng.Range(0.1f, 0.22f) * MathF.Exp(-MathF.Max(0, at - 1.5f)));
        }
        Dsp.Mix(x, Whistle(2300, 0.55f), Dsp.Samples(0.45f), 0.22f);
        Dsp.Mix(x, Whistle(2700, 0.4f), Dsp.Samples(1.1f), 0.16f);
        x = Biquad.HighPass(110).Run(x);
        // Leave the speech band to the commentary that plays over it.
        x = Biquad.LowPass(2200).Run(x);
        // A wide dip of 14 dB around 1.6 kHz, and a peak 10 dB under the others: the line said
        // over the cheer stays 6 dB above it where the consonants are.
        var mid = Biquad.BandPass(1600, 0.4f).Run(x);
        for (int i = 0; i < x.Length; i++)
        {
            x[i] -= mid[i] * 0.8f;
        }
        return Dsp.Normalize(Dsp.Fade(x, 0.01f, 0.2f), -4.5f);
    }

    /// <summary>One shouting voice: a buzzy source through two vowel formants.</summary>
    private static float[] Voice(SplitMix rng, float dur, float pitch, float? glide = null)
    {
        var x = new float[Dsp.Samples(dur)];
        float f1 = rng.Range(500, 850), f2 = rng.Range(1000, 1700);
        var a = Biquad.BandPass(f1, 4);
        var b = Biquad.BandPass(f2, 5);
        float phase = 0, slide = glide ?? rng.Range(-0.3f, 0.2f);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            float f = pitch * (1 + slide * t / dur);
            phase += f / Dsp.Rate;
            float src = (phase - MathF.Floor(phase)) * 2 - 1 + ((float)rng.Next() - 0.5f) * 0.6f;
            float env = MathF.Sin(MathF.PI * t / dur);
            x[i] = (a.Step(src) + 0.6f * b.Step(src)) * env;
        }
        return x;
    }

    private static float[] Clap(SplitMix rng)
    {
        var x = new float[Dsp.Samples(0.05f)];
        var bp = Biquad.BandPass(rng.Range(1200, 2000), 1.2f);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            x[i] = bp.Step((float)rng.Next() * 2 - 1) * MathF.Exp(-t / 0.009f) * 3;
        }
        return x;
    }

    private static float[] Whistle(float f, float dur)
    {
        var x = new float[Dsp.Samples(dur)];
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            float ff = f * (1 + 0.08f * MathF.Sin(MathF.PI * t / dur) + 0.01f * MathF.Sin(2 * MathF.PI * 7 * t));
            phase += ff / Dsp.Rate;
            x[i] = MathF.Sin(2 * MathF.PI * phase) * MathF.Sin(MathF.PI * t / dur);
        }
        return x;
    }
}
