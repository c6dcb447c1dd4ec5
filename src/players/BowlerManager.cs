/*
 * Takes the bowler through one delivery at a time by switching between a looping stand animation
 * and one of four run-ups. Start has to come first, because it readies the animations and sets the
 * current one, which StartBowlerRun and Reset both clear. StartBowlerRun picks the run-up from the
 * stored type and side; its release frame calls OnFrameEventTrigger, which starts the ball. Reset
 * brings the stand back and may change the bowler.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Players;

/// <summary>
/// The bowler: stands at his mark between balls, runs in and lets the ball go on the run-up's
/// "release_ball" frame. The fast bowler and the off-spinner change over every six balls.
/// Also holds the target band on the pitch that deliveries are aimed at.
/// </summary>
public sealed class BowlerManager : Component, AnimEventListener
{
    public const string ReleaseEvent = "release_ball";
    public const int FastReleaseFrame = 15;
    public const int OffSpinReleaseFrame = 11;

    public AnimationManager FastBowler_RO = null!;
    public AnimationManager FastBowler_RR = null!;
    public AnimationManager BowlerStand = null!;
    public AnimationManager OffSpinBowler_RO = null!;
    public AnimationManager OffSpinBowler_RR = null!;
    public Vector2 FastPos_RO;
    public Vector2 FastPos_RR;
    public Vector2 OffSpinPos_RO;
    public Vector2 OffSpinPos_RR;
    /// <summary>
    /// Null until Start; reset before another animation takes over, so that two are not left
    /// playing.
    /// </summary>
    private AnimationManager curBowlerAnim = null!;
    private _BowlerProfile curBowler;
    public bool OverTheWicket;
    public float PitchLengthStart;
    public float PitchLengthEnd;
    public float PitchLineStart;
    public float PitchLineEndTop;
    public float PitchLineEndBottom;

    public BowlerManager()
    {
        curBowler = new _BowlerProfile { type = BOWLER_TYPE.FAST, speed = 100, swing = 100, spin = 0, accuracy = 100 };
    }

    /// <summary>
    /// The profile is a struct, so a caller gets a copy and cannot alter the bowler through it.
    /// </summary>
    public _BowlerProfile CurrentBowler => curBowler;

    protected override void Start()
    {
        var color = TeamData.BowlingTeamColor;
        var material = TeamData.BowlingTeamMaterial;
        BowlerStand.Init(color, material, this, null, null);
        var fastEvents = new[] { new AnimationManager._EventData(FastReleaseFrame, ReleaseEvent) };
        FastBowler_RO.Init(color, material, this, fastEvents, null);
        FastBowler_RR.Init(color, material, this, fastEvents, null);
        var spinEvents = new[] { new AnimationManager._EventData(OffSpinReleaseFrame, ReleaseEvent) };
        OffSpinBowler_RO.Init(color, material, this, spinEvents, null);
        OffSpinBowler_RR.Init(color, material, this, spinEvents, null);
        PlaceStand(FastPos_RR);
        OverTheWicket = false;
        curBowlerAnim = BowlerStand;
        BowlerStand.PlayAnim(true);
    }

    /// <summary>
    /// Moves the mark and rewrites the profile but leaves the current animation alone, so the new
    /// type and side show in the run-up at the next StartBowlerRun. Fast gets swing 100 and spin 0,
    /// off-spin the reverse.
    /// </summary>
    internal void SetBowler(BOWLER_TYPE type, bool isRight)
    {
        curBowler.accuracy = 100;
        curBowler.speed = 100;
        OverTheWicket = isRight;
        bool fast = type == BOWLER_TYPE.FAST;
        curBowler.swing = fast ? 100 : 0;
        curBowler.spin = fast ? 0 : 100;
        PlaceStand(StandPosition(type, isRight));
        curBowler.type = type;
    }

    internal void StartBowlerRun()
    {
        curBowlerAnim.Reset();
        curBowlerAnim = curBowler.type == BOWLER_TYPE.FAST
            ? (OverTheWicket ? FastBowler_RO : FastBowler_RR)
            : (OverTheWicket ? OffSpinBowler_RO : OffSpinBowler_RR);
        curBowlerAnim.PlayAnim(false);
    }

    public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame)
    {
        if (frame.EventKey == ReleaseEvent)
        {
            GamePlayController.GetInstance().Ball.StartBowlerBowl();
        }
    }

    /// <summary>
    /// The end of a run-up changes nothing; the stand returns only through Reset.
    /// </summary>
    public void OnAnimCycleEnd(AnimationManager anim)
    {
    }

    internal void Reset()
    {
        curBowlerAnim.Reset();
        curBowlerAnim = BowlerStand;
        PlaceStand(StandPosition(curBowler.type, OverTheWicket));
        BowlerStand.PlayAnim(true);
        // Counts of 6, 12 and so on swap the type, and 0 passes the test too. SetBowler comes
        // after the placing above because it moves the stand again, to the new type's mark with
        // OverTheWicket false.
        if (NetsSession.BallCount % 6 == 0)
        {
            SetBowler(curBowler.type == BOWLER_TYPE.FAST ? BOWLER_TYPE.OFF_SPIN : BOWLER_TYPE.FAST, false);
        }
    }

    // The top of the mark for the bowler type and side of the wicket.
    private Vector2 StandPosition(BOWLER_TYPE type, bool overTheWicket) => type == BOWLER_TYPE.FAST
        ? (overTheWicket ? FastPos_RO : FastPos_RR)
        : (overTheWicket ? OffSpinPos_RO : OffSpinPos_RR);

    private void PlaceStand(Vector2 p)
    {
        BowlerStand.Obj.LocalPosition = new Vector3(p.X, p.Y, 0);
    }
}
