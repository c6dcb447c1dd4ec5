/*
 * Flies the ball as a delivery, as a struck ball and as a throw to the keeper, with BallState
 * choosing the step FixedUpdate runs. A delivery is set up by SetBowlerParameters, SetPitchPoint,
 * SetBowlingParameter and StartBowlerBowl, in that order; SetBallHitParameter takes over at the
 * bat and SetBallReturnToKeeper at a throw. The flights share one set of speed, growth and clock
 * fields, so each start overwrites what the last one left. Outcomes are booked through Gpc.Cycle.
 * ResetBall has to come before the next delivery, because only it clears the pitched and bowled
 * flags.
 */
using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Play;

/// <summary>
/// The ball. The component's position is the ground point (where the shadow lies); the Ball child
/// is lifted above it by the height. Steps the planned delivery from release to bat, stumps or
/// keeper, and the struck ball and a fielder's throw after the hit, and reports what they meet;
/// the arithmetic of the flight is <see cref="BallFlight"/>, the camera <see cref="FieldCamera"/>.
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

    /// <summary>A predicted landing point of a struck ball and the seconds from the hit until it lands there.</summary>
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

    /// <summary>
    /// Units per second: a fast ball leaves at 250 plus up to 200 more when the profile's speed
    /// share times the speed factor runs from 0 to 1.
    /// </summary>
    public const float MIN_BOWL_SPEED = 250;
    public const float BOWL_SPEED_RANGE = 200;
    public const float MAX_BOWL_MOVEMENT_SWING = 400;
    public const float MAX_BOWL_MOVEMENT_SPIN = 10;
    public const float GRAVITY_FIELD = 28;
    public const float AVG_THROW_SPEED = 10;

    private const float OffSpinBaseSpeed = 150;
    private const float MaxHitSpeed = 30;
    private const float ThrowReferenceDistance = 500;
    private const float UnitsPerMetre = 25;

    public Rect BallScreenRect;
    public Vector2 GroundRectMin;
    public Vector2 GroundRectMax;
    public float GroundEndScale;
    public SceneObject Ball = null!;
    public SceneObject Shadow = null!;
    public PitchPoint pitchPoint = null!;
    public SceneObject CollissionEffect = null!;
    /// <summary>
    /// Release points, entry 0 for from_left and entry 1 otherwise. Z is the release height, not a
    /// depth: SetBowlerParameters moves it to the Ball child's Y.
    /// </summary>
    public Vector3[] BowlingPosFast = new Vector3[2];
    public Vector3[] BowlingPosOffSpin = new Vector3[2];
    public BALL_STATE BallState;
    private float whiteBallHeight;
    /// <summary>
    /// X and Y are units per fixed step once a flight starts, and positive Y moves the ball towards
    /// lower field y. Z is vertical: for a delivery it is per second, downward until the pitch and
    /// upward after it; for a struck or thrown ball it is upward and per step.
    /// </summary>
    private Vector3 curBallSpeed;
    /// <summary>
    /// The ground point without swing. Before the pitch the drawn x strays from it, so steps are
    /// summed here and not on GroundPoint.
    /// </summary>
    private Vector3 curBallLinearPos;
    private float curBallSwingAmount;
    private float curBallSpinAmount;
    private float curBallMoveFactor;
    /// <summary>
    /// What the forward step gains per second of flight. It pulls towards lower y, so it quickens a
    /// delivery but slows a ball struck up the field.
    /// </summary>
    private float curBallAccr;
    private float curBallGravity;
    private float ballTraverseTime;
    private float balldropTime;
    /// <summary>
    /// Share of the pace a struck or thrown ball has left: 1 at the start, cut at each ground
    /// contact, and at 0.001 or less the ball stands still.
    /// </summary>
    private float ballSpeedFactor;
    private bool isPitchPointReached;
    private float groundScaleSpeed;
    private float throwSpeedField;
    /// <summary>
    /// Distance to the keeper at the previous step of a throw; the throw has arrived once this
    /// stops shrinking.
    /// </summary>
    private float tmpDist;
    private bool isBallDroppedOnce;
    private bool isBoundaryChecked;
    private bool isBowled;
    public SceneObject pf_trail = null!;
    private readonly List<_BallPositionData> sFieldPosition = new();
    private TemplatePool? trail;

    public bool BallDroppedOnce => isBallDroppedOnce;

    public List<_BallPositionData> SimulatedFieldPositions => sFieldPosition;

    internal bool IsBowled => isBowled;

    internal bool PitchReached => isPitchPointReached;

    private static GamePlayController Gpc => GamePlayController.GetInstance();

    private Vector3 GroundPoint
    {
        get => Obj.LocalPosition;
        set => Obj.LocalPosition = value;
    }

    protected override void Start()
    {
        BallState = BALL_STATE.INVISIBLE;
        groundScaleSpeed = 0.02f;
        Ball.SetActive(false);
        Shadow.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        // A pause also skips the contact test, and the flight clocks stand still because they
        // advance only inside the steps below.
        if (Gpc.GamePaused)
        {
            return;
        }
        switch (BallState)
        {
            case BALL_STATE.BOWLER_BALL:
                UpdateBowlingBall();
                break;
            case BALL_STATE.BALL_HIT_BATSMAN:
            case BALL_STATE.BALL_RETURN_KEEPER:
            case BALL_STATE.BALL_RETURN_DIRECT_HIT:
                UpdateBallAfterHit();
                break;
        }
        // The contact test comes after the ball's move, whatever order the components run in.
        Gpc.CheckBatHit();
    }

    // ---- Delivery ----

    public void SetBowlerParameters(_BowlerProfile bowlerProfile, bool from_left)
    {
        Vector3 p = bowlerProfile.type switch
        {
            BOWLER_TYPE.FAST => BowlingPosFast[from_left ? 0 : 1],
            BOWLER_TYPE.OFF_SPIN => BowlingPosOffSpin[from_left ? 0 : 1],
            _ => Vector3.Zero,
        };
        whiteBallHeight = p.Z;
        GroundPoint = new Vector3(p.X, p.Y, 0);
        Ball.LocalPosition = new Vector3(0, whiteBallHeight, 0);
        // Swing, spin and speed are held as hundredths for now; SetBowlingParameter turns the same
        // fields into real amounts.
        curBallSwingAmount = bowlerProfile.swing / 100;
        curBallSpinAmount = bowlerProfile.spin / 100;
        curBallSpeed.Y = bowlerProfile.speed / 100;
    }

    public void SetPitchPoint(Vector3 pitch_pos)
    {
        var marker = pitchPoint.Obj;
        marker.LocalPosition = pitch_pos;
        marker.SetActive(true);
        float s = DepthScale(pitch_pos.Y);
        marker.LocalScale = new Vector3(s, s, 1);
    }

    internal void SetBowlingParameter(float speed_factor, float movement_factor_swing, float movement_factor_spin, float flight_speed)
    {
        float dt = Time.dt;
        var pitch = pitchPoint.Obj.LocalPosition;
        bool offSpin = Gpc.Bowler.CurrentBowler.type == BOWLER_TYPE.OFF_SPIN;
        // The indicator gets the plain shares, so this has to run before the swing and spin fields
        // are scaled up below.
        if (offSpin)
        {
            pitchPoint.SetIndicator(curBallSpinAmount * movement_factor_spin, curBallSpeed.Y * speed_factor, BOWLER_TYPE.OFF_SPIN);
        }
        else
        {
            pitchPoint.SetIndicator(curBallSwingAmount * movement_factor_swing, curBallSpeed.Y * speed_factor, BOWLER_TYPE.FAST);
        }
        // Scaled in place, so a second call without SetBowlerParameters first would multiply the
        // amounts again.
        curBallSpinAmount = curBallSpinAmount * movement_factor_spin * MAX_BOWL_MOVEMENT_SPIN;
        curBallSwingAmount = curBallSwingAmount * movement_factor_swing * MAX_BOWL_MOVEMENT_SWING;

        float v = (offSpin ? OffSpinBaseSpeed : MIN_BOWL_SPEED) + curBallSpeed.Y * speed_factor * BOWL_SPEED_RANGE;
        curBallSpeed.Y = v;
        curBallAccr = 0.8f * v;
        float a = curBallAccr;
        var ground = GroundPoint;
        float d = ground.Y - pitch.Y;
        // Seconds to the pitch, solved from d = vT + aT²/2. With v = 350, a = 280 and d = 490, the
        // root is 630 and T = (630 - 350) / 280 = 1. The pitch must lie at a lower y than the
        // release, since T is a divisor below.
        float T = (MathF.Sqrt(2 * a * d + v * v) - v) / a;
        curBallSpeed.Z = flight_speed;
        curBallSpeed.X = (pitch.X - ground.X) / T;
        // Chosen so the height is exactly 0 at T. With T = 1, release height 50 and flight_speed
        // 80 it is 60, and 50 - (80 - 30) = 0.
        curBallGravity = (T * flight_speed - whiteBallHeight) * 2 / (T * T);
        // After the dt scaling below this is 2 * swing / T, which makes the drift swing * t * (1 -
        // t / T): nothing at release, widest halfway, and back to nothing at the pitch. A swing of
        // 100 with T = 1 peaks at 25.
        curBallMoveFactor = curBallSwingAmount / (T * dt) * 2;

        // From here sideways and forward speeds are per fixed step, while the vertical speed, its
        // gravity and the clocks stay in seconds. With dt = 0.02, 350 a second becomes 7 a step.
        curBallSpeed.Y *= dt;
        curBallSpeed.X *= dt;
        curBallAccr *= dt;
        curBallMoveFactor *= dt;
        ballTraverseTime = 0;
        balldropTime = 0;
    }

    internal void StartBowlerBowl()
    {
        Gpc.Cycle.Bowl();
        BallState = BALL_STATE.BOWLER_BALL;
        // Must be set before the simulation, which starts from it.
        curBallLinearPos = GroundPoint;
        SimulateBowlingBall();
        Ball.SetActive(true);
        Shadow.SetActive(true);
    }

    /// <summary>Fast-forwards the delivery to tell the keeper where and when it reaches his line.</summary>
    private void SimulateBowlingBall()
    {
        var (at, t) = BallFlight.PredictKeeperTake(curBallLinearPos, pitchPoint.Obj.LocalPosition, Gpc.WicketKeeperPos,
            curBallSpeed.X, curBallSpeed.Y, curBallAccr, curBallSwingAmount, curBallMoveFactor, curBallSpinAmount, Time.dt);
        Gpc.Keeper.SetKeepBall(at, t);
    }

    private void UpdateBowlingBall()
    {
        var gpc = Gpc;
        float dt = Time.dt;
        float t = ballTraverseTime + dt;
        ballTraverseTime = t;
        // PredictKeeperTake and SecondsToLine repeat these sums in this order, clock first; a
        // change here alone would put the keeper's timing out.
        curBallLinearPos.X += curBallSpeed.X;
        float step = curBallSpeed.Y + t * curBallAccr;
        curBallLinearPos.Y -= step;
        float h;
        float drawnX;
        if (!isPitchPointReached)
        {
            var pitch = pitchPoint.Obj.LocalPosition;
            drawnX = curBallLinearPos.X + curBallSwingAmount * t - 0.5f * curBallMoveFactor * t * t;
            // Counts as pitched when within one step of the mark, and the ball is then drawn
            // exactly on it for this step.
            if (curBallLinearPos.Y <= pitch.Y + step)
            {
                balldropTime = 0;
                isPitchPointReached = true;
                // Downward speed at the pitch becomes upward speed with 60% kept: 80 - 60 * 1 = 20
                // gives 12.
                curBallSpeed.Z = (curBallSpeed.Z - curBallGravity * t) * 0.6f;
                curBallGravity *= 0.2f;
                // The last drawn sideways step carries on, swing included, with the spin added as
                // turn. GroundPoint must still hold the previous step's place here, so it moves to
                // the pitch only afterwards.
                curBallSpeed.X = drawnX - GroundPoint.X + curBallSpinAmount;
                Ball.LocalPosition = Vector3.Zero;
                GroundPoint = pitch;
                return;
            }
            h = whiteBallHeight - (curBallSpeed.Z * t - 0.5f * curBallGravity * t * t);
        }
        else
        {
            float b = balldropTime + dt;
            balldropTime = b;
            h = curBallSpeed.Z * b - 0.5f * curBallGravity * b * b;
            float line = gpc.StrikerWicketPos;
            // True for one step at most: the ball is no more than a step short of the line, and
            // the next, longer step takes it past. The test point is the ground y plus the height,
            // where the ball is drawn.
            if (curBallLinearPos.Y > line && curBallLinearPos.Y <= line + step
                && gpc.Wickets.StumpsContain(curBallLinearPos.X, curBallLinearPos.Y + h))
            {
                isBowled = true;
                gpc.Wickets.StrikerWicketBreak();
                gpc.Cycle.Book(new BallOutcome(-1, GamePlayController._OUT_TYPE.BOWLED, 0, 0));
            }
            else if (curBallLinearPos.Y < gpc.WicketKeeperPos)
            {
                BallKeeped();
            }
            drawnX = curBallLinearPos.X;
        }
        Ball.LocalPosition = new Vector3(0, h, 0);
        GroundPoint = new Vector3(drawnX, curBallLinearPos.Y, curBallLinearPos.Z);
        Set3DScale();
    }

    private void BallKeeped()
    {
        SetBallFielded();
        // A bowled ball still flies on to the keeper, but its wicket is already booked, so no dot
        // ball is booked on top.
        if (!isBowled)
        {
            Gpc.Cycle.Book(new BallOutcome(0, GamePlayController._OUT_TYPE.NOT_OUT, 0, 0));
        }
    }

    internal float GetBallHeight() => Ball.LocalPosition.Y;

    /// <summary>
    /// Seconds until the delivery's ground point comes down to field y <paramref name="line"/>,
    /// stepping as its flight does; null unless a delivery is on its way to the bat.
    /// </summary>
    internal double? SecondsToLine(float line)
    {
        if (BallState != BALL_STATE.BOWLER_BALL)
        {
            return null;
        }
        float y = curBallLinearPos.Y;
        float t = ballTraverseTime;
        int steps = 0;
        // Only the forward motion counts, since the bounce does not alter it. A ball already at or
        // past the line gives 0, and one that has not arrived in 1000 steps gives null.
        while (y > line && steps < 1000)
        {
            t += Time.dt;
            y -= curBallSpeed.Y + (t * curBallAccr);
            steps++;
        }
        return y <= line ? steps * (double)Time.dt : null;
    }

    internal void SetBallFielded()
    {
        Gpc.Cycle.Field();
        CollissionEffect.SetActive(false);
        BallState = BALL_STATE.INVISIBLE;
        Ball.SetActive(false);
        Shadow.SetActive(false);
    }

    private void Set3DScale()
    {
        float s = DepthScale(GroundPoint.Y);
        var scale = new Vector3(s, s, 1);
        Shadow.LocalScale = scale;
        Ball.LocalScale = scale;
    }

    private static float DepthScale(float y) => Gpc.DepthScale(y);

    public void ResetBall()
    {
        sFieldPosition.Clear();
        curBallSwingAmount = 0;
        curBallSpinAmount = 0;
        curBallAccr = 0;
        ballTraverseTime = 0;
        balldropTime = 0;
        ballSpeedFactor = 0;
        isBowled = false;
        isPitchPointReached = false;
        groundScaleSpeed = 0.02f;
        BallState = BALL_STATE.INVISIBLE;
        Ball.SetActive(false);
        Shadow.SetActive(false);
        CollissionEffect.SetActive(false);
    }

    // ---- After the hit ----

    internal void SetBallHitParameter(float elevation, float hit_speed, float direction)
    {
        BallState = BALL_STATE.BALL_HIT_BATSMAN;
        var powerUps = Gpc.PowerUps;
        hit_speed *= powerUps.StrengthFactor();
        if (powerUps.CheckActive(PowerUpData.PW_ID.SUPER_SHOT))
        {
            hit_speed *= 1.5f;
        }
        // The cap comes last, so boosts cannot exceed it: 24 with a super shot is 36 before the
        // cap and 30 after, at a strength factor of 1.
        hit_speed = MathF.Min(hit_speed, MaxHitSpeed);

        (curBallSpeed, curBallAccr) = BallFlight.HitVelocity(elevation, hit_speed, direction);
        ballTraverseTime = 0;
        balldropTime = 0;
        // Restarts the straight track from where the ball is drawn, so swing does not make it jump
        // off the bat.
        curBallLinearPos = GroundPoint;
        ballSpeedFactor = 1;
        isBallDroppedOnce = false;
        isBoundaryChecked = false;

        CollissionEffect.LocalPosition = GroundPoint + Ball.LocalPosition;
        CollissionEffect.SetActive(true);
        pitchPoint.Obj.SetActive(false);
        Gpc.Keeper.BallStruck();
        SimulateBallPathAfterHit();
    }

    /// <summary>Predicts every landing point of the struck ball with its time, first landing first.</summary>
    private void SimulateBallPathAfterHit()
    {
        BallFlight.PredictLandings(sFieldPosition, GroundPoint, Ball.LocalPosition.Y, curBallSpeed, curBallAccr, Time.dt, Gpc.OutOfBoundary, int.MaxValue);
    }

    /// <summary>
    /// The struck ball's own track from now on, one ground point a fixed step, as
    /// <see cref="UpdateBallAfterHit"/> will fly it (see <see cref="BallFlight.LiveTrack"/>).
    /// </summary>
    internal (List<_BallPositionData> grounded, bool crossesRope) PredictLiveTrack()
    {
        // A delivery, a throw, a hidden ball or one at rest has no struck track: the list is empty
        // and no crossing is reported.
        if (BallState != BALL_STATE.BALL_HIT_BATSMAN || ballSpeedFactor <= 0.001f)
        {
            return (new List<_BallPositionData>(), false);
        }
        var now = new StruckBall(curBallSpeed, curBallAccr, ballSpeedFactor, ballTraverseTime, balldropTime, Ball.LocalPosition.Y, curBallLinearPos, isBallDroppedOnce);
        return BallFlight.LiveTrack(now, Time.dt, Gpc.OutOfBoundary);
    }

    private void UpdateBallAfterHit()
    {
        if (ballSpeedFactor <= 0.001f)
        {
            return;
        }
        var gpc = Gpc;
        float dt = Time.dt;
        CreateTrailNode(curBallLinearPos, Ball.LocalPosition);
        float T = ballTraverseTime + dt;
        float b = balldropTime + dt;
        ballTraverseTime = T;
        balldropTime = b;
        // Copied before FallOrBounce changes the fields, so the step that lands still moves at its
        // pace from before the bounce. LiveTrack does the same and must stay in step with this.
        float sx = curBallSpeed.X;
        float sy = curBallSpeed.Y;
        float ac = curBallAccr;
        float f = ballSpeedFactor;
        var lin = curBallLinearPos;

        if (BallState == BALL_STATE.BALL_RETURN_KEEPER)
        {
            float d = Vector2.Distance(new Vector2(lin.X, lin.Y), KeeperTarget());
            // Distances of 12, 3, then 7 mean the ball has just passed the keeper, so it is taken
            // at the third check. A fast throw could step over an exact position test.
            if (tmpDist < d)
            {
                var rbtw = gpc.BattingUI.Rbtw;
                // Batsmen still running when the throw arrives are run out; otherwise the
                // completed runs are booked. Both values are read before StopRBTW is called.
                if (rbtw.isRunning)
                {
                    gpc.Cycle.Book(new BallOutcome(-1, GamePlayController._OUT_TYPE.RUNOUT, rbtw.Runs, 0));
                }
                else
                {
                    gpc.Cycle.Book(new BallOutcome(rbtw.Runs, GamePlayController._OUT_TYPE.NOT_OUT, 0, 0));
                }
                rbtw.StopRBTW();
                // The throw already put the contact flash away.
                SetBallFielded();
                return;
            }
            tmpDist = d;
        }

        var bl = Ball.LocalPosition;
        float hn = BallFlight.FallOrBounce(bl.Y, ref curBallSpeed, ref curBallAccr, ref ballSpeedFactor, ref balldropTime, ref isBallDroppedOnce);
        Ball.LocalPosition = new Vector3(bl.X, hn, bl.Z);

        float dx = f * sx;
        float dy = f * (sy + ac * T);
        curBallLinearPos = new Vector3(lin.X + dx, lin.Y - dy, lin.Z);
        GroundPoint = curBallLinearPos;
        Set3DScale();

        if (!BallScreenRect.Contains(new Vector2(curBallLinearPos.X, curBallLinearPos.Y)))
        {
            Gpc.Camera.Follow(dx, dy, GroundRectMin, GroundRectMax, GroundEndScale, groundScaleSpeed);
        }

        if (!isBoundaryChecked && gpc.CheckPositionOutOfBoundary(new Vector2(curBallLinearPos.X, curBallLinearPos.Y)))
        {
            // The bounce was worked out earlier in this step, so a ball that first lands on the
            // step that crosses the rope is a four.
            if (isBallDroppedOnce)
            {
                gpc.Cycle.Book(new BallOutcome(4, GamePlayController._OUT_TYPE.NOT_OUT, 0, 0, OverTheRope: true));
            }
            else
            {
                var bat = gpc.Batsman.GetBatsmanPosition();
                // The six is measured from the batsman to the first predicted landing, not to the
                // rope: 2000 units are 80 metres. The list was filled at the hit and holds at
                // least one point.
                float dist = Vector3.Distance(sFieldPosition[0].Position, bat) / UnitsPerMetre;
                gpc.Cycle.Book(new BallOutcome(6, GamePlayController._OUT_TYPE.NOT_OUT, 0, dist, OverTheRope: true));
            }
            gpc.BattingUI.Rbtw.StopRBTW();
            isBoundaryChecked = true;
        }
    }

    /// <summary>Leaves a fading dot where the ball is drawn, before it moves; dots come from a pool.</summary>
    private void CreateTrailNode(Vector3 ballPos, Vector3 actualBallPos)
    {
        trail ??= new TemplatePool(pf_trail, Gpc.FieldGround);
        var dot = trail.Take();
        dot.LocalPosition = ballPos + actualBallPos;
        // Scaled like the ball itself, times the template's own scale.
        float s = DepthScale(ballPos.Y);
        var t = pf_trail.LocalScale;
        dot.LocalScale = new Vector3(t.X * s, t.Y * s, 1);
        dot.SetActive(true);
        // A slower ball leaves dots with a shorter life.
        dot.GetComponent<TrailNode>()!.Begin(pf_trail.GetComponent<TrailNode>()!.StayTime * ballSpeedFactor, trail);
    }

    private Vector2 KeeperTarget() => new(Gpc.Keeper.GetKeeperOffset(), Gpc.WicketKeeperPos);

    internal void SetBallReturnToKeeper(Vector2 fromPos, float height, bool toWicket)
    {
        Gpc.Cycle.Field();
        CollissionEffect.SetActive(false);
        BallState = BALL_STATE.BALL_RETURN_KEEPER;
        var target = KeeperTarget();
        float dist = Vector2.Distance(target, fromPos);
        // Longer throws are faster: 10 a step at 500 units, 16 at 1000, 7 at 250.
        throwSpeedField = AVG_THROW_SPEED + (dist - ThrowReferenceDistance) / ThrowReferenceDistance * 6;
        tmpDist = dist;
        float steps = dist / throwSpeedField;
        curBallSpeed.X = (target.X - fromPos.X) / steps;
        // Negated because the flight step subtracts Y: a target at a lower y needs a positive
        // speed.
        curBallSpeed.Y = -(target.Y - fromPos.Y) / steps;
        curBallSpeed.Z = Rng.Range(8f, 15f);
        GroundPoint = new Vector3(fromPos.X, fromPos.Y, 0);
        Ball.LocalPosition = new Vector3(0, height, 0);
        // The same growth rule as a hit in HitVelocity. It changes the pace on the way, so arrival
        // is judged by distance and not by counting the planned steps.
        curBallAccr = MathF.Abs(4 * MathF.Sin(MathF.Atan2(-curBallSpeed.Y, curBallSpeed.X)));
        ballTraverseTime = 0;
        balldropTime = 0;
        curBallLinearPos = GroundPoint;
        ballSpeedFactor = 1;
        Ball.SetActive(true);
        Shadow.SetActive(true);
    }
}
