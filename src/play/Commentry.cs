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
        SOUND_BOWLED = 3,
        SOUND_RUNOUT = 4,
        SOUND_WON = 5,
        SOUND_LOST = 6,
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
    /// voices at once drown each other and clip. Fours draw from the table's three lines and two
    /// more; bowled, run outs and the end of a chase have lines of their own beside the table.
    /// </summary>
    internal void PlayCommentry(_COMMENTRY_ID type)
    {
        var sound = SoundHelper.GetInstance();
        if (!sound.MusicEnabled || !isCommentryEnable)
        {
            return;
        }
        int pick = type switch
        {
            _COMMENTRY_ID.SOUND_SIX => Rng.Range(0, 6),
            _COMMENTRY_ID.SOUND_FOUR => Rng.Range(0, 5),
            _COMMENTRY_ID.SOUND_BOWLED => Rng.Range(0, 3),
            _COMMENTRY_ID.SOUND_OUT => Rng.Range(0, 3),
            _ => Rng.Range(0, 2),
        };
        // The line is drawn even when it is not played, so the draws that follow stay the same.
        if (sound.IsLinePlaying)
        {
            return;
        }
        switch (type)
        {
            case _COMMENTRY_ID.SOUND_SIX:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_SIX_1 + pick);
                break;
            case _COMMENTRY_ID.SOUND_FOUR when pick < 3:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_BOUNDARY_1 + pick);
                break;
            case _COMMENTRY_ID.SOUND_FOUR:
                sound.PlaySFX(ExtraSound.CMNTRY_FOUR_1 + (pick - 3));
                break;
            case _COMMENTRY_ID.SOUND_OUT:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_OUT_1 + pick);
                break;
            default:
                sound.PlaySFX(MoreLines(type) + pick);
                break;
        }
    }

    private static ExtraSound MoreLines(_COMMENTRY_ID type) => type switch
    {
        _COMMENTRY_ID.SOUND_BOWLED => ExtraSound.CMNTRY_BOWLED_1,
        _COMMENTRY_ID.SOUND_RUNOUT => ExtraSound.CMNTRY_RUNOUT_1,
        _COMMENTRY_ID.SOUND_WON => ExtraSound.CMNTRY_WON_1,
        _ => ExtraSound.CMNTRY_LOST_1,
    };
}
