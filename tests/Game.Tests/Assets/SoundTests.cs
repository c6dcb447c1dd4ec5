using RunChase.Platform;

namespace RunChase.Tests.Assets;

/// <summary>Every sound is 22,050 Hz 16-bit mono, has sound in it, peaks near -1 dBFS (the crowd lower) and starts and ends cleanly.</summary>
public sealed class SoundTests
{
    private static readonly HashSet<string> Loops = new() { "BG_Final", "sfx/crowd_cheer_bg" };
    private const string Bed = "sfx/crowd_cheer_bg";
    private const string Cheer = "sfx/crowd_cheer";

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

    // The level while the voice sounds: 20 ms chunks, pauses left out.
    private static double VoicedDb(float[] x)
    {
        var voiced = x.Chunk(441).Select(c => Rms(c)).Where(r => r > 0.01).ToList();
        return Db(Math.Sqrt(voiced.Average(r => r * r)));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void SoundIsLoudEnoughAndPeaksNearMinusOneDb(string file)
    {
        GeneratedAssets.Use();
        var x = Samples(file);
        Assert.True(x.Length > 22050 * 0.04, $"{file} is only {x.Length} samples");
        double peak = Db(x.Max(MathF.Abs));
        if (file == Bed)
        {
            Assert.InRange(peak, -14, -10);
        }
        else if (file == Cheer)
        {
            Assert.InRange(peak, -10, -6);
        }
        else
        {
            Assert.InRange(peak, -1.6, -0.5);
        }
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

    [Fact]
    public void CommentaryStandsWellAboveTheCrowdBed()
    {
        GeneratedAssets.Use();
        double bed = Db(Rms(Samples(Bed)));
        foreach (var file in CatalogueTests.SoundFileNames.Where(f => f.Contains("commentry")))
        {
            var x = Samples(file);
            double voice = VoicedDb(x);
            Assert.True(voice - bed > 6, $"{file}: voice {voice:F1} dB against the bed's {bed:F1} dB");
            Assert.True(x.Length / 22050.0 is > 0.3 and < 4, $"{file} lasts {x.Length / 22050.0:F2} s");
        }
    }

    [Fact]
    public void BoundaryCommentaryCarriesOverTheCheerAndTheCheerOverTheBed()
    {
        GeneratedAssets.Use();
        double bed = Db(Rms(Samples(Bed)));
        // The cheer starts with the boundary's line: its first two seconds are what the voice must beat.
        double roar = Db(Rms(Samples(Cheer)[..(22050 * 2)]));
        Assert.True(roar - bed > 4, $"the cheer's roar {roar:F1} dB hardly rises over the bed's {bed:F1} dB");
        var lines = CatalogueTests.SoundFileNames.Where(f => f.Contains("commentry") && !f.Contains("atch") && !f.EndsWith("Caught"));
        foreach (var file in lines)
        {
            double voice = VoicedDb(Samples(file));
            Assert.True(voice - roar > 5, $"{file}: voice {voice:F1} dB against the cheer's {roar:F1} dB");
        }
    }
}
