using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Autoplay;

/// <summary>
/// Calls runs after a hit the way a batsman judges them: how long until the ball is back in the
/// keeper's gloves (the fielder still to reach it, pick it up and throw, or the throw in the air)
/// against the time a run takes. Takes a run when it fits with room to spare, and sends the
/// runners back while that is still allowed when a throw would beat them.
/// </summary>
public sealed class ComputerBatsmanRunCaller
{
    // One run, crease to crease, in seconds.
    private const double RunTime = 0.7;

    // Room a run must leave before the ball is back: some for the single, more for the second (a
    // single taken is better than a run-out), little for a third, which is worth a risk; hardly
    // any when the chase is falling behind.
    private const double Margin = 0.2;
    private const double SecondMargin = 0.35;
    private const double ThirdMargin = 0.15;
    private const double DaringMargin = 0.05;
    private const float DaringRate = 2.0f;

    // The throw's bounce and the keeper's reach, on the whole a little longer than the flight.
    private const double ThrowAllowance = 1.03;

    // Used when the fielders' animations cannot be read: pick-up plus the throw up to release.
    private const double DefaultWindup = 0.6;

    private double thrownAt = -1;
    private double throwFlight;
    private double runStartedAt = -1;
    private double fieldedAt = -1;
    private double windup = -1;
    private GamePlayController? windupOf;
    private double misjudge;

    /// <summary>The estimate of the last decision: seconds until the ball reaches the keeper.</summary>
    public double LastEstimate { get; private set; } = double.PositiveInfinity;

    /// <summary>
    /// A new hit: forget the last one. <paramref name="misjudgement"/> (seconds) is added to every
    /// estimate of this hit: positive thinks the ball slower to come back than it is.
    /// </summary>
    public void Begin(GamePlayController gpc, double misjudgement = 0)
    {
        misjudge = misjudgement;
        thrownAt = -1;
        runStartedAt = -1;
        fieldedAt = -1;
        if (windupOf != gpc)
        {
            windupOf = gpc;
            windup = -1;
        }
    }

    /// <summary>Where to tap the run button this frame, or null to leave it.</summary>
    public Vector2? Decide(GamePlayController gpc, double now, double frame)
    {
        double back = TimeUntilBallBack(gpc, now) + misjudge;
        LastEstimate = back;
        var rbtw = gpc.BattingUI?.Rbtw;
        var button = rbtw?.RunStatusButton?.Obj;
        if (rbtw == null || button == null || !button.ActiveInHierarchy || button.GetComponent<RectBox>() is not RectBox box)
        {
            return null;
        }
        if (!rbtw.isRunning)
        {
            var chase = ChallengeManager.GetInstance().CurrentChallenge;
            bool daring = chase.runsToMake > chase.ballToFace * DaringRate;
            double margin = daring ? DaringMargin : rbtw.Runs switch
            {
                0 => Margin,
                1 => SecondMargin,
                _ => ThirdMargin,
            };
            if (back <= RunTime + margin)
            {
                return null;
            }
            // The tap's release, one frame on, is what starts the run.
            runStartedAt = now + frame;
            return box.CanvasRect.Center;
        }
        // Running and not yet halfway: turning back takes as long as the run so far.
        double elapsed = now + frame - runStartedAt;
        bool beaten = back < RunTime - elapsed;
        bool backInTime = back > elapsed;
        if (runStartedAt >= 0 && beaten && backInTime)
        {
            runStartedAt = -1;
            return box.CanvasRect.Center;
        }
        return null;
    }

    private double TimeUntilBallBack(GamePlayController gpc, double now)
    {
        var ball = gpc.Ball;
        var fielders = gpc.Fielders;
        if (ball == null || fielders == null)
        {
            return double.PositiveInfinity;
        }
        var keeper = new Vector2(0f, gpc.WicketKeeperPos);
        var at = Flat(ball.Obj.LocalPosition);
        switch (ball.BallState)
        {
            case BallDynamics.BALL_STATE.BALL_RETURN_KEEPER:
                // Judged as the throw leaves the hand: the time it takes, less the time it has flown.
                if (thrownAt < 0)
                {
                    thrownAt = now;
                    throwFlight = FlightTime(at, keeper);
                }
                return Math.Max(0, throwFlight - (now - thrownAt));
            case BallDynamics.BALL_STATE.BALL_HIT_BATSMAN:
                if (!fielders.ShouldField || Chaser(fielders, _FIELDER_ANIM_TYPE.RUNNING) is not Fielder runner)
                {
                    return double.PositiveInfinity;
                }
                var from = Flat(runner.Obj.LocalPosition);
                var target = Flat(runner.TargetRun);
                double pace = runner.Speed.Length() / Time.FixedStep;
                double arrive = pace > 1e-3 ? Vector2.Distance(from, target) / pace : 0;
                return arrive + Windup(runner) + FlightTime(target, keeper);
            case BallDynamics.BALL_STATE.INVISIBLE:
                var holder = Chaser(fielders, _FIELDER_ANIM_TYPE.PICKING_UP) ?? Chaser(fielders, _FIELDER_ANIM_TYPE.THROWING);
                if (holder == null)
                {
                    // Caught, or the ball is dead: running changes nothing.
                    return double.PositiveInfinity;
                }
                if (fieldedAt < 0)
                {
                    fieldedAt = now;
                }
                double left = Math.Max(0, Windup(holder) - (now - fieldedAt));
                return left + FlightTime(Flat(holder.Obj.LocalPosition), keeper);
            default:
                return double.PositiveInfinity;
        }
    }

    // A throw's time in the air, as a batsman learns it: longer throws come in harder, and one
    // coming down the pitch picks up pace as it comes, one from square does not.
    private static double FlightTime(Vector2 from, Vector2 keeper)
    {
        double d = Vector2.Distance(from, keeper);
        if (d < 1)
        {
            return 0;
        }
        double step = Time.FixedStep;
        double pace = Math.Max(4.0, BallDynamics.AVG_THROW_SPEED + ((d - 500) / 500 * 6));
        double growth = 4 * Math.Abs(keeper.Y - from.Y) / d * step;
        double steps = growth > 1e-6 ? (-pace + Math.Sqrt((pace * pace) + (2 * growth * d))) / growth : d / pace;
        // A long throw bounces once on the way and loses a little pace.
        return steps * step * ThrowAllowance;
    }

    // Seconds from a fielder reaching the ball to the ball leaving his hand, read from his clips.
    private double Windup(Fielder fielder)
    {
        if (windup >= 0)
        {
            return windup;
        }
        var pickUp = fielder.PickUpAction?[0];
        var throwing = fielder.ThrowAction?[0];
        if (pickUp == null || throwing == null)
        {
            return windup = DefaultWindup;
        }
        double toRelease = 0;
        foreach (var f in throwing.Obj.GetComponentsInChildren<FrameManager>(includeInactive: true))
        {
            if (f.EventKey == "ReleaseBall")
            {
                break;
            }
            toRelease += f.StayTime;
        }
        return windup = pickUp.PlayingTime + toRelease;
    }

    private static Fielder? Chaser(FielderManager fielders, _FIELDER_ANIM_TYPE state)
    {
        foreach (var f in fielders.AllFielders)
        {
            if (f != null && f.State == state)
            {
                return f;
            }
        }
        return null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
