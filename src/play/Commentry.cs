using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Play;

/// <summary>Recorded commentary for fours, sixes and dismissals, behind a stored on/off switch.</summary>
public sealed class Commentry
{
    public enum _COMMENTRY_ID
    {
        SOUND_SIX = 0,
        SOUND_FOUR = 1,
        SOUND_OUT = 2,
    }

    public const string SAVE_DATA_COMMENTRY = "commentry_state";

    private static Commentry? _instance;
    private bool isCommentryEnable;

    private Commentry()
    {
        isCommentryEnable = Prefs.GetInt(SAVE_DATA_COMMENTRY, 1) == 1;
    }

    public bool CommentryEnable => isCommentryEnable;

    public static Commentry GetInstance() => _instance ??= new Commentry();

    /// <summary>Forgets the instance so the next use reads the stored switch again.</summary>
    internal static void DropInstance() => _instance = null;

    internal void SetEnableCommentry(bool state)
    {
        isCommentryEnable = state;
        Prefs.SetInt(SAVE_DATA_COMMENTRY, state ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// Plays one line of the group, picked at random, when music and commentary are on and no line
    /// is still being spoken: a bowled ball asks twice (the stumps, then the result panel), and two
    /// voices at once drown each other and clip.
    /// </summary>
    internal void PlayCommentry(_COMMENTRY_ID type)
    {
        var sound = SoundHelper.GetInstance();
        if (!sound.MusicEnabled || !isCommentryEnable)
        {
            return;
        }
        var clip = type switch
        {
            _COMMENTRY_ID.SOUND_SIX => SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_SIX_1 + Rng.Range(0, 6),
            _COMMENTRY_ID.SOUND_FOUR => SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_BOUNDARY_1 + Rng.Range(0, 3),
            _ => SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_OUT_1 + Rng.Range(0, 3),
        };
        // The line is drawn even when it is not played, so the draws that follow stay the same.
        if (!Speaking(sound))
        {
            sound.PlaySFX(clip);
        }
    }

    private static bool Speaking(SoundHelper sound)
    {
        foreach (var source in sound.SFXSources)
        {
            if (source.IsPlaying && source.Clip != null && IsLine(sound, source.Clip))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsLine(SoundHelper sound, AudioClip clip)
    {
        for (var id = SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_BOUNDARY_1; id <= SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_SIX_6; id++)
        {
            if (sound.ClipOf(id) == clip)
            {
                return true;
            }
        }
        return false;
    }
}
