using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using RunChase.Shell;
using static RunChase.Players.BatsmanManager;
using static RunChase.Players.BattingControl;

namespace RunChase.Autoplay;

/// <summary>
/// A computer player that bats through the game's own input only: it is the pointer, one state a
/// frame, and it taps the intro and the face-the-bowler button, drags the batsman, swipes shots
/// and presses the run button. It looks at the game (panels, the ball, the fielders) to decide.
/// </summary>
public sealed class ComputerBatsman : IPointerSource
{
    public enum Style
    {
        /// <summary>Never swings: every ball is a dot or bowled.</summary>
        Idle,

        /// <summary>
        /// Every swipe lands the shot's sweet frame on the ball, full length; it reads the whole
        /// field and picks its guard and stroke for the gaps and the rope.
        /// </summary>
        Perfect,

        /// <summary>
        /// Plays like a person: a normal timing error (σ 60 ms) on each swipe, a swipe a little
        /// over full-power length (σ 30 px), a misread of the ball's line (σ 25 units), a normal
        /// error (σ 0.15 s) in judging how soon the ball will be back for a run, and a rougher eye
        /// for the field (ComputerBatsmanShotPlanner.HumanEye).
        /// </summary>
        Human,
    }

    /// <summary>Standard deviation of the human-like timing error, in seconds.</summary>
    public const double HumanSigma = 0.060;

    // The bat reaches this far either side of the crease line (field units).
    private const float BatReach = 80f;

    // How long the batsman takes to react to a panel appearing (seconds).
    private const double ReactionTime = 0.35;


    // A button that does not react after this many taps is given up on for the ball.
    private const int MaxTaps = 4;

    /// <summary>Standard deviation of the human-like error in judging a run, in seconds.</summary>
    public const double HumanJudgementSigma = 0.15;

    // Where a swipe starts (canvas pixels) and how long it is: long enough for a full-power hit.
    private static readonly Vector2 SwipeFrom = new(540f, 760f);
    private const float SwipeLength = 520f;

    // A person's swipe: a little longer than a full-power hit needs, give or take (pixels).
    private const float HumanSwipeLength = 490f;
    private const double HumanSwipeSigma = 30;
    private const float ShortestSwipe = 400f;

    // How far a person misreads the ball's line at the bat (field units): now and then he plays and misses.
    private const double HumanLineSigma = 25;

    // Where the intro panel is tapped: open panel, clear of the power-up list and the texts.
    private static readonly Vector2 IntroTap = new(540f, 1200f);

    private readonly ComputerBatsmanTouchScript touches = new();
    private readonly ComputerBatsmanBallWatch watch = new();
    private readonly ComputerBatsmanRunCaller runs = new();
    private readonly ComputerBatsmanTimingError? timingError;
    private readonly ComputerBatsmanTimingError? judgementError;
    private readonly ComputerBatsmanTimingError? swipeError;
    private readonly ComputerBatsmanTimingError? lineMisread;
    private float lineError;

    private GamePlayController? known;
    private LoadingScreen? intro;
    private bool introGone;
    private UiButton? faceButton;
    private Phase phase = Phase.None;
    private double phaseSince;
    private int typeTaps;
    private bool dragDone;
    private bool planned;
    private SHOT_TYPE plannedType = SHOT_TYPE.GROUNDED;
    private float plannedGuard;
    private bool watching;
    private bool swung;

    // The stroke chosen for this delivery and what it was chosen for: the choice is made again
    // only when the ball pitches (its path changes) or the shot type or guard change.
    private _BATSMAN_ANIM_ID plannedShot;
    private bool shotPlanned;
    private bool plannedPitched;
    private SHOT_TYPE shotType;
    private float shotGuard;

    /// <param name="humanSigma">The human's timing error σ in seconds (<see cref="HumanSigma"/> unless set).</param>
    public ComputerBatsman(Style style, IRandomSource ownRandom, double humanSigma = HumanSigma)
    {
        Kind = style;
        if (style == Style.Human)
        {
            timingError = new ComputerBatsmanTimingError(ownRandom, humanSigma);
            judgementError = new ComputerBatsmanTimingError(ownRandom, HumanJudgementSigma);
            swipeError = new ComputerBatsmanTimingError(ownRandom, HumanSwipeSigma);
            lineMisread = new ComputerBatsmanTimingError(ownRandom, HumanLineSigma);
        }
    }

    private enum Phase
    {
        None,
        Intro,
        NextBall,
        Delivery,
        AfterHit,
    }

    public Style Kind { get; }

    /// <summary>The timing error planned for the current ball in seconds: positive is late (0 unless human).</summary>
    public double CurrentError { get; private set; }

    /// <summary>Reads "idle", "perfect" or "human".</summary>
    public static bool TryParseStyle(string text, out Style style) => TryParseStyle(text, out style, out _);

    /// <summary>
    /// Reads "idle", "perfect", "human" or "human:SIGMA", SIGMA being the timing error's standard
    /// deviation in milliseconds (0 to 1000); <paramref name="sigma"/> is in seconds.
    /// </summary>
    public static bool TryParseStyle(string text, out Style style, out double sigma)
    {
        sigma = HumanSigma;
        int colon = text.IndexOf(':');
        if (colon >= 0)
        {
            style = Style.Human;
            double ms = -1;
            bool ok = text[..colon].Equals("human", StringComparison.OrdinalIgnoreCase)
                && double.TryParse(text[(colon + 1)..], System.Globalization.NumberStyles.AllowDecimalPoint, System.Globalization.CultureInfo.InvariantCulture, out ms)
                && ms <= 1000;
            sigma = ok ? ms / 1000 : HumanSigma;
            return ok;
        }
        switch (text.ToLowerInvariant())
        {
            case "idle":
                style = Style.Idle;
                return true;
            case "perfect":
                style = Style.Perfect;
                return true;
            case "human":
                style = Style.Human;
                return true;
            default:
                style = Style.Idle;
                return false;
        }
    }

    /// <summary>Who taps through the menus between matches; none leaves the menus alone.</summary>
    public MenuPlayer? Menus { get; set; }

    /// <summary>
    /// <c>--bot idle|perfect|human[:SIGMA]</c> outside <c>--simulate</c>: a batsman for the window that
    /// keeps playing; null without the option. False with a message when the option is wrong.
    /// </summary>
    public static bool TryFromArgs(IReadOnlyList<string> args, out ComputerBatsman? bot)
    {
        bot = null;
        int at = args.ToList().IndexOf("--bot");
        if (at < 0)
        {
            return true;
        }
        if (at + 1 >= args.Count || !TryParseStyle(args[at + 1], out var style, out double sigma))
        {
            return false;
        }
        bot = new ComputerBatsman(style, new SeededRandom(Environment.TickCount), sigma);
        return true;
    }

    /// <summary>Makes this batsman the game's pointer.</summary>
    public void Install()
    {
        Input.PointerSource = this;
    }

    /// <summary>The engine asks once a frame, before the frame's fixed steps.</summary>
    public bool Read(out Vector2 position)
    {
        Think();
        return touches.Next(out position);
    }

    private void Think()
    {
        var gpc = Controller();
        var now = PhaseOf(gpc);
        if (now != phase)
        {
            phase = now;
            phaseSince = Time.NowDouble;
            OnPhaseChange(gpc);
        }
        if (touches.Busy)
        {
            return;
        }
        // An ad still up over a match (a retry starts as its reward comes) is closed first.
        if (gpc != null && AdNetwork.Showing != null)
        {
            if (MenuPlayer.AdToClose() is Vector2 close)
            {
                touches.Tap(close);
            }
            return;
        }
        if (gpc == null)
        {
            Menus?.Think(touches);
            return;
        }
        switch (phase)
        {
            case Phase.Intro:
                if (Reacted())
                {
                    touches.Tap(IntroTap);
                    phaseSince = Time.NowDouble;
                }
                break;
            case Phase.NextBall:
                if (Reacted())
                {
                    PrepareForBall(gpc);
                    phaseSince = Time.NowDouble;
                }
                break;
            case Phase.Delivery:
                WatchDelivery(gpc);
                break;
            case Phase.AfterHit:
                if (runs.Decide(gpc, Time.NowDouble, FrameLength()) is Vector2 at)
                {
                    touches.Tap(at);
                }
                break;
        }
    }

    private void OnPhaseChange(GamePlayController? gpc)
    {
        touches.Clear();
        if (phase == Phase.NextBall)
        {
            typeTaps = 0;
            dragDone = false;
            planned = false;
            watching = false;
            swung = false;
        }
        if (phase == Phase.AfterHit && gpc != null)
        {
            runs.Begin(gpc, judgementError?.Next() ?? 0);
        }
    }

    // How the batsman reads the field and his own game.
    private ComputerBatsmanShotPlanner.Eye Eye => Kind == Style.Human ? ComputerBatsmanShotPlanner.HumanEye : ComputerBatsmanShotPlanner.PerfectEye;

    private bool Reacted() => Time.NowDouble - phaseSince >= ReactionTime;

    // The match scene's controller while a match scene is up; caches its panels per match.
    private GamePlayController? Controller()
    {
        var gpc = GamePlayController.Current;
        if (gpc == null || gpc.IsDestroyed || !gpc.Obj.ActiveInHierarchy)
        {
            return null;
        }
        if (gpc != known)
        {
            known = gpc;
            intro = null;
            introGone = false;
            faceButton = FindButton(gpc.NextBallPause?.Obj, "FaceBowler");
        }
        return gpc;
    }

    private Phase PhaseOf(GamePlayController? gpc)
    {
        if (gpc == null)
        {
            return Phase.None;
        }
        if (!introGone)
        {
            intro ??= SceneObject.FindComponent<LoadingScreen>();
        }
        if (intro is { IsDestroyed: false, LoadingDone: true } && intro.Obj.ActiveInHierarchy)
        {
            return Phase.Intro;
        }
        if (gpc.PauseMenu is { } pause && pause.Obj.ActiveInHierarchy)
        {
            return Phase.None;
        }
        if (gpc.NextBallPause is { } next && next.Obj.ActiveInHierarchy)
        {
            return Phase.NextBall;
        }
        if (gpc.GamePaused)
        {
            return Phase.None;
        }
        // Once a ball is under way the intro is over for this match: stop looking for it.
        introGone = true;
        return gpc.CheckBallHit ? Phase.AfterHit : Phase.Delivery;
    }

    // Before facing: pick the shot type, take guard towards the ball's line, then face the bowler.
    private void PrepareForBall(GamePlayController gpc)
    {
        var batting = gpc.BattingUI;
        if (Kind != Style.Idle && batting != null)
        {
            if (!planned)
            {
                planned = true;
                float line = gpc.Ball?.pitchPoint?.Obj.LocalPosition.X ?? 0f;
                (plannedType, plannedGuard) = Kind == Style.Perfect
                    ? ComputerBatsmanShotPlanner.PlanBall(gpc, line, LineGuard(line), Eye)
                    : PersonsPlan(gpc, line);
            }
            var wanted = plannedType;
            var typeButton = batting.ShotTypeButton;
            if (batting.ShotTypeSelection != wanted && typeTaps < MaxTaps * 3
                && typeButton != null && typeButton.Obj.ActiveInHierarchy && Center(typeButton.Obj) is Vector2 typeAt)
            {
                typeTaps++;
                touches.Tap(typeAt);
                return;
            }
            if (!dragDone)
            {
                dragDone = true;
                if (Guard(batting, plannedGuard) is Vector2[] drag)
                {
                    touches.Drag(drag[0], drag[1..]);
                    return;
                }
            }
        }
        if (faceButton != null && Center(faceButton.Obj) is Vector2 faceAt)
        {
            touches.Tap(faceAt);
        }
    }

    /// <summary>
    /// A person's choice of shot type: lofted when the chase needs quick runs and wickets can be
    /// risked; defensive, taking what comes, when it needs about a run every third ball or less;
    /// grounded otherwise.
    /// </summary>
    internal static SHOT_TYPE WantedShotType(ChallengeManager._ChallengeDataBundle c)
    {
        float perBall = c.runsToMake / (float)Math.Max(1, c.ballToFace);
        int wicketsLeft = 10 - c.currentWicket;
        if (perBall >= 1.5f || (perBall >= 1f && wicketsLeft > 3))
        {
            return SHOT_TYPE.LOFTED;
        }
        return perBall <= 0.35f ? SHOT_TYPE.DEFENSIVE : SHOT_TYPE.GROUNDED;
    }

    /// <summary>
    /// A person goes by the chase for the shot type, and looks for the gap only a little: his
    /// guard stays within a short shift of where the line puts him.
    /// </summary>
    private (SHOT_TYPE type, float guard) PersonsPlan(GamePlayController gpc, float line)
    {
        var type = WantedShotType(ChallengeManager.GetInstance().CurrentChallenge);
        return (type, ComputerBatsmanShotPlanner.PlanGuard(gpc, type, line, LineGuard(line), Eye));
    }

    // A person's guard: towards a wide pitch marker, else where he stands.
    private static float LineGuard(float markerX) => MathF.Abs(markerX) < 60f ? 0f : Math.Clamp(0.6f * markerX, -120f, 150f);

    // A drag of the handle that moves the batsman to <paramref name="guard"/> (field units), or null to stay.
    private static Vector2[]? Guard(BattingControl batting, float guard)
    {
        var handle = batting.MoveBatsman?.MoveIndecator;
        if (handle == null || !handle.Obj.ActiveInHierarchy || Center(handle.Obj) is not Vector2 at || MathF.Abs(guard) < 1f)
        {
            return null;
        }
        float d = Math.Clamp(guard, MovementControl.LeftLimit + 5f, MovementControl.RightLimit - 5f);
        float lead = MathF.Sign(d) * 16f;
        var start = at + new Vector2(lead, 0f);
        return new[] { at, start, start + new Vector2(d * 0.5f, 0f), start + new Vector2(d, 0f) };
    }

    private void WatchDelivery(GamePlayController gpc)
    {
        var ball = gpc.Ball;
        if (ball == null || ball.BallState != BallDynamics.BALL_STATE.BOWLER_BALL)
        {
            return;
        }
        var ground = ball.Obj.LocalPosition;
        if (!watching)
        {
            watching = true;
            shotPlanned = false;
            var marker = ball.pitchPoint.Obj.LocalPosition;
            watch.Begin(new Vector2(marker.X, marker.Y));
            CurrentError = timingError?.Next() ?? 0;
            lineError = (float)(lineMisread?.Next() ?? 0);
        }
        watch.Add(Time.FixedTimeDouble, new Vector2(ground.X, ground.Y));
        if (Kind == Style.Idle || swung)
        {
            return;
        }
        if (watch.TimeAtLine(gpc.StrikerBatPos + BatReach) is not double reach)
        {
            return;
        }
        double contact = ContactStep(reach);
        // The line as the batsman reads it (a person misreads it a little).
        float seen = watch.XAt(contact) + lineError;
        float guard = gpc.BattingUI?.MoveBatsman?.MoveOffset() ?? 0f;
        var type = gpc.BattingUI?.ShotTypeSelection ?? SHOT_TYPE.LOFTED;
        bool pitched = watch.Pitched;
        if (!shotPlanned || pitched != plannedPitched || type != shotType || guard != shotGuard)
        {
            plannedShot = ComputerBatsmanShotPlanner.ShotFor(gpc, type, seen, guard, Eye)
                ?? ComputerBatsmanPlaybook.ShotFor(type, seen - guard);
            (shotPlanned, plannedPitched, shotType, shotGuard) = (true, pitched, type, guard);
        }
        var shot = plannedShot;
        double frame = FrameLength();
        // The contact test of a frame's fixed steps sees the stroke as the previous frame left it.
        double release = contact - (frame / 2) - LeadTime(gpc.Batsman, shot) + CurrentError;
        // The swipe lifts two frames after it presses.
        if (Time.NowDouble + (2 * frame) < release - (frame / 2))
        {
            return;
        }
        swung = true;
        float a = ComputerBatsmanPlaybook.SwipeAngle(shot) * MathF.PI / 180f;
        float length = swipeError == null ? SwipeLength : Math.Clamp(HumanSwipeLength + (float)swipeError.Next(), ShortestSwipe, SwipeLength);
        touches.Swipe(SwipeFrom, SwipeFrom + (length * new Vector2(MathF.Cos(a), MathF.Sin(a))));
    }

    // The fixed step on which the bat is tested against a ball that reaches its line at time t:
    // the test runs right after the ball's move, so it is the step that carries the ball there.
    private static double ContactStep(double t)
    {
        double step = Time.FixedStep;
        return Math.Ceiling((t / step) - 1e-6) * step;
    }

    // Seconds from the start of the shot to the middle of its sweet frame.
    private static double LeadTime(BatsmanManager? batsman, _BATSMAN_ANIM_ID shot)
    {
        var anim = batsman?.ShotAnimation(shot);
        return anim == null ? 0.05 * (ComputerBatsmanPlaybook.SweetSpotFrame(shot) + 0.5) : BatsmanManager.PerfectLead(anim, shot);
    }

    private static double FrameLength() => Math.Max(Time.DeltaTime, 1 / 240.0);

    private static Vector2? Center(SceneObject obj)
    {
        var box = obj.GetComponent<RectBox>();
        return box == null ? null : box.CanvasRect.Center;
    }

    private static UiButton? FindButton(SceneObject? root, string name)
    {
        if (root == null)
        {
            return null;
        }
        foreach (var button in root.GetComponentsInChildren<UiButton>(includeInactive: true))
        {
            if (button.Obj.Name == name)
            {
                return button;
            }
        }
        return null;
    }
}
