using System.Numerics;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>
/// Where the 41 fielding positions lie and which nine of them each field set uses. The close
/// catchers stand at fixed spots round the striker and the keeper; every other position lies on a
/// bearing from the striker's stumps (0 = square on the off side, +x; 90 = straight down the
/// ground; 270 = behind the keeper) at a share of the way to the rope, so the field fits the
/// ground's boundary.
/// </summary>
internal static class FieldLayout
{
    public const int FielderCount = 9;

    private readonly record struct Spot(Vector2 At, float Bearing, float Share)
    {
        public static Spot Fixed(float x, float y) => new(new Vector2(x, y), 0, 0);

        public static Spot Out(float bearing, float share) => new(Vector2.Zero, bearing, share);
    }

    // Indexed by _FIELD_POSITION_ID.
    private static readonly Spot[] Spots =
    {
        Spot.Fixed(170, -190), // SLIP_1
        Spot.Fixed(260, -180), // SLIP_2
        Spot.Fixed(350, -165), // SLIP_3
        Spot.Fixed(150, -105), // SLIP_SHORT
        Spot.Fixed(-120, -180), // SLIP_LEG
        Spot.Fixed(-190, 40), // SHORT_LEG
        Spot.Fixed(200, 60), // SILLY_POINT
        Spot.Fixed(130, 330), // SILLY_MID_OFF
        Spot.Fixed(-130, 330), // SILLY_MID_ON
        Spot.Fixed(500, -110), // GULLY
        Spot.Fixed(-320, -110), // GULLY_LEG
        Spot.Out(306, 0.62f), // DEEP_SLIP
        Spot.Out(238, 0.47f), // SHORT_FINE_LEG
        Spot.Out(200, 0.47f), // BW_SQUARE_LEG
        Spot.Out(182, 0.47f), // SQUARE_LEG
        Spot.Out(180, 0.3f), // SHORT_SQUARE_LEG
        Spot.Out(146, 0.5f), // MID_WICKET
        Spot.Out(146, 0.3f), // SHORT_MID_WICKET
        Spot.Out(126, 0.53f), // EXTRA_MID_WICKET
        Spot.Out(108, 0.72f), // MID_ON
        Spot.Out(72, 0.72f), // MID_OFF
        Spot.Out(52, 0.51f), // EXTRA_COVER
        Spot.Out(52, 0.3f), // SHORT_EXTRA_COVER
        Spot.Out(30, 0.48f), // COVER
        Spot.Out(30, 0.3f), // SHORT_COVER
        Spot.Out(3, 0.47f), // POINT
        Spot.Out(340, 0.47f), // BW_POINT
        Spot.Out(318, 0.51f), // SHORT_THIRD_MAN
        Spot.Out(104, 0.88f), // LONG_ON
        Spot.Out(76, 0.88f), // LONG_OFF
        Spot.Out(52, 0.88f), // DEEP_EXTRA_COVER
        Spot.Out(30, 0.88f), // DEEP_COVER
        Spot.Out(6, 0.88f), // DEEP_POINT
        Spot.Out(340, 0.86f), // DEEP_BW_PONT
        Spot.Out(312, 0.84f), // THIRD_MAN
        Spot.Out(258, 0.82f), // EXTRA_FINE_LEG
        Spot.Out(236, 0.84f), // DEEP_FINE_LEG
        Spot.Out(214, 0.86f), // LONG_LEG
        Spot.Out(186, 0.88f), // DEEP_SQUARE_LEG
        Spot.Out(150, 0.88f), // DEEP_MID_WICKET
        Spot.Out(128, 0.88f), // EXTRA_DEEP_MID_WICKET
    };

    /// <summary>The 41 positions for a rope ellipse about <paramref name="centre"/> and the striker's stumps at (0, <paramref name="strikerY"/>).</summary>
    public static Vector2[] Positions(Vector2 centre, Vector2 semiAxes, float strikerY)
    {
        var stumps = new Vector2(0, strikerY);
        var result = new Vector2[Spots.Length];
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = Spots[i];
            if (spot.Share == 0)
            {
                result[i] = stumps + spot.At;
                continue;
            }
            float rad = spot.Bearing * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            result[i] = stumps + dir * (RopeDistance(stumps, dir, centre, semiAxes) * spot.Share);
        }
        return result;
    }

    /// <summary>Distance from <paramref name="from"/> (inside the ellipse) along the unit <paramref name="dir"/> to the rope.</summary>
    internal static float RopeDistance(Vector2 from, Vector2 dir, Vector2 centre, Vector2 semiAxes)
    {
        // Positive root of |((from + t dir) - centre) / semiAxes| = 1.
        var p = (from - centre) / semiAxes;
        var d = dir / semiAxes;
        float a = Vector2.Dot(d, d);
        float b = 2 * Vector2.Dot(p, d);
        float c = Vector2.Dot(p, p) - 1;
        return (-b + MathF.Sqrt(b * b - 4 * a * c)) / (2 * a);
    }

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
