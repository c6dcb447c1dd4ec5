/*
 * Plain data for a bowler: his type and the figures that BowlerManager sets to 0 or 100 for it.
 */
namespace RunChase.Players;

/// <summary>The bowler's value types.</summary>
public sealed class BowlerAttribute
{
    public enum BOWLER_TYPE
    {
        FAST = 0,
        OFF_SPIN = 1,
    }

    public struct _BowlerProfile
    {
        public BOWLER_TYPE type;
        public float speed;
        public float swing;
        public float spin;
        public float accuracy;
    }
}
