using System.Numerics;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>
/// Where the 41 fielding positions lie and which nine of them each field set uses, in field units
/// for the ground's layout: striker's stumps at (0, 0), the bowler's at (0, 1300), keeper at
/// (75, -170), the rope an ellipse about (0, 650) with semi-axes 2150 x 1650. The off side of the
/// right-handed striker is +x.
/// </summary>
internal static class FieldLayout
{
    public const int FielderCount = 9;

    // Indexed by _FIELD_POSITION_ID.
    public static readonly Vector2[] Positions =
    {
        new(170, -190), // SLIP_1
        new(260, -180), // SLIP_2
        new(350, -165), // SLIP_3
        new(150, -105), // SLIP_SHORT
        new(-120, -180), // SLIP_LEG
        new(-190, 40), // SHORT_LEG
        new(200, 60), // SILLY_POINT
        new(130, 330), // SILLY_MID_OFF
        new(-130, 330), // SILLY_MID_ON
        new(520, -120), // GULLY
        new(-330, -120), // GULLY_LEG
        new(420, -520), // DEEP_SLIP
        new(-380, -420), // SHORT_FINE_LEG
        new(-750, -200), // BW_SQUARE_LEG
        new(-850, 60), // SQUARE_LEG
        new(-420, 60), // SHORT_SQUARE_LEG
        new(-820, 620), // MID_WICKET
        new(-430, 380), // SHORT_MID_WICKET
        new(-700, 900), // EXTRA_MID_WICKET
        new(-420, 1150), // MID_ON
        new(420, 1150), // MID_OFF
        new(720, 860), // EXTRA_COVER
        new(400, 420), // SHORT_EXTRA_COVER
        new(860, 560), // COVER
        new(460, 260), // SHORT_COVER
        new(900, 60), // POINT
        new(800, -220), // BW_POINT
        new(560, -500), // SHORT_THIRD_MAN
        new(-330, 2090), // LONG_ON
        new(330, 2090), // LONG_OFF
        new(1400, 1670), // DEEP_EXTRA_COVER
        new(1870, 1080), // DEEP_COVER
        new(1910, 200), // DEEP_POINT
        new(1400, -460), // DEEP_BW_PONT
        new(720, -800), // THIRD_MAN
        new(-190, -870), // EXTRA_FINE_LEG
        new(-560, -840), // DEEP_FINE_LEG
        new(-1010, -680), // LONG_LEG
        new(-1680, -180), // DEEP_SQUARE_LEG
        new(-1870, 1080), // DEEP_MID_WICKET
        new(-1340, 1710), // EXTRA_DEEP_MID_WICKET
    };

    // Early overs: slips and a ring of close fielders, one man back.
    public static readonly _FIELD_POSITION_ID[] Set1 =
    {
        _FIELD_POSITION_ID.SLIP_1, _FIELD_POSITION_ID.SLIP_2, _FIELD_POSITION_ID.GULLY,
        _FIELD_POSITION_ID.POINT, _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_ON, _FIELD_POSITION_ID.SQUARE_LEG, _FIELD_POSITION_ID.DEEP_FINE_LEG,
    };

    // Early overs: bat-pad catchers either side, third man back.
    public static readonly _FIELD_POSITION_ID[] Set2 =
    {
        _FIELD_POSITION_ID.SLIP_1, _FIELD_POSITION_ID.SHORT_LEG, _FIELD_POSITION_ID.SILLY_POINT,
        _FIELD_POSITION_ID.BW_POINT, _FIELD_POSITION_ID.EXTRA_COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.SHORT_FINE_LEG, _FIELD_POSITION_ID.THIRD_MAN,
    };

    // Middle overs: a ring to save the single, three men on the rope.
    public static readonly _FIELD_POSITION_ID[] Set3 =
    {
        _FIELD_POSITION_ID.POINT, _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_ON, _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.SQUARE_LEG,
        _FIELD_POSITION_ID.DEEP_COVER, _FIELD_POSITION_ID.LONG_ON, _FIELD_POSITION_ID.DEEP_FINE_LEG,
    };

    // Middle overs: one slip kept, four men on the rope.
    public static readonly _FIELD_POSITION_ID[] Set4 =
    {
        _FIELD_POSITION_ID.SLIP_1, _FIELD_POSITION_ID.EXTRA_COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_ON, _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.DEEP_POINT,
        _FIELD_POSITION_ID.LONG_OFF, _FIELD_POSITION_ID.DEEP_SQUARE_LEG, _FIELD_POSITION_ID.THIRD_MAN,
    };

    // Boundary guarded: six on the rope, three saving the single.
    public static readonly _FIELD_POSITION_ID[] Set5 =
    {
        _FIELD_POSITION_ID.DEEP_POINT, _FIELD_POSITION_ID.DEEP_EXTRA_COVER, _FIELD_POSITION_ID.LONG_OFF,
        _FIELD_POSITION_ID.LONG_ON, _FIELD_POSITION_ID.DEEP_MID_WICKET, _FIELD_POSITION_ID.DEEP_SQUARE_LEG,
        _FIELD_POSITION_ID.POINT, _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.SHORT_FINE_LEG,
    };

    // Boundary guarded, the other way round: third man, cow corner and fine leg back.
    public static readonly _FIELD_POSITION_ID[] Set6 =
    {
        _FIELD_POSITION_ID.THIRD_MAN, _FIELD_POSITION_ID.DEEP_COVER, _FIELD_POSITION_ID.LONG_OFF,
        _FIELD_POSITION_ID.LONG_ON, _FIELD_POSITION_ID.EXTRA_DEEP_MID_WICKET, _FIELD_POSITION_ID.DEEP_FINE_LEG,
        _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF, _FIELD_POSITION_ID.SQUARE_LEG,
    };
}
