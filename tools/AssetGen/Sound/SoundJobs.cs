using RunChase.AssetGen.Core;
using RunChase.Catalogue;

namespace RunChase.AssetGen.Sound;

/// <summary>
/// Every sound file at the path the game's sound tables name. The match's sounds are levelled
/// against each other (the crowd under the commentary); the menu music is levelled by loudness to
/// sound as loud as a match does (bench/loudness.sh measures both).
/// </summary>
public static class SoundJobs
{
    public const float MusicLufs = -20.9f;

    // The job name and maker of each file of the sound tables that is not a commentary line.
    private static readonly Dictionary<string, (string Job, Func<float[]> Make)> Makers = new()
    {
        ["BG_Final"] = ("music", () => Loudness.Normalize(MusicTrack.Render(), MusicLufs)),
        ["sfx/crowd_cheer_bg"] = ("crowd_bed", CrowdSounds.Bed),
        ["sfx/crowd_cheer"] = ("crowd_cheer", CrowdSounds.Cheer),
        ["sfx/ball_hit"] = ("ball_hit", Effects.BallHit),
        ["sfx/bowled"] = ("bowled", Effects.Bowled),
        ["button_click"] = ("button_click", () => Effects.Click(1700, 0.07f, 0.5f)),
        ["tab_click"] = ("tab_click", () => Effects.Click(950, 0.06f, 0.3f)),
        ["sfx/more/crowd_wicket"] = ("crowd_wicket", CrowdSounds.WicketRoar),
        ["sfx/more/crowd_groan"] = ("crowd_groan", CrowdSounds.Groan),
    };

    public static IEnumerable<(string Name, Action<AssetOutput> Run)> All()
    {
        foreach (var file in SoundTable.DistinctFiles)
        {
            var (job, make) = Maker(file);
            yield return ("sound:" + job, o => Write(o, SoundTable.Folder + file, make()));
        }
    }

    // A commentary file speaks its line; anything else needs a maker, or the tables and the generator have drifted apart.
    private static (string Job, Func<float[]> Make) Maker(string file)
    {
        if (file.StartsWith(SoundTable.Commentary, StringComparison.Ordinal))
        {
            string name = file[SoundTable.Commentary.Length..];
            string line = Commentary.LineFor(name);
            return ("commentry:" + name.Replace('/', ':'), () => Commentary.Speak(line));
        }
        return Makers.TryGetValue(file, out var maker) ? maker : throw new InvalidOperationException("no maker for sound " + file);
    }

    private static void Write(AssetOutput output, string path, float[] samples) =>
        output.WriteBytes(output.FullPath(path, ".wav"), WavFile.Encode(samples, Dsp.SampleRate));
}
