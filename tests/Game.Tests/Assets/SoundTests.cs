using System.Text.RegularExpressions;
using RunChase.AssetGen.Sound;
using RunChase.Platform;

namespace RunChase.Tests.Assets;

/// <summary>Every sound is 22,050 Hz 16-bit mono, has sound in it, peaks near -1 dBFS (the crowd lower, the music levelled by loudness) and starts and ends cleanly.</summary>
public sealed class SoundTests
{
    private static readonly HashSet<string> Loops = new() { "BG_Final", "sfx/crowd_cheer_bg" };
    private const string Bed = "sfx/crowd_cheer_bg";
    private const string Cheer = "sfx/crowd_cheer";
    private const string Music = "BG_Final";
    private const string Groan = "sfx/more/crowd_groan";
    private const string Wicket = "sfx/more/crowd_wicket";

    public static TheoryData<string> Files => CatalogueTests.SoundFiles;

    private static float[] Samples(string file)
    {
        var clip = Platform.Assets.LoadClip("Sounds/" + file);
        Assert.True(clip != null, file + " does not load");
        Assert.Equal(22050, clip!.SampleRate);
        Assert.Equal(1, clip.Channels);
        return clip.Samples.Select(s => s / 32768f).ToArray();
    }

    private static double Db(double v) => 20 * Math.Log10(Math.Max(v, 1e-9));

    private static double Rms(float[] x) => Math.Sqrt(x.Average(v => (double)v * v));

    [Theory]
    [MemberData(nameof(Files))]
    public void SoundIsLoudEnoughAndPeaksNearMinusOneDb(string file)
    {
        GeneratedAssets.Use();
        var x = Samples(file);
        Assert.True(x.Length > 22050 * 0.04, $"{file} is only {x.Length} samples");
        double peak = Db(x.Max(MathF.Abs));
        if (file == Music)
        {
            // The menu music is levelled by loudness, to sound as loud as a match.
            Assert.InRange(Loudness.Integrated(x), SoundJobs.MusicLufs - 0.3, SoundJobs.MusicLufs + 0.3);
            Assert.True(peak <= -0.9, $"{file} peaks at {peak:F1} dB");
            return;
        }
        // The crowd stays under the commentary that is said over it.
        var (low, high) = file switch { Bed => (-5.4, -3.4), Cheer => (-5.5, -3.5), Groan => (-8.0, -6.0), Wicket => (-5.5, -3.5), _ => (-1.6, -0.5) };
        Assert.InRange(peak, low, high);
        Assert.True(Db(Rms(x)) > -32, $"{file} is almost silent ({Db(Rms(x)):F1} dB RMS)");
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void LoopsJoinSmoothlyAndOneShotsStartAndEndAtRest(string file)
    {
        GeneratedAssets.Use();
        var x = Samples(file);
        if (Loops.Contains(file))
        {
            var steps = Enumerable.Range(1, x.Length - 1).Select(i => MathF.Abs(x[i] - x[i - 1])).OrderBy(v => v).ToArray();
            float typical = steps[(int)(steps.Length * 0.999)];
            float seam = MathF.Abs(x[0] - x[^1]);
            Assert.True(seam <= typical, $"{file}: the loop seam jumps {seam:F4}, more than 99.9% of its steps ({typical:F4})");
            Assert.True(x.Length >= 22050 * 8, $"{file} loops too soon");
        }
        else
        {
            Assert.True(MathF.Abs(x[0]) < 0.02f && MathF.Abs(x[^1]) < 0.02f, $"{file} starts or ends with a click");
        }
    }

    /// <summary>
    /// Every line is said over the crowd bed, and a boundary's line over the cheer as well: the
    /// voice must stand above them as the match plays them (the crowd dipped under the line),
    /// overall and in the band around 2 kHz where the consonants are.
    /// </summary>
    [Fact]
    public void CommentaryStandsAboveTheCrowdBedAndTheCheer()
    {
        GeneratedAssets.Use();
        const float duck = RunChase.Shell.SoundHelper.DuckGain;
        // The bed as the match plays it between its swells.
        var resting = Samples(Bed).Select(v => v * RunChase.Shell.SoundHelper.BedRestGain).ToArray();
        var cheer = Samples(Cheer);
        var loudest = cheer.Chunk(Dsp.Samples(1.5f)).MaxBy(c => Rms(c))!;
        // A boundary must still be heard to lift the crowd.
        Assert.True(Db(Rms(loudest)) - Db(Rms(resting)) > 4, $"the cheer's roar {Db(Rms(loudest)):F1} dB hardly rises over the bed's {Db(Rms(resting)):F1} dB");
        var bed = resting.Select(v => v * duck).ToArray();
        var roar = loudest.Select(v => v * duck).ToArray();
        double bedDb = Db(Rms(bed)), bedBand = Db(Rms(SpeechBand(bed))), roarDb = Db(Rms(roar)), roarBand = Db(Rms(SpeechBand(roar)));
        foreach (var file in CatalogueTests.SoundFileNames.Concat(CatalogueTests.MoreSoundFileNames).Where(f => f.Contains("commentry")))
        {
            var x = Samples(file);
            Assert.True(x.Length / 22050.0 is > 0.3 and < 4, $"{file} lasts {x.Length / 22050.0:F2} s");
            double voice = VoicedDb(x), voiceBand = VoicedDb(SpeechBand(x));
            Assert.True(voice - bedDb > 7 && voiceBand - bedBand > 7, $"{file}: voice {voice:F1} / {voiceBand:F1} dB against the bed's {bedDb:F1} / {bedBand:F1} dB");
            if (!file.EndsWith("atch", StringComparison.Ordinal) && !file.EndsWith("Caught", StringComparison.Ordinal))
            {
                Assert.True(voice - roarDb > 3 && voiceBand - roarBand > 5, $"{file}: voice {voice:F1} / {voiceBand:F1} dB against the cheer's {roarDb:F1} / {roarBand:F1} dB");
            }
        }
    }

    /// <summary>Each line says its file's name, word for word ("O" spoken "Oh"), and ends as a sentence.</summary>
    [Fact]
    public void EveryCommentaryLineSaysWhatItsFileNameReads()
    {
        static string[] Words(string s) => Regex.Replace(s.ToLowerInvariant(), "[^a-z' ]", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => w == "o" ? "oh" : w).ToArray();
        var files = CatalogueTests.SoundFileNames.Where(f => f.Contains("commentry")).Select(f => f["sfx/commentry/".Length..]).ToHashSet();
        Assert.Equal(files.Order(StringComparer.Ordinal), Commentary.Lines.Select(l => l.File).Order(StringComparer.Ordinal));
        // The lines beside the table are the game's files of "sfx/commentry/more/", in the same way.
        var more = CatalogueTests.MoreSoundFileNames.Where(f => f.Contains("commentry")).Select(f => f["sfx/commentry/more/".Length..]);
        Assert.Equal(more.Order(StringComparer.Ordinal), Commentary.MoreLines.Select(l => l.File).Order(StringComparer.Ordinal));
        foreach (var (file, line) in Commentary.Lines.Concat(Commentary.MoreLines))
        {
            var name = Words(file);
            Assert.True(Words(line).Take(name.Length).SequenceEqual(name), $"\"{line}\" does not say \"{file}\"");
            Assert.Matches("[!.]$", line);
        }
        Assert.Equal("That was a huge six!", Commentary.Lines.Single(l => l.File == "That was a huge").Line);
    }

    private static float[] SpeechBand(float[] x) => Biquad.BandPass(2000, 0.7f).Run(x);

    /// <summary>Level of the 20 ms stretches that carry sound (the pauses between words left out).</summary>
    private static double VoicedDb(float[] x)
    {
        var chunks = x.Chunk(441).Select(c => Rms(c)).ToList();
        double floor = chunks.Max() * 0.05;
        return Db(Math.Sqrt(chunks.Where(r => r > floor).Average(r => r * r)));
    }
}
