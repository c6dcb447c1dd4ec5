using static RunChase.Players.BatsmanManager;
using static RunChase.Players.BattingControl;

namespace RunChase.Autoplay;

/// <summary>
/// What the computer batsman knows about batting, as a player learns it: which shot to play for
/// the ball's line (its sideways offset from him when it reaches the bat), which way to swipe for
/// it, and at which frame of the stroke the bat should meet the ball.
/// </summary>
public static class ComputerBatsmanPlaybook
{
    // A shot is played for offsets from its own limit up to the next shot's limit.
    private static readonly (float From, _BATSMAN_ANIM_ID Shot)[] Grounded =
    {
        (float.NegativeInfinity, _BATSMAN_ANIM_ID.NORMAL_FLICK),
        (-110f, _BATSMAN_ANIM_ID.NORMAL_ON_DRIVE),
        (-45f, _BATSMAN_ANIM_ID.NORMAL_STRAIGHT_DRIVE),
        (70f, _BATSMAN_ANIM_ID.NORMAL_OFF_DRIVE),
        (125f, _BATSMAN_ANIM_ID.NORMAL_SQUARE_CUT),
    };

    private static readonly (float From, _BATSMAN_ANIM_ID Shot)[] Lofted =
    {
        (float.NegativeInfinity, _BATSMAN_ANIM_ID.LOFTED_FLICK),
        (-105f, _BATSMAN_ANIM_ID.LOFTED_ON_DRIVE),
        (-40f, _BATSMAN_ANIM_ID.LOFTED_STRAIGHT_DRIVE),
        (75f, _BATSMAN_ANIM_ID.LOFTED_OFF_DRIVE),
        (120f, _BATSMAN_ANIM_ID.LOFTED_COVER_DRIVE),
    };

    /// <summary>The shot for a ball arriving <paramref name="offset"/> field units to the batsman's side.</summary>
    public static _BATSMAN_ANIM_ID ShotFor(SHOT_TYPE type, float offset)
    {
        if (type == SHOT_TYPE.DEFENSIVE)
        {
            return offset > 60f ? _BATSMAN_ANIM_ID.DEFENCE_OFF_DRIVE
                : offset < -60f ? _BATSMAN_ANIM_ID.DEFENCE_ON_DRIVE
                : _BATSMAN_ANIM_ID.DEFENCE_STRAIGHT_DRIVE;
        }
        var table = type == SHOT_TYPE.LOFTED ? Lofted : Grounded;
        var shot = table[0].Shot;
        foreach (var (from, s) in table)
        {
            if (offset >= from)
            {
                shot = s;
            }
        }
        return shot;
    }

    /// <summary>The swipe angle (degrees, 0 = right, 90 = up the screen) that plays <paramref name="shot"/>.</summary>
    public static float SwipeAngle(_BATSMAN_ANIM_ID shot)
    {
        return shot switch
        {
            _BATSMAN_ANIM_ID.NORMAL_COVER_DRIVE or _BATSMAN_ANIM_ID.LOFTED_COVER_DRIVE => 15f,
            _BATSMAN_ANIM_ID.NORMAL_OFF_DRIVE or _BATSMAN_ANIM_ID.LOFTED_OFF_DRIVE => 47.5f,
            _BATSMAN_ANIM_ID.NORMAL_STRAIGHT_DRIVE or _BATSMAN_ANIM_ID.LOFTED_STRAIGHT_DRIVE => 82.5f,
            _BATSMAN_ANIM_ID.NORMAL_ON_DRIVE or _BATSMAN_ANIM_ID.LOFTED_ON_DRIVE => 115f,
            _BATSMAN_ANIM_ID.NORMAL_PULL or _BATSMAN_ANIM_ID.LOFTED_PULL => 145f,
            _BATSMAN_ANIM_ID.NORMAL_FLICK or _BATSMAN_ANIM_ID.LOFTED_FLICK => 170f,
            _BATSMAN_ANIM_ID.NORMAL_SWEEP or _BATSMAN_ANIM_ID.LOFTED_SWEEP => -135f,
            _BATSMAN_ANIM_ID.DEFENCE_OFF_DRIVE => 0f,
            _BATSMAN_ANIM_ID.DEFENCE_STRAIGHT_DRIVE => 90f,
            _BATSMAN_ANIM_ID.DEFENCE_ON_DRIVE => 180f,
            _ => -60f,
        };
    }

    /// <summary>The frame of <paramref name="shot"/> that should be on screen when the ball arrives.</summary>
    public static int SweetSpotFrame(_BATSMAN_ANIM_ID shot) => PerfectFrameOf(shot);
}
