using System.Drawing;
using System.Numerics;
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>
/// The ball: the delivery from release to bat, stumps or keeper, then the struck ball and the throw
/// back. The component's position is the ground point; the Ball child is lifted by the height.
/// </summary>
public sealed class BallDynamics : Component
{
    public enum BALL_STATE
    {
        INVISIBLE = 0,
        BOWLER_BALL = 1,
        BALL_HIT_BATSMAN = 2,
        BALL_RETURN_KEEPER = 3,
        BALL_RETURN_DIRECT_HIT = 4,
    }

    public struct _BallPositionData
    {
        public Vector3 Position;
        public float ETA;

        public _BallPositionData(Vector3 pos, float t)
        {
            Position = pos;
            ETA = t;
        }
    }

    public const float MIN_BOWL_SPEED = 250;
    public const float BOWL_SPEED_RANGE = 200;
    public const float MAX_BOWL_MOVEMENT_SWING = 400;
    public const float MAX_BOWL_MOVEMENT_SPIN = 10;
    public const float GRAVITY_FIELD = 28;
    public const float AVG_THROW_SPEED = 10;

    public RectangleF BallScreenRect;
    public Vector2 GroundRectMin;
    public Vector2 GroundRectMax;
    public float GroundEndScale;
    public SceneObject Ball = null!;
    public SceneObject Shadow = null!;
    public PitchPoint pitchPoint = null!;
    public SceneObject CollissionEffect = null!;
    public Vector3[] BowlingPosFast = new Vector3[2];
    public Vector3[] BowlingPosOffSpin = new Vector3[2];
    public BALL_STATE BallState;
    public SceneObject pf_trail = null!;
    private readonly List<_BallPositionData> sFieldPosition = new();
    private bool isBallDroppedOnce;

    public bool BallDroppedOnce => isBallDroppedOnce;

    public List<_BallPositionData> SimulatedFieldPositions => sFieldPosition;

    public void SetBowlerParameters(BowlerAttribute._BowlerProfile bowlerProfile, bool from_left)
    {
    }

    public void SetPitchPoint(Vector3 pitch_pos)
    {
    }

    internal void SetBowlingParameter(float speed_factor, float movement_factor_swing, float movement_factor_spin, float flight_speed)
    {
    }

    internal void StartBowlerBowl()
    {
    }

    internal float GetBallHeight() => Ball.LocalPosition.Y;

    internal void SetBallFielded()
    {
    }

    public void ResetBall()
    {
    }

    internal void SetBallHitParameter(float elevation, float hit_speed, float direction)
    {
    }

    internal void SetBallReturnToKeeper(Vector2 fromPos, float height, bool toWicket)
    {
    }
}
