using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Sound;

/// <summary>
/// Every sound file at the path the game's sound tables name. The match's sounds are levelled
/// against each other (the crowd under the commentary); the menu music is levelled by loudness to
/// sound as loud as a match does (bench/loudness.sh measures both).
/// </summary>
public static class SoundJobs
{
    public const float MusicLufs = -19.5f;

    public static IEnumerable<(string Name, Action<AssetOutput> Run)> All()
    {
        yield return ("sound:music", o => Write(o, "Sounds/BG_Final", Loudness.Normalize(MusicTrack.Render(), MusicLufs)));
        yield return ("sound:crowd_bed", o => Write(o, "Sounds/sfx/crowd_cheer_bg", CrowdSounds.Bed()));
        yield return ("sound:crowd_cheer", o => Write(o, "Sounds/sfx/crowd_cheer", CrowdSounds.Cheer()));
        yield return ("sound:ball_hit", o => Write(o, "Sounds/sfx/ball_hit", Effects.BallHit()));
        yield return ("sound:bowled", o => Write(o, "Sounds/sfx/bowled", Effects.Bowled()));
        yield return ("sound:button_click", o => Write(o, "Sounds/button_click", Effects.Click(1700, 0.07f, 0.5f)));
        yield return ("sound:tab_click", o => Write(o, "Sounds/tab_click", Effects.Click(950, 0.06f, 0.3f)));
        yield return ("sound:crowd_wicket", o => Write(o, "Sounds/sfx/more/crowd_wicket", CrowdSounds.WicketRoar()));
        yield return ("sound:crowd_groan", o => Write(o, "Sounds/sfx/more/crowd_groan", CrowdSounds.Groan()));
        foreach (var (file, line) in Commentary.MoreLines)
        {
            yield return ("sound:commentry:more:" + file, o => Write(o, "Sounds/sfx/commentry/more/" + file, Commentary.Speak(line)));
        }
        foreach (var (file, line) in Commentary.Lines)
        {
            yield return ("sound:commentry:" + file, o => Write(o, "Sounds/sfx/commentry/" + file, Commentary.Speak(line)));
        }
    }

    private static void Write(AssetOutput output, string path, float[] samples) =>
        output.WriteBytes(output.FullPath(path, ".wav"), Wav.Encode(samples));
}
