using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using RunChase.Shell;

namespace RunChase.Bench;

/// <summary>
/// Plays the match scene without a hand on the mouse: starts every ball, swipes a lofted straight
/// drive timed to the ball (or lets it pass), and can freeze the game at a chosen moment for a picture.
/// </summary>
internal sealed class MatchDriver : Component
{
    public enum Moment
    {
        None,
        RunUp,
        InAir,
        Pitch,
        Contact,
        Follow,
        Bowled,
        Take,
    }

    // Swipe lifted this long before the ball reaches the hit region: the lofted straight drive's perfect frame.
    private const double PerfectLead = 0.29;

    public static Moment FreezeAt = Moment.None;

    public static bool Swing = true;

    /// <summary>The off-spinner bowls the first over instead of the fast bowler.</summary>
    public static bool Spinner;

    /// <summary>The draws of the first delivery (length, line, speed, swing, spin, flight); later ones are seeded.</summary>
    public static double[] FirstDelivery = [330, 5, 0.7, 0.25, 0, 40];

    public readonly DriverPointer Pointer = new();
    private GamePlayController gpc = null!;
    private LoadingScreen? intro;
    private double releasedAt = -1;
    private double hitAt = -1;
    private double brokenAt = -1;
    private double panelSince = -1;
    private float lastY;
    private float lastStep;
    private float stepGrowth;
    private bool swung;
    private int balls;

    public int Balls => balls;

    protected override void Start()
    {
        gpc = GamePlayController.GetInstance();
        intro = SceneObject.FindComponent<LoadingScreen>();
        Input.PointerSource = Pointer;
    }

    protected override void Update()
    {
        double now = Time.NowDouble;
        if (intro != null)
        {
            if (intro.LoadingDone && now > 0.5)
            {
                Rng.Source = new ScriptThenSeed(FirstDelivery, 11);
                if (Spinner)
                {
                    gpc.Bowler.SetBowler(BowlerAttribute.BOWLER_TYPE.OFF_SPIN, false);
                }
                intro.OnScreenTap();
                intro = null;
            }
            return;
        }
        if (Frozen())
        {
            Time.TimeScale = 0;
            return;
        }
        if (gpc.NextBallPause.Obj.ActiveSelf)
        {
            panelSince = panelSince < 0 ? now : panelSince;
            if (now - panelSince > 0.3)
            {
                gpc.NextBallPause.OnFaceBowler();
                panelSince = -1;
                releasedAt = hitAt = brokenAt = -1;
                swung = false;
                balls++;
            }
            return;
        }
        var ball = gpc.Ball;
        if (releasedAt < 0 && ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL)
        {
            releasedAt = now;
        }
        if (hitAt < 0 && gpc.CheckBallHit)
        {
            hitAt = now;
        }
        if (brokenAt < 0 && gpc.Wickets.WicketBreakStrike.PlayingAnim)
        {
            brokenAt = now;
        }
        if (Swing && !swung && releasedAt >= 0 && ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL)
        {
            // Steps to the top of the hit region at the ball's pace, which grows by the same amount each step.
            float d = ball.Obj.LocalPosition.Y - (gpc.StrikerBatPos + 80);
            double n = stepGrowth > 1e-4f
                ? (-lastStep + Math.Sqrt((lastStep * lastStep) + (2 * stepGrowth * d))) / stepGrowth
                : lastStep > 0 ? d / lastStep : double.MaxValue;
            double toRegion = n * Time.dt;
            // Two frames pass between the touch going down and the finger lifting.
            if (toRegion <= PerfectLead + (2 * Time.DeltaTime))
            {
                Pointer.Swipe(new Vector2(540, 500), new Vector2(545, 1150));
                swung = true;
            }
        }
    }

    protected override void FixedUpdate()
    {
        float y = gpc.Ball.Obj.LocalPosition.Y;
        float step = lastY - y;
        stepGrowth = step - lastStep;
        lastStep = step;
        lastY = y;
    }

    /// <summary>The keeper's take shows its gathering frame.</summary>
    private bool KeeperGathering()
    {
        var keeper = gpc.Keeper;
        return keeper.State switch
        {
            KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL => keeper.CurrentAnim.GetActiveFrameIndex() >= KeeperManager.NormalGatherFrame,
            KeeperManager._KEEPER_ANIM_STATE.KEEP_JUMP => keeper.CurrentAnim.GetActiveFrameIndex() >= KeeperManager.JumpGatherFrame,
            _ => false,
        };
    }

    private bool Frozen()
    {
        double now = Time.NowDouble;
        var ball = gpc.Ball;
        return FreezeAt switch
        {
            Moment.RunUp => gpc.Bowler.FastBowler_RR.PlayingAnim && gpc.Bowler.FastBowler_RR.GetActiveFrameIndex() >= 14,
            Moment.InAir => releasedAt >= 0 && now - releasedAt >= 0.55,
            Moment.Pitch => ball.PitchReached && ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL,
            Moment.Contact => hitAt >= 0 && now - hitAt >= 0.05,
            Moment.Follow => hitAt >= 0 && now - hitAt >= 1.1,
            Moment.Bowled => brokenAt >= 0 && now - brokenAt >= 0.2,
            Moment.Take => KeeperGathering() && ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL,
            _ => false,
        };
    }
}
