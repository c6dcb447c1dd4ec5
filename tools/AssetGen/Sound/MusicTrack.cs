/*
 * Synthesises a short looping tune as one buffer of float samples. Render walks the bars and asks
 * the instrument methods for a fresh buffer per note or hit, then mixes each one in at the index
 * At gives, with its own gain. The instruments share one plan: a waveform times an envelope that
 * ramps down at the end, and any filter is created per note, so no filter state carries over
 * between notes. Saturation and normalising come last because they need the finished mix.
 */
using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Sound;

/// <summary>
/// The menu track: eight bars at 120 beats a minute over a four-chord loop, with bass, pad,
/// plucked arpeggio, a lead tune and drums. Every note is mixed with wrap-around, so the end
/// flows into the start without a click.
/// </summary>
public static class MusicTrack
{
    /// <summary>
    /// At 120 beats a minute a beat lasts 0.5 s and a bar 2 s, so eight bars make a 16 s loop.
    /// </summary>
    private const float Bpm = 120, Beat = 60f / Bpm, Bar = Beat * 4;
    /// <summary>
    /// Render reads one Chords entry per bar, so raising this above the eight entries there would
    /// index past the array.
    /// </summary>
    private const int Bars = 8;

    // Chords as MIDI notes (root, third, fifth): C, G, Am, F, C, G, F, G.
    private static readonly int[][] Chords =
    {
        new[] { 48, 52, 55 }, new[] { 43, 47, 50 }, new[] { 45, 48, 52 }, new[] { 41, 45, 48 },
        new[] { 48, 52, 55 }, new[] { 43, 47, 50 }, new[] { 41, 45, 48 }, new[] { 43, 47, 50 },
    };

    // Lead tune for bars 4 … 7: (beat from bar start, MIDI note, beats long).
    private static readonly (float Beat, int Note, float Len)[] Tune =
    {
        (0, 76, 1), (1, 74, 0.5f), (1.5f, 72, 0.5f), (2, 74, 1.5f), (3.5f, 79, 0.5f),
        (4, 79, 1), (5, 77, 0.5f), (5.5f, 76, 0.5f), (6, 74, 2),
        (8, 72, 1), (9, 74, 0.5f), (9.5f, 76, 0.5f), (10, 77, 1), (11, 76, 1),
        (12, 74, 1), (13, 71, 0.5f), (13.5f, 72, 0.5f), (14, 74, 2),
    };

    public static float[] Render()
    {
        int n = Dsp.Samples(Bar * Bars);
        var mix = new float[n];
        var rng = new SplitMix(505);
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            float t0 = bar * Bar;
            // Pad: the triad a little above the bass, held for the bar.
            foreach (int note in chord)
            {
                Dsp.MixWrap(mix, Pad(Freq(note + 12), Bar + 0.4f), At(t0), 0.075f);
            }
            // Bass on beats 1 and 3, a fifth on the last half beat.
            Dsp.MixWrap(mix, Bass(Freq(chord[0] - 12), Beat * 1.8f), At(t0), 0.32f);
            // The three bass notes don't overlap: they run 0 to 0.9 s, 1.0 to 1.65 s and 1.75 to
            // 1.975 s within the bar.
            Dsp.MixWrap(mix, Bass(Freq(chord[0] - 12), Beat * 1.3f), At(t0 + 2 * Beat), 0.28f);
            Dsp.MixWrap(mix, Bass(Freq(chord[2] - 12), Beat * 0.45f), At(t0 + 3.5f * Beat), 0.22f);
            // Arpeggio in eighths over two octaves.
            int[] arp = { chord[0] + 24, chord[1] + 24, chord[2] + 24, chord[1] + 36, chord[2] + 24, chord[1] + 24, chord[0] + 36, chord[2] + 24 };
            // Eighths are 0.25 s apart and a pluck lasts 0.32 s, so each rings slightly into the
            // next. Even steps fall on the beat and are louder.
            for (int i = 0; i < 8; i++)
            {
                Dsp.MixWrap(mix, Pluck(Freq(arp[i]), 0.32f), At(t0 + i * Beat / 2), i % 2 == 0 ? 0.11f : 0.08f);
            }
            // Drums: kick on 1 and 3 (and the "and" of 3 on odd bars), snare on 2 and 4, hats in eighths.
            Dsp.MixWrap(mix, Kick(), At(t0), 0.5f);
            Dsp.MixWrap(mix, Kick(), At(t0 + 2 * Beat), 0.45f);
            if (bar % 2 == 1)
            {
                Dsp.MixWrap(mix, Kick(), At(t0 + 2.5f * Beat), 0.3f);
            }
            Dsp.MixWrap(mix, Snare(rng), At(t0 + Beat), 0.24f);
            Dsp.MixWrap(mix, Snare(rng), At(t0 + 3 * Beat), 0.24f);
            for (int i = 0; i < 8; i++)
            {
                // Odd steps are the off-beats: they get twice the decay and more gain, which gives
                // the hats their swing between short and open.
                Dsp.MixWrap(mix, Hat(rng, i % 2 == 1 ? 0.05f : 0.025f), At(t0 + i * Beat / 2), i % 2 == 1 ? 0.07f : 0.045f);
            }
        }
        foreach (var (beat, note, len) in Tune)
        {
            // Tune beats count from the start of bar index 4, at 8 s. The last note starts at beat
            // 14, which is 15 s, and ends at 16 s, so its release wraps into the loop's opening.
            Dsp.MixWrap(mix, Lead(Freq(note), len * Beat), At(4 * Bar + beat * Beat), 0.085f);
        }
        // Gentle bus compression keeps the loop even, then the peak goes to -1 dBFS.
        for (int i = 0; i < n; i++)
        {
            // Dividing by the same 1.4 keeps quiet samples almost unchanged while loud ones bend
            // towards a ceiling of about 0.71: 0.5 becomes about 0.43 and 1.0 about 0.63.
            mix[i] = MathF.Tanh(mix[i] * 1.4f) / 1.4f;
        }
        return Dsp.Normalize(mix, -1f);
    }

    private static int At(float seconds) => Dsp.Samples(seconds);

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz, each 12 notes doubling the pitch: note 57 gives
    /// 220 Hz.
    /// </summary>
    private static float Freq(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static float[] Pad(float f, float dur)
    {
        var x = new float[Dsp.Samples(dur)];
        var lp = Biquad.LowPass(1400);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            // Three saws, two of them detuned by 0.4 percent either way, drift against each other
            // for a slow shimmer. The offsets 0.3 and 0.6 stop them starting in step.
            float saw = Saw(f * t) + Saw(f * 1.004f * t + 0.3f) + Saw(f * 0.996f * t + 0.6f);
            // The 0.4 s fade matches the extra 0.4 s Render asks for, so each pad fades out under
            // the next chord's 0.35 s attack.
            float env = MathF.Min(1, t / 0.35f) * MathF.Min(1, (dur - t) / 0.4f);
            x[i] = lp.Step(saw / 3 * env);
        }
        return x;
    }

    private static float[] Bass(float f, float dur)
    {
        var x = new float[Dsp.Samples(dur)];
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            // The decay scales with the note's length and still leaves about 29 percent at the
            // end, so the last 30 ms ramp is what prevents a click.
            float env = MathF.Min(1, t / 0.008f) * MathF.Exp(-t / (dur * 0.8f)) * MathF.Min(1, (dur - t) / 0.03f);
            x[i] = (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t)) * env;
        }
        return x;
    }

    private static float[] Pluck(float f, float dur)
    {
        var x = new float[Dsp.Samples(dur)];
        var lp = Biquad.LowPass(3200);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            // The quarter-cycle shift makes the triangle start at 0 and rise to 1 a quarter cycle
            // later, in phase with the square wave mixed in below.
            float tri = 1 - 4 * MathF.Abs(Frac(f * t + 0.25f) - 0.5f);
            float env = MathF.Min(1, t / 0.003f) * MathF.Exp(-t / 0.12f) * MathF.Min(1, (dur - t) / 0.02f);
            x[i] = lp.Step((tri * 0.8f + 0.2f * MathF.Sign(MathF.Sin(2 * MathF.PI * f * t))) * env);
        }
        return x;
    }

    private static float[] Lead(float f, float dur)
    {
        // The extra 0.15 s holds the release after the note's own length.
        var x = new float[Dsp.Samples(dur + 0.15f)];
        var lp = Biquad.LowPass(2600);
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            float vib = 1 + 0.006f * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1, t / 0.3f);
            // Phase is summed sample by sample because the pitch wobbles; multiplying the changing
            // frequency by t would make the swing grow with time.
            phase += f * vib / Dsp.Rate;
            float sq = Frac(phase) < 0.5f ? 1 : -1;
            float env = MathF.Min(1, t / 0.02f) * (t < dur ? 1 : MathF.Exp(-(t - dur) / 0.05f)) * MathF.Min(1, (x.Length / Dsp.Rate - t) / 0.02f);
            x[i] = lp.Step((sq * 0.5f + MathF.Sin(2 * MathF.PI * phase) * 0.5f) * env);
        }
        return x;
    }

    private static float[] Kick()
    {
        var x = new float[Dsp.Samples(0.3f)];
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            float f = 45 + 90 * MathF.Exp(-t / 0.04f);
            // The pitch drops from 135 Hz towards 45 Hz, about 78 Hz after 40 ms, so the phase has
            // to be accumulated here too.
            phase += f / Dsp.Rate;
            x[i] = MathF.Sin(2 * MathF.PI * phase) * MathF.Exp(-t / 0.12f) * MathF.Min(1, (0.3f - t) / 0.02f);
        }
        return x;
    }

    private static float[] Snare(SplitMix rng)
    {
        var x = new float[Dsp.Samples(0.22f)];
        var bp = Biquad.BandPass(2200, 0.8f);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            float noise = bp.Step((float)rng.Next() * 2 - 1) * 2.2f;
            float tone = MathF.Sin(2 * MathF.PI * 185 * t) * MathF.Exp(-t / 0.03f);
            // The noise outlasts the 185 Hz tone, whose faster decay leaves it as a knock at the
            // start.
            x[i] = (noise * MathF.Exp(-t / 0.07f) + tone * 0.6f) * MathF.Min(1, (0.22f - t) / 0.02f);
        }
        return x;
    }

    private static float[] Hat(SplitMix rng, float decay)
    {
        // Four decay times let the hiss fall to about 2 percent before the final 40-sample ramp.
        var x = new float[Dsp.Samples(decay * 4)];
        var hp = Biquad.HighPass(7000);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / Dsp.Rate;
            x[i] = hp.Step((float)rng.Next() * 2 - 1) * MathF.Exp(-t / decay) * MathF.Min(1, (x.Length - i) / 40f);
        }
        return x;
    }

    private static float Saw(float p) => 2 * Frac(p) - 1;

    /// <summary>
    /// Floor rounds down, so negative input also lands in 0 to 1: -0.25 gives 0.75.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);
}
