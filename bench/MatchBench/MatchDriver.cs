using System.Numerics;
using RunChase.Autoplay;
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
        Catch,
        Cross,
        Six,
        Boundary,
        NextBall,
        Pause,
        Take,
    }

    // Swipe lifted this long before the ball reaches the hit region: the lofted straight drive's perfect frame.
    private const double PerfectLead = 0.29;

    public static Moment FreezeAt = Moment.None;

    public static bool Swing = true;

    /// <summary>A computer batsman to play the balls instead of the driver's own swipe (null: the driver swipes).</summary>
    public static ComputerBatsman? Bot;

    /// <summary>Seconds after the moment's first sign to wait before freezing (catch, six and boundary; negative: the default).</summary>
    public static double After = -1;

    /// <summary>The fast bowler's run-up frame to freeze at, or to press pause at (the ball leaves the hand on 15).</summary>
    public static int RunUpFrame = 14;

    /// <summary>Game times of what happened, ball by ball: face, release, hit, boundary, six, catch.</summary>
    public static readonly List<(double Time, string What)> Marks = [];

    /// <summary>Keep the plays and stops of the sound sources (the window turns the log off).</summary>
    public static bool LogAudio;

    /// <summary>Frames drawn since the game froze at the moment.</summary>
    public static int FrozenFrames;

    // Frames since the chase was decided (won or lost) without the moment coming.
    public static int DecidedFrames;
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
    private double catchAt = -1;
    private double sixAt = -1;
    private double boundaryAt = -1;
    private double pausedAt = -1;
    private bool wasCatching;
    private bool wasSix;
    private bool wasBoundary;
    private float lastY;
    private float lastStep;
    private float stepGrowth;
    private bool swung;
    private int balls;

    public int Balls => balls;

    // Before the intro's Start, which sets the crowd going.
    protected override void Awake() => AudioLog.Enabled |= LogAudio;

    protected override void Start()
    {
        gpc = GamePlayController.GetInstance();
        intro = SceneObject.FindComponent<LoadingScreen>();
        if (Bot != null)
        {
            Bot.Install();
            intro = null;
        }
        else
        {
            Input.PointerSource = Pointer;
        }
    }

    protected override void Update()
    {
        double now = Time.NowDouble;
        DecidedFrames += ChallengeManager.GetInstance().ChallengeOver ? 1 : 0;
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
                Marks.Add((now, "intro"));
                intro = null;
            }
            return;
        }
        Watch(now);
        if (Frozen())
        {
            Time.TimeScale = 0;
            FrozenFrames++;
            return;
        }
        if (Bot != null)
        {
            return;
        }
        if (FreezeAt == Moment.Pause && pausedAt < 0 && gpc.Bowler.FastBowler_RR.GetActiveFrameIndex() >= RunUpFrame)
        {
            // The pause button, pressed as the bowler runs in.
            gpc.OnGamePause();
            pausedAt = now;
        }
        if (gpc.NextBallPause.Obj.ActiveSelf)
        {
            panelSince = panelSince < 0 ? now : panelSince;
            if (now - panelSince > 0.3)
            {
                gpc.NextBallPause.OnFaceBowler();
                Marks.Add((now, "face"));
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
            Marks.Add((now, "release"));
        }
        if (hitAt < 0 && gpc.CheckBallHit)
        {
            hitAt = now;
            Marks.Add((now, "hit"));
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

    // Each ball's catch, six and boundary as they first show; the moments wait after the first of their kind.
    private void Watch(double now)
    {
        var feedback = gpc.HudElements.BallCycleFeedBack;
        bool catching = gpc.Fielders.AllFielders.Any(f => f.State == FieldingAttribute._FIELDER_ANIM_TYPE.CATCHING);
        bool six = feedback.SixDist?.Obj.Parent?.ActiveSelf == true;
        bool boundary = feedback.BoundaryBg?.Obj.ActiveSelf == true;
        catchAt = Rise(catching, wasCatching, catchAt, now, "catch");
        sixAt = Rise(six, wasSix, sixAt, now, "six");
        boundaryAt = Rise(boundary, wasBoundary, boundaryAt, now, "boundary");
        (wasCatching, wasSix, wasBoundary) = (catching, six, boundary);
    }

    private static double Rise(bool now, bool before, double firstAt, double time, string what)
    {
        if (!now || before)
        {
            return firstAt;
        }
        Marks.Add((time, what));
        return firstAt < 0 ? time : firstAt;
    }

    // The two running figures are level on the pitch: the icons on the running panel pass each other too.
    private bool Crossing()
    {
        var rbtw = gpc.BattingUI.Rbtw;
        if (!rbtw.isRunning)
        {
            return false;
        }
        float a = rbtw.StrikerFigure.Obj.LocalPosition.Y;
        float b = rbtw.RunnerFigure.Obj.LocalPosition.Y;
        return MathF.Abs(a - b) < 40;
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
            Moment.NextBall => gpc.NextBallPause.Obj.ActiveSelf && panelSince >= 0 && now - panelSince >= 0.25,
            Moment.Pause => pausedAt >= 0 && now - pausedAt >= 0.5,
            Moment.RunUp => gpc.Bowler.FastBowler_RR.PlayingAnim && gpc.Bowler.FastBowler_RR.GetActiveFrameIndex() >= RunUpFrame,
            Moment.InAir => releasedAt >= 0 && now - releasedAt >= 0.55,
            Moment.Pitch => ball.PitchReached && ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL,
            Moment.Contact => hitAt >= 0 && now - hitAt >= 0.05,
            Moment.Follow => hitAt >= 0 && now - hitAt >= 1.1,
            Moment.Bowled => brokenAt >= 0 && now - brokenAt >= 0.2,
            Moment.Catch => catchAt >= 0 && now - catchAt >= (After >= 0 ? After : 0.3),
            Moment.Cross => Crossing(),
            Moment.Six => sixAt >= 0 && now - sixAt >= (After >= 0 ? After : 0.6),
            Moment.Boundary => boundaryAt >= 0 && now - boundaryAt >= (After >= 0 ? After : 0.6),
            Moment.Take => KeeperGathering() && ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL,
            _ => false,
        };
    }
}
