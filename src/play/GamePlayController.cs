using System.Collections;
using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Play;

/// <summary>
/// Conducts the match one ball at a time. Owns the field geometry shared by everything on the
/// field (the field ground object is the camera), the ball loop from preparation to reset, and the
/// bat-contact decision with its timing grade.
/// </summary>
public sealed class GamePlayController : Component
{
    public enum _OUT_TYPE
    {
        BOWLED = 0,
        CAUGHT = 1,
        RUNOUT = 2,
        NOT_OUT = 3,
    }

    public const float FirstWait = 2f;
    public const float ZoomDelay = 0.95f;

    /// <summary>The longest a change of scene waits for a commentary line to end, in seconds.</summary>
    public const float MaxLineWait = 6f;
    public static readonly Vector3 DeliveryGroundPos = new(0, -100, 0);

    // One wait object for every step of the zoom (waits are immutable).
    private static readonly WaitInstruction ZoomStep = Wait.Seconds(Time.dt);

    public float ScaleFactor100p = 0.0227f;
    public float StrikerWicketPos;
    public float StrikerBatPos;
    public float WicketKeeperPos;
    public Vector3 InitialGroundPos;
    public Vector3 InitialGroundScale = Vector3.One;
    public Vector2 GroundOrigin;
    public Vector2 GroundSize;
    private static GamePlayController? _instance;
    private bool paused;
    public WicketManager Wickets = null!;
    public BattingControl BattingUI = null!;
    public BatsmanManager Batsman = null!;
    public BowlerManager Bowler = null!;
    public KeeperManager Keeper = null!;
    public FielderManager Fielders = null!;
    public UmpireManager Umpire = null!;
    public BallDynamics Ball = null!;
    public HUDManager HudElements = null!;
    public NextBallInfo NextBallPause = null!;
    public PauseScreen PauseMenu = null!;
    public SceneObject FieldGround = null!;
    public SceneObject? PauseButton;
    public ParticleEffect? ParticlaEmmitingSystem;

    /// <summary>The power-ups in force for this match; the HUD's selection strip writes them.</summary>
    public readonly MatchPowerUps PowerUps = new();

    /// <summary>Half the height of the hit region about the bat's line, widened by a timing power-up.</summary>
    internal float HitRegionRange => batHitRegionRange * PowerUps.TimingFactor();

    /// <summary>The phase of the ball in play; entry points below move it, listeners book and sound it.</summary>
    public readonly BallCycle Cycle = new();
    private readonly BallSounds sounds;
    private FieldCamera? camera;
    private Func<Vector2, bool>? outOfBoundary;
    private float batHitRegionRange;
    private bool ballCollideBat;
    private bool swungThisBall;

    public GamePlayController()
    {
        sounds = new BallSounds(Cycle, () => swungThisBall);
    }

    public static GamePlayController GetInstance() => _instance!;

    /// <summary>The controller of the running match scene, or null outside one.</summary>
    public static GamePlayController? Current => _instance;

    public bool GamePaused => paused;

    /// <summary>The field ground as the camera: set before a ball, drawn back for the delivery, following a hit.</summary>
    internal FieldCamera Camera => camera ??= new FieldCamera(FieldGround);

    /// <summary>The timing grade of this ball's contact; null until the bat meets the ball.</summary>
    internal BallResult._HIT_TIMING? LastTiming { get; private set; }

    public bool CheckBallHit => ballCollideBat;

    /// <summary>Whether a match is running and paused.</summary>
    internal static bool PausedNow => _instance != null && _instance.paused;

    /// <summary>The depth scale of a standing object at field y, with this field's factor.</summary>
    internal float DepthScale(float y) => MatchScene.DepthScale(y, ScaleFactor100p);

    protected override void Awake()
    {
        batHitRegionRange = 80;
        ballCollideBat = false;
        paused = true;
        BattingUI?.Obj.SetActive(false);
        _instance = this;
    }

    internal static void DropInstance() => _instance = null;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void Start()
    {
        PlaceGroundAtStart();
        BattingUI.Obj.SetActive(true);
        BattingUI.SetUIControlState(true);
        ShowNextBallPanel(true);
        var challenge = ChallengeManager.GetInstance().CurrentChallenge;
        TeamData.FrameRefTeamBatting = challenge.battingTeamId;
        TeamData.FrameRefTeamBowling = challenge.bowlingTeamId;
    }

    /// <summary>Prepares the whole next delivery and starts the ball cycle.</summary>
    public void InitiateNextBall()
    {
        swungThisBall = false;
        var b = Bowler;
        float y = Rng.Range(b.PitchLengthStart, b.PitchLengthEnd);
        float r = Rng.Range(b.PitchLineStart, b.PitchLineEndTop);
        float x = (y - b.PitchLengthStart) / (b.PitchLengthEnd - b.PitchLengthStart) * (b.PitchLineEndBottom - b.PitchLineEndTop) + r;
        Ball.SetPitchPoint(new Vector3(x, y, 0));
        Ball.SetBowlerParameters(b.CurrentBowler, true);

        float speedFactor = Rng.Range(0.2f, 1f);
        float swing = Rng.Range(-0.5f, 0.5f);
        float spin = Rng.Range(-0.6f, 0.3f);
        float flight = Rng.Range(20f, 80f);
        if (b.CurrentBowler.type == BOWLER_TYPE.OFF_SPIN)
        {
            Ball.SetBowlingParameter(speedFactor * 0.7f, 0, spin, flight * 2);
        }
        else
        {
            Ball.SetBowlingParameter(speedFactor, swing, 0, flight);
        }
        Cycle.Prepare();
        StartRoutine(StartBallCycle());
    }

    private IEnumerator StartBallCycle()
    {
        yield return Wait.Seconds(FirstWait);
        while (paused)
        {
            yield return null;
        }
        Bowler.StartBowlerRun();
        Keeper.KeeperReady();
        Batsman.MakeBatsmanReady();
        yield return Wait.Seconds(ZoomDelay);

        var target = DeliveryGroundPos;
        while (true)
        {
            if (Camera.Reached(target))
            {
                if (!ballCollideBat)
                {
                    Camera.Place(target, Vector3.One);
                }
                yield break;
            }
            if (ballCollideBat)
            {
                yield break;
            }
            if (paused)
            {
                yield return null;
                continue;
            }
            Camera.ZoomTowards(target);
            yield return ZoomStep;
        }
    }

    /// <summary>
    /// Tests whether the shot being played meets the ball. The ball calls it at the end of each of
    /// its fixed steps, once it has moved, so the test always sees where the ball is now.
    /// </summary>
    internal void CheckBatHit()
    {
        if (ballCollideBat || !Batsman.isPlayingShot)
        {
            return;
        }
        // Only a ball actually in its delivery can be struck (a super shot would otherwise hit
        // a ball still in the bowler's hand, or one already taken).
        if (Ball.BallState != BallDynamics.BALL_STATE.BOWLER_BALL)
        {
            return;
        }
        swungThisBall = true;
        var powerUps = PowerUps;
        bool super = powerUps.CheckActive(PowerUpData.PW_ID.SUPER_SHOT);
        var ballPos = Ball.Obj.LocalPosition;
        float range = HitRegionRange;
        if ((ballPos.Y < StrikerBatPos - range || ballPos.Y > StrikerBatPos + range) && !super)
        {
            return;
        }
        var (offsetFactor, rangeExtention) = powerUps.Accuracy();
        float dirOffset = (ballPos.X - BattingUI.MoveBatsman.MoveOffset()) * offsetFactor;
        Log.Write("Ball connect offset: " + dirOffset);
        var hit = Batsman.GetHitData(dirOffset, rangeExtention);
        if (!hit.shouldConnect && !super)
        {
            return;
        }

        float power = BattingUI.SwipwBatting.SwipeDistance / (0.4f * Canvas.Width);
        int diff = hit.perfectFrame - hit.connectFrame;
        if (super)
        {
            diff = 0;
            power = 1;
        }
        var grade = GradeTiming(diff, out float speedF, out float elevationF, out float powerF);
        LastTiming = grade;
        Cycle.Strike(grade);
        power = MathF.Min(power * powerF, 1);
        float hitSpeed = hit.speed * speedF * power;
        float elevation = hit.elevation * elevationF * power;
        Ball.SetBallHitParameter(elevation, hitSpeed, hit.direction);
        BattingUI.SetUIControlState(false);
        BattingUI.Rbtw.Obj.SetActive(true);
        ballCollideBat = true;
        Fielders.SelectProperFielder();
    }

    /// <summary>
    /// The timing grade for the ideal frame minus the frame showing at contact (positive: the bat
    /// was late), with its speed, elevation and power factors.
    /// </summary>
    internal static BallResult._HIT_TIMING GradeTiming(int diff, out float speed, out float elevation, out float power)
    {
        if (diff >= 4)
        {
            (speed, elevation, power) = (1f, 0.8f, 0.7f);
            return BallResult._HIT_TIMING.LATE;
        }
        if (diff >= 2)
        {
            (speed, elevation, power) = (1f, 0.9f, 0.85f);
            return BallResult._HIT_TIMING.JUST_LATE;
        }
        if (diff >= -1)
        {
            (speed, elevation, power) = (1f, 1f, 1f);
            return BallResult._HIT_TIMING.PERFECT;
        }
        if (diff >= -3)
        {
            (speed, elevation, power) = (0.85f, 1.15f, 0.85f);
            return BallResult._HIT_TIMING.JUST_EARLY;
        }
        (speed, elevation, power) = (0.6f, 1.3f, 0.7f);
        return BallResult._HIT_TIMING.EARLY;
    }

    /// <summary>Ends a ball once its result has been shown: the next ball, or the menus when the chase is decided.</summary>
    internal void EndBallCycle()
    {
        paused = true;
        var result = ChallengeManager.GetInstance().CheckChallengeComplete();
        if (result.isValid && !NetsSession.Active)
        {
            sounds.ChaseDecided(result.isUserWin);
            LoadMenu();
            return;
        }
        ShowNextBallPanel(false);
        Cycle.Reset();
        Ball.ResetBall();
        StopAllRoutines();
        StartRoutine(ResetBallCycle());
    }

    private IEnumerator ResetBallCycle()
    {
        Batsman.Reset();
        Bowler.Reset();
        Keeper.Reset();
        Fielders.Reset();
        Wickets.ResetWickets();
        BattingUI.Reset();
        Umpire.Reset();
        ballCollideBat = false;
        LastTiming = null;
        PlaceGroundAtStart();
        yield return Wait.Seconds(0.2f);
        InitiateNextBall();
    }

    internal void LoadMenu()
    {
        StartRoutine(LoadMenuScene());
    }

    private IEnumerator LoadMenuScene()
    {
        yield return Wait.Seconds(0.5f);
        // The chase's last line is heard to its end (the scene change stops every sound).
        var sound = SoundHelper.GetInstance();
        for (double waited = 0; sound.IsLinePlaying && waited < MaxLineWait; waited += Time.DeltaTime)
        {
            yield return null;
        }
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
    }

    internal void SetPauseState(bool state)
    {
        paused = state;
        PauseButton?.SetActive(!state);
    }

    public void OnGamePause()
    {
        SetPauseState(true);
        bool nextballPause = NextBallPause.Obj.ActiveSelf;
        if (nextballPause)
        {
            NextBallPause.Obj.SetActive(false);
        }
        PauseMenu.UpdatePauseDta(nextballPause);
        PauseMenu.Obj.SetActive(true);
    }

    /// <summary><see cref="CheckPositionOutOfBoundary"/> as a delegate, made once (flight predictions take it thousands of times a ball).</summary>
    internal Func<Vector2, bool> OutOfBoundary => outOfBoundary ??= CheckPositionOutOfBoundary;

    /// <summary>Whether a field position lies outside the boundary ellipse (a point on it is inside).</summary>
    internal bool CheckPositionOutOfBoundary(Vector2 pos)
    {
        float dx = (pos.X - GroundOrigin.X) / GroundSize.X;
        float dy = (pos.Y - 2 * GroundOrigin.Y) / GroundSize.Y;
        return dx * dx + dy * dy > 1;
    }

    private void PlaceGroundAtStart() => Camera.Place(InitialGroundPos, InitialGroundScale);

    private void ShowNextBallPanel(bool isFirstBall)
    {
        bool offSpin = Bowler.CurrentBowler.type == BOWLER_TYPE.OFF_SPIN;
        string info = offSpin ? "Off Spin" : "Right Arm Fast";
        string side = Bowler.OverTheWicket ? "Over the Wicket" : "Round the Wicket";
        NextBallPause.ShowNextBallInfo(info, side, isFirstBall);
    }
}
