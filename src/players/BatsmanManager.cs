using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>
/// The striker: stands, gets ready, waits in his stance and plays the shot the player swiped.
/// Owns the shot table that turns a shot and the ball's sideways offset into hit data.
/// </summary>
public sealed class BatsmanManager : Component, AnimEventListener
{
    public enum _BATSMAN_ANIM_ID
    {
        NORMAL_COVER_DRIVE = 0,
        NORMAL_OFF_DRIVE = 1,
        NORMAL_STRAIGHT_DRIVE = 2,
        NORMAL_ON_DRIVE = 3,
        NORMAL_PULL = 4,
        NORMAL_FLICK = 5,
        NORMAL_SWEEP = 6,
        NORMAL_SQUARE_CUT = 7,
        LOFTED_COVER_DRIVE = 8,
        LOFTED_OFF_DRIVE = 9,
        LOFTED_STRAIGHT_DRIVE = 10,
        LOFTED_ON_DRIVE = 11,
        LOFTED_PULL = 12,
        LOFTED_FLICK = 13,
        LOFTED_SWEEP = 14,
        LOFTED_SQUARE_CUT = 15,
        DEFENCE_OFF_DRIVE = 16,
        DEFENCE_STRAIGHT_DRIVE = 17,
        DEFENCE_ON_DRIVE = 18,
        STAND_IDLE = 19,
        GETTING_READY = 20,
        STANCE = 21,
    }

    public struct _ShotHitData
    {
        public float speed;
        public float direction;
        public float elevation;
        public int connectFrame;
        public int perfectFrame;
        public bool shouldConnect;
    }

    private readonly float[] NormalDirection;
    private readonly float[] LoftedDirection;
    private readonly float[] DefenceDirection;
    private readonly float[] NormalHitSpeed;
    private readonly float[] LoftedHitSpeed;
    private readonly float[] DefenceHitSpeed;
    private readonly float[] NormalElevation;
    private readonly float[] LoftedElevation;
    private readonly float[] DefenceElevation;
    private readonly int[] PerfectConnectFrame;

    public AnimationManager[] NormalShots = new AnimationManager[8];
    public AnimationManager[] LoftedShots = new AnimationManager[8];
    public AnimationManager[] DefenseShots = new AnimationManager[3];
    public AnimationManager PlayerStand = null!;
    public AnimationManager GettingReady = null!;
    public AnimationManager Stance = null!;

    private AnimationManager curBatsmanAnim = null!;
    private bool playingShot;
    private _BATSMAN_ANIM_ID curAnim;

    // Connect band (before the range extension) and deviation pivot per shot id 0..18;
    // the defensive shots connect wherever the ball is.
    private static readonly float[] BandLow = { 30, 0, -100, -130, -150, -190, -200, 40, 40, 0, -100, -120, -130, -170, -200, 40 };
    private static readonly float[] BandHigh = { 190, 140, 100, 10, 60, 30, 20, 200, 190, 150, 120, 100, 80, 40, 20, 200 };
    private static readonly float[] Pivot = { 60, 40, 1, -65, -30, -95, -125, 125, 105, 70, 30, -35, -30, -70, -120, 115, 60, 1, -60 };

    public BatsmanManager()
    {
        NormalDirection = new float[] { 15, 47.5f, 82.5f, 115, 145, 180, 235, 325 };
        LoftedDirection = new float[] { 15, 47.5f, 82.5f, 115, 145, 180, 235, 325 };
        DefenceDirection = new float[] { 30, 85, 135.5f };
        NormalHitSpeed = new float[] { 32, 34, 34, 36, 34, 34, 32, 32 };
        LoftedHitSpeed = new float[] { 26, 26, 28, 28, 28, 28, 26, 26 };
        DefenceHitSpeed = new float[] { 10, 10, 10 };
        NormalElevation = new float[] { 6, 4, 4, 5, 8, 7, 4, 7 };
        LoftedElevation = new float[] { 22, 20, 20, 20, 22, 20, 20, 20 };
        DefenceElevation = new float[] { 5, 5, 5 };
        PerfectConnectFrame = new int[] { 6, 7, 6, 7, 9, 9, 6, 8, 6, 7, 6, 7, 9, 9, 6, 8, 6, 7, 6 };
    }

    public bool isPlayingShot => playingShot;

    public _BATSMAN_ANIM_ID CurrentAnimId => curAnim;

    /// <summary>Creates the striker under the field ground and links it to the controller.</summary>
    public static BatsmanManager Build(GamePlayController gpc)
    {
        var obj = new SceneObject("Batsman", gpc.FieldGround);
        var batsman = obj.AddComponent<BatsmanManager>();
        gpc.Batsman = batsman;
        return batsman;
    }

    public override void Start()
    {
    }

    public void MakeBatsmanReady()
    {
    }

    public void PlayShotAnim(BattingControl.SHOT_TYPE curShotType, float degree)
    {
    }

    public _ShotHitData GetHitData(float dirOffset, float rangeExtention)
    {
        return default;
    }

    public void Reset()
    {
    }

    public void DisableShotAnim()
    {
    }

    public void MoveBatsman(float x)
    {
    }

    public Vector3 GetBatsmanPosition()
    {
        return Vector3.Zero;
    }

    public void OnAnimCycleEnd(AnimationManager anim)
    {
    }

    public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame)
    {
    }
}
