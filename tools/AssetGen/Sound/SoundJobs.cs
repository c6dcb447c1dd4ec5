using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Sound;

/// <summary>Every sound file at the path the game's sound table names.</summary>
public static class SoundJobs
{
    public static IEnumerable<(string Name, Action<AssetOutput> Run)> All()
    {
        yield return ("sound:music", o => Write(o, "Sounds/BG_Final", MusicTrack.Render()));
        yield return ("sound:crowd_bed", o => Write(o, "Sounds/sfx/crowd_cheer_bg", CrowdSounds.Bed()));
        yield return ("sound:crowd_cheer", o => Write(o, "Sounds/sfx/crowd_cheer", CrowdSounds.Cheer()));
        yield return ("sound:ball_hit", o => Write(o, "Sounds/sfx/ball_hit", Effects.BallHit()));
        yield return ("sound:bowled", o => Write(o, "Sounds/sfx/bowled", Effects.Bowled()));
        yield return ("sound:button_click", o => Write(o, "Sounds/button_click", Effects.Click(1700, 0.07f, 0.5f)));
        yield return ("sound:tab_click", o => Write(o, "Sounds/tab_click", Effects.Click(950, 0.06f, 0.3f)));
        foreach (var (file, line) in Commentary.Lines)
        {
            yield return ("sound:commentry:" + file, o => Write(o, "Sounds/sfx/commentry/" + file, Commentary.Speak(line)));
        }
    }

    private static void Write(AssetOutput output, string path, float[] samples) =>
        output.WriteBytes(output.FullPath(path, ".wav"), Wav.Encode(samples));
}
