using System.Diagnostics;
using RunChase.Catalogue;

namespace RunChase.AssetGen.Sound;

/// <summary>Commentary lines spoken by espeak-ng, cleaned up and levelled.</summary>
public static class Commentary
{
    /// <summary>File name (as the game names it) and the full line spoken.</summary>
    public static readonly (string File, string Line)[] Lines =
    {
        ("That's a magnificent", "That's a magnificent shot!"),
        ("O what a shot", "Oh, what a shot!"),
        ("And it is gone", "And it is gone, all the way to the rope!"),
        ("A brilliant catch", "A brilliant catch!"),
        ("A difficult catch", "A difficult catch, and he holds on!"),
        ("Caught", "Caught!"),
        ("That was a huge", "That was a huge six!"),
        ("And that's a SIX", "And that's a six!"),
        ("That one's over", "That one's over the rope for six!"),
        ("That is hit in the air", "That is hit in the air, and it's gone for six!"),
        ("A massive one", "A massive one!"),
    };

    /// <summary>
    /// Lines beside the sound table, in "sfx/commentry/more/": fours, bowled, run outs, and the end
    /// of a won and of a lost chase. File name and the full line spoken.
    /// </summary>
    public static readonly (string File, string Line)[] MoreLines =
    {
        ("Cracking shot", "Cracking shot, that races away for four!"),
        ("Right through the gap", "Right through the gap for four!"),
        ("Bowled him", "Bowled him!"),
        ("Clean bowled", "Clean bowled, the stumps are shattered!"),
        ("Through the gate", "Through the gate, and he's bowled!"),
        ("Run out", "Run out! He's short of his ground!"),
        ("A direct hit", "A direct hit, and he's run out!"),
        ("That's the winning hit", "That's the winning hit! The chase is complete!"),
        ("They've done it", "They've done it! What a chase!"),
        ("That's the end of the chase", "That's the end of the chase, they fall short."),
        ("So close", "So close, but the chase falls short."),
    };

    /// <summary>The line spoken into commentary file <paramref name="file"/> (a "more/" file is one of <see cref="MoreLines"/>).</summary>
    public static string LineFor(string file)
    {
        const string more = "more/";
        bool isMore = file.StartsWith(more, StringComparison.Ordinal);
        string name = isMore ? file[more.Length..] : file;
        foreach (var (f, line) in isMore ? MoreLines : Lines)
        {
            if (f == name)
            {
                return line;
            }
        }
        throw new InvalidOperationException("no line for commentary file " + file);
    }

    public static float[] Speak(string line)
    {
        string tmp = Path.Combine(Path.GetTempPath(), $"runchase-voice-{Environment.ProcessId}-{Guid.NewGuid():N}.wav");
        try
        {
            // Voice, speed and the mild processing below were picked by how many words a speech
            // recogniser got right: the first voice tried lost twice as many.
            var psi = new ProcessStartInfo("espeak-ng") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { "-v", "en-us+m1", "-s", "155", "-a", "160", "-g", "2", "-w", tmp, line })
            {
                psi.ArgumentList.Add(a);
            }
            using var p = Process.Start(psi) ?? throw new InvalidOperationException("espeak-ng did not start");
            p.StandardOutput.ReadToEnd();
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0 || !File.Exists(tmp))
            {
                throw new InvalidOperationException($"espeak-ng failed ({p.ExitCode}): {err}");
            }
            var (samples, rate) = WavFile.Decode(File.ReadAllBytes(tmp), Dsp.SampleRate);
            if (rate != Dsp.SampleRate)
            {
                samples = Resample(samples, rate, Dsp.SampleRate);
            }
            return Clean(samples);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("espeak-ng is needed for the commentary (tools/make-assets.sh installs it)", e);
        }
        finally
        {
            File.Delete(tmp);
        }
    }

    /// <summary>Trim silence, take out rumble, lift presence, level to -1 dBFS.</summary>
    private static float[] Clean(float[] x)
    {
        int start = 0, end = x.Length - 1;
        while (start < x.Length && MathF.Abs(x[start]) < 0.01f) start++;
        // The tail is trimmed at a lower level and kept longer: soft last consonants are not clipped.
        while (end > start && MathF.Abs(x[end]) < 0.004f) end--;
        start = Math.Max(0, start - Dsp.Samples(0.01f));
        end = Math.Min(x.Length - 1, end + Dsp.Samples(0.12f));
        var y = x[start..(end + 1)];
        y = Biquad.HighPass(110).Run(y);
        var presence = Biquad.BandPass(2500, 0.9f).Run(y);
        for (int i = 0; i < y.Length; i++)
        {
            y[i] += presence[i] * 0.3f;
        }
        // A compressor rather than clipping: dense enough to carry over the crowd, still clean.
        y = Dsp.Normalize(Dsp.Compress(Dsp.Normalize(y, 0f), -28f, 6f), 0f);
        for (int i = 0; i < y.Length; i++)
        {
            y[i] = MathF.Tanh(y[i] * 1.4f);
        }
        var pad = new float[y.Length + Dsp.Samples(0.06f)];
        Array.Copy(y, 0, pad, Dsp.Samples(0.02f), y.Length);
        return Dsp.Normalize(Dsp.Fade(pad, 0.005f, 0.03f), -1f);
    }

    private static float[] Resample(float[] x, int from, int to)
    {
        int n = (int)((long)x.Length * to / from);
        var y = new float[n];
        for (int i = 0; i < n; i++)
        {
            float p = i * (float)from / to;
            int k = (int)p;
            float f = p - k;
            y[i] = k + 1 < x.Length ? x[k] * (1 - f) + x[k + 1] * f : x[Math.Min(k, x.Length - 1)];
        }
        return y;
    }
}
