/*
 * Holds the fielding side's layout as data: a table of ground points and six lists saying which
 * position each fielder takes. FieldingSceneBuilder.Build fills them, and FielderManager stands
 * fielder i at AllFieldPostions[(int)set[i]], so the enum numbers double as array indexes.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>Scene data of the fielding side: where each named position lies and the six field sets.</summary>
public sealed class FieldingAttribute : Component
{
    /// <summary>
    /// Values index AllFieldPostions, whose 41 slots match ids 0 to 40; a higher id needs a longer
    /// table.
    /// </summary>
    public enum _FIELD_POSITION_ID
    {
        SLIP_1 = 0,
        SLIP_2 = 1,
        SLIP_3 = 2,
        SLIP_SHORT = 3,
        SLIP_LEG = 4,
        SHORT_LEG = 5,
        SILLY_POINT = 6,
        SILLY_MID_OFF = 7,
        SILLY_MID_ON = 8,
        GULLY = 9,
        GULLY_LEG = 10,
        DEEP_SLIP = 11,
        SHORT_FINE_LEG = 12,
        BW_SQUARE_LEG = 13,
        SQUARE_LEG = 14,
        SHORT_SQUARE_LEG = 15,
        MID_WICKET = 16,
        SHORT_MID_WICKET = 17,
        EXTRA_MID_WICKET = 18,
        MID_ON = 19,
        MID_OFF = 20,
        EXTRA_COVER = 21,
        SHORT_EXTRA_COVER = 22,
        COVER = 23,
        SHORT_COVER = 24,
        POINT = 25,
        BW_POINT = 26,
        SHORT_THIRD_MAN = 27,
        LONG_ON = 28,
        LONG_OFF = 29,
        DEEP_EXTRA_COVER = 30,
        DEEP_COVER = 31,
        DEEP_POINT = 32,
        DEEP_BW_PONT = 33,
        THIRD_MAN = 34,
        EXTRA_FINE_LEG = 35,
        DEEP_FINE_LEG = 36,
        LONG_LEG = 37,
        DEEP_SQUARE_LEG = 38,
        DEEP_MID_WICKET = 39,
        EXTRA_DEEP_MID_WICKET = 40,
    }

    public enum _FIELDER_ANIM_TYPE
    {
        IDLE = 0,
        RUNNING = 1,
        PICKING_UP = 2,
        THROWING = 3,
        CATCHING = 4,
    }

    /// <summary>
    /// Indexes the nine slots of FielderActionAnim.AnimationList and, in the same order, the
    /// builder's DirectionClips: 3 picks "left_down", so running loads "run_left_down".
    /// </summary>
    public enum _DIRECTION_ID
    {
        BACK = 0,
        FRONT = 1,
        LEFT = 2,
        LEFT_DOWN = 3,
        LEFT_UP = 4,
        SLIGHT_BACK = 5,
        SLIGHT_FRONT = 6,
        SLIGHT_LEFT_DOWN = 7,
        SLIGHT_LEFT_UP = 8,
    }

    public Vector2[] AllFieldPostions = new Vector2[41];
    /// <summary>
    /// Entry i belongs to fielder i, so a set shorter than the side throws when the fielders are
    /// placed.
    /// </summary>
    public _FIELD_POSITION_ID[] FieldSet1 = [];
    public _FIELD_POSITION_ID[] FieldSet2 = [];
    public _FIELD_POSITION_ID[] FieldSet3 = [];
    public _FIELD_POSITION_ID[] FieldSet4 = [];
    public _FIELD_POSITION_ID[] FieldSet5 = [];
    /// <summary>
    /// Also the fallback: SetFieldPosition uses it for an index outside 0 to 4.
    /// </summary>
    public _FIELD_POSITION_ID[] FieldSet6 = [];
}
