using System.Numerics;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>
/// Where the fielding positions lie and which nine of them each field set uses. A position is a
/// bearing from the striker's stumps (0 = square on the off side, 90 = straight down the ground,
/// 270 = behind the keeper) and a share of the way to the rope along that bearing, so the field fits
/// whatever boundary the ground has.
/// </summary>
internal static class FieldLayout
{
    public const int FielderCount = 9;

    // Indexed by _FIELD_POSITION_ID: (bearing in degrees, share of the distance to the rope).
    private static readonly (float bearing, float share)[] Polar =
    {
        (300, 0.22f), // SLIP_1
        (308, 0.23f), // SLIP_2
        (316, 0.24f), // SLIP_3
        (300, 0.15f), // SLIP_SHORT
        (243, 0.20f), // SLIP_LEG
        (190, 0.10f), // SHORT_LEG
        (358, 0.10f), // SILLY_POINT
        (62, 0.09f), // SILLY_MID_OFF
        (118, 0.09f), // SILLY_MID_ON
        (330, 0.30f), // GULLY
        (220, 0.24f), // GULLY_LEG
        (306, 0.52f), // DEEP_SLIP
        (238, 0.36f), // SHORT_FINE_LEG
        (200, 0.42f), // BW_SQUARE_LEG
        (182, 0.42f), // SQUARE_LEG
        (180, 0.22f), // SHORT_SQUARE_LEG
        (148, 0.44f), // MID_WICKET
        (148, 0.24f), // SHORT_MID_WICKET
        (128, 0.46f), // EXTRA_MID_WICKET
        (102, 0.42f), // MID_ON
        (78, 0.42f), // MID_OFF
        (48, 0.44f), // EXTRA_COVER
        (48, 0.24f), // SHORT_EXTRA_COVER
        (28, 0.44f), // COVER
        (28, 0.24f), // SHORT_COVER
        (2, 0.42f), // POINT
        (342, 0.42f), // BW_POINT
        (318, 0.46f), // SHORT_THIRD_MAN
        (99, 0.92f), // LONG_ON
        (81, 0.92f), // LONG_OFF
        (50, 0.92f), // DEEP_EXTRA_COVER
        (30, 0.92f), // DEEP_COVER
        (6, 0.92f), // DEEP_POINT
        (342, 0.91f), // DEEP_BW_PONT
        (312, 0.90f), // THIRD_MAN
        (258, 0.88f), // EXTRA_FINE_LEG
        (236, 0.90f), // DEEP_FINE_LEG
        (214, 0.90f), // LONG_LEG
        (186, 0.91f), // DEEP_SQUARE_LEG
        (150, 0.92f), // DEEP_MID_WICKET
        (128, 0.92f), // EXTRA_DEEP_MID_WICKET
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

    /// <summary>The 41 positions in field units for a boundary ellipse and the striker's stumps at (0, <paramref name="strikerY"/>).</summary>
    public static Vector2[] Positions(Vector2 ellipseCentre, Vector2 semiAxes, float strikerY)
    {
        var from = new Vector2(0, strikerY);
        var result = new Vector2[Polar.Length];
        for (int i = 0; i < Polar.Length; i++)
        {
            float rad = Polar[i].bearing * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            result[i] = from + dir * (RopeDistance(from, dir, ellipseCentre, semiAxes) * Polar[i].share);
        }
        return result;
    }

    /// <summary>Distance from <paramref name="from"/> (inside the ellipse) along <paramref name="dir"/> to the rope.</summary>
    internal static float RopeDistance(Vector2 from, Vector2 dir, Vector2 centre, Vector2 semiAxes)
    {
        // Solve |((from + t dir) - centre) / semiAxes| = 1 for the positive root.
        var p = (from - centre) / semiAxes;
        var d = dir / semiAxes;
        float a = Vector2.Dot(d, d);
        float b = 2 * Vector2.Dot(p, d);
        float c = Vector2.Dot(p, p) - 1;
        return (-b + MathF.Sqrt(b * b - 4 * a * c)) / (2 * a);
    }
}
