using System.Numerics;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>
/// Where the 41 fielding positions lie and which nine of them each field set uses. The close
/// catchers stand at fixed spots round the striker and the keeper; the ring stands on a bearing
/// from the striker's stumps (0 = square on the off side, +x; 90 = straight down the ground;
/// 270 = behind the keeper) at a fixed distance inside the painted circle, short of where a drive
/// along the ground first comes down, with mid-on and mid-off level with the bowler's crease; the
/// deep men stand on a bearing a little in from the rope (a share of the way to it), so the
/// outfield fits the ground's boundary.
/// </summary>
internal static class FieldLayout
{
    public const int FielderCount = 9;

    private readonly record struct Spot(Vector2 At, float Bearing, float Share, float Distance)
    {
        public static Spot Fixed(float x, float y) => new(new Vector2(x, y), 0, 0, 0);

        public static Spot Ring(float bearing, float distance) => new(Vector2.Zero, bearing, 0, distance);

        public static Spot Out(float bearing, float share) => new(Vector2.Zero, bearing, share, 0);
    }

    // Indexed by _FIELD_POSITION_ID.
    private static readonly Spot[] Spots =
    {
        Spot.Fixed(165, -185), // SLIP_1
        Spot.Fixed(245, -170), // SLIP_2
        Spot.Fixed(320, -150), // SLIP_3
        Spot.Fixed(140, -120), // SLIP_SHORT
        Spot.Fixed(-90, -175), // SLIP_LEG
        Spot.Fixed(-150, 60), // SHORT_LEG
        Spot.Fixed(165, 70), // SILLY_POINT
        Spot.Fixed(110, 270), // SILLY_MID_OFF
        Spot.Fixed(-110, 270), // SILLY_MID_ON
        Spot.Fixed(410, -95), // GULLY
        Spot.Fixed(-270, -110), // GULLY_LEG
        Spot.Out(306, 0.62f), // DEEP_SLIP
        Spot.Ring(238, 380), // SHORT_FINE_LEG
        Spot.Ring(202, 420), // BW_SQUARE_LEG
        Spot.Ring(182, 440), // SQUARE_LEG
        Spot.Ring(178, 280), // SHORT_SQUARE_LEG
        Spot.Ring(150, 480), // MID_WICKET
        Spot.Ring(145, 300), // SHORT_MID_WICKET
        Spot.Ring(125, 520), // EXTRA_MID_WICKET
        Spot.Ring(103, 1150), // MID_ON
        Spot.Ring(77, 1150), // MID_OFF
        Spot.Ring(55, 520), // EXTRA_COVER
        Spot.Ring(55, 320), // SHORT_EXTRA_COVER
        Spot.Ring(40, 480), // COVER
        Spot.Ring(32, 290), // SHORT_COVER
        Spot.Ring(4, 440), // POINT
        Spot.Ring(340, 420), // BW_POINT
        Spot.Ring(318, 440), // SHORT_THIRD_MAN
        Spot.Out(101, 0.86f), // LONG_ON
        Spot.Out(79, 0.86f), // LONG_OFF
        Spot.Out(52, 0.86f), // DEEP_EXTRA_COVER
        Spot.Out(28, 0.86f), // DEEP_COVER
        Spot.Out(4, 0.86f), // DEEP_POINT
        Spot.Out(338, 0.86f), // DEEP_BW_PONT
        Spot.Out(308, 0.85f), // THIRD_MAN
        Spot.Out(262, 0.84f), // EXTRA_FINE_LEG
        Spot.Out(238, 0.85f), // DEEP_FINE_LEG
        Spot.Out(214, 0.85f), // LONG_LEG
        Spot.Out(184, 0.86f), // DEEP_SQUARE_LEG
        Spot.Out(150, 0.86f), // DEEP_MID_WICKET
        Spot.Out(126, 0.86f), // EXTRA_DEEP_MID_WICKET
    };

    /// <summary>The 41 positions for a rope ellipse about <paramref name="centre"/> and the striker's stumps at (0, <paramref name="strikerY"/>).</summary>
    public static Vector2[] Positions(Vector2 centre, Vector2 semiAxes, float strikerY)
    {
        var stumps = new Vector2(0, strikerY);
        var result = new Vector2[Spots.Length];
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = Spots[i];
            float rad = spot.Bearing * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            result[i] = spot.Share > 0 ? stumps + dir * (RopeDistance(stumps, dir, centre, semiAxes) * spot.Share)
                : spot.Distance > 0 ? stumps + dir * spot.Distance
                : stumps + spot.At;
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

    // Early overs, new ball: two slips and a gully, a ring saving the single, fine leg the only man back.
    public static readonly _FIELD_POSITION_ID[] Set1 =
    {
        _FIELD_POSITION_ID.SLIP_1, _FIELD_POSITION_ID.SLIP_2, _FIELD_POSITION_ID.GULLY,
        _FIELD_POSITION_ID.POINT, _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_ON, _FIELD_POSITION_ID.SQUARE_LEG, _FIELD_POSITION_ID.DEEP_FINE_LEG,
    };

    // Early overs: a slip, a gully and a short leg for the bat-pad catch, third man the only man back.
    public static readonly _FIELD_POSITION_ID[] Set2 =
    {
        _FIELD_POSITION_ID.SLIP_1, _FIELD_POSITION_ID.GULLY, _FIELD_POSITION_ID.SHORT_LEG,
        _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF, _FIELD_POSITION_ID.MID_ON,
        _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.SHORT_FINE_LEG, _FIELD_POSITION_ID.THIRD_MAN,
    };

    // Middle overs: a ring of five to save the single, four men on the rope.
    public static readonly _FIELD_POSITION_ID[] Set3 =
    {
        _FIELD_POSITION_ID.POINT, _FIELD_POSITION_ID.EXTRA_COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_ON, _FIELD_POSITION_ID.SQUARE_LEG, _FIELD_POSITION_ID.DEEP_COVER,
        _FIELD_POSITION_ID.LONG_ON, _FIELD_POSITION_ID.DEEP_MID_WICKET, _FIELD_POSITION_ID.DEEP_FINE_LEG,
    };

    // Middle overs: one slip kept, four men on the rope.
    public static readonly _FIELD_POSITION_ID[] Set4 =
    {
        _FIELD_POSITION_ID.SLIP_1, _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF,
        _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.SQUARE_LEG, _FIELD_POSITION_ID.DEEP_POINT,
        _FIELD_POSITION_ID.LONG_OFF, _FIELD_POSITION_ID.DEEP_SQUARE_LEG, _FIELD_POSITION_ID.THIRD_MAN,
    };

    // Boundary guarded: long-on and long-off, deep mid-wicket, deep square and deep cover back, four in the ring.
    public static readonly _FIELD_POSITION_ID[] Set5 =
    {
        _FIELD_POSITION_ID.LONG_ON, _FIELD_POSITION_ID.LONG_OFF, _FIELD_POSITION_ID.DEEP_MID_WICKET,
        _FIELD_POSITION_ID.DEEP_SQUARE_LEG, _FIELD_POSITION_ID.DEEP_COVER, _FIELD_POSITION_ID.POINT,
        _FIELD_POSITION_ID.EXTRA_COVER, _FIELD_POSITION_ID.MID_WICKET, _FIELD_POSITION_ID.SHORT_FINE_LEG,
    };

    // Boundary guarded, the other way round: third man and fine leg back with long-on, long-off and cow corner.
    public static readonly _FIELD_POSITION_ID[] Set6 =
    {
        _FIELD_POSITION_ID.LONG_ON, _FIELD_POSITION_ID.LONG_OFF, _FIELD_POSITION_ID.EXTRA_DEEP_MID_WICKET,
        _FIELD_POSITION_ID.THIRD_MAN, _FIELD_POSITION_ID.DEEP_FINE_LEG, _FIELD_POSITION_ID.DEEP_POINT,
        _FIELD_POSITION_ID.COVER, _FIELD_POSITION_ID.MID_OFF, _FIELD_POSITION_ID.SQUARE_LEG,
    };
}
