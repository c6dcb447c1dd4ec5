/*
 * Checks what happens between a swipe and the boundary: timing grade, contact region, power-ups,
 * predicted landings, runs, trail and pause. Tests of the bat bowl and swipe, mostly placing the
 * swipe relative to the entry time that EntryTime measures with a dry run on the same rig. Tests
 * of the flight itself unpause the game, put the ball at (0, 100) and launch it with
 * SetBallHitParameter, so elevation, speed and direction are exact and no bowler or bat is
 * involved. Both kinds then read the recorded steps or the predicted path.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;
using static RunChase.Players.BowlerAttribute;
using HIT = RunChase.Play.BallResult._HIT_TIMING;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Tests.Play;

public class HitTests
{
    // A straight fast ball on middle stump, and a full-length swipe straight up (a lofted straight drive).
    private static readonly Vector2 From = new(540, 500);
    private static readonly Vector2 Up = new(540, 1100);

    /// <summary>Seconds from the release until the contact test first sees the ball in the hit region.</summary>
    internal static double EntryTime(MatchRig rig, float range = 80)
    {
        // This ball must match the one bowled later in length, speed and flight, or the measured
        // time would not apply to it. It runs its full course, so ball, wickets and cycle are all
        // put back before the real delivery.
        var dry = rig.Bowl(BOWLER_TYPE.FAST, 300, 10, 0.6f, 0, 40);
        rig.Ball.ResetBall();
        rig.Gpc.Wickets.ResetWickets();
        rig.Gpc.Cycle.Reset();
        // The test runs right after the ball's move: on the step that carries it into the region.
        return (dry.FindIndex(s => s.Pos.Y <= rig.Gpc.StrikerBatPos + range) + 1) * Time.dt;
    }

    /// <summary>
    /// The lead is the time from the swipe to the ball's entry into the region. At 0.6 s the swing
    /// is too early for contact and the grade stays null; at -0.06 s the ball is already inside and
    /// the hit still counts as late.
    /// </summary>
    [Theory]
    [InlineData(0.6, null)]
    [InlineData(0.48, HIT.EARLY)]
    [InlineData(0.385, HIT.JUST_EARLY)]
    [InlineData(0.29, HIT.PERFECT)]
    [InlineData(0.19, HIT.JUST_LATE)]
    [InlineData(0.07, HIT.LATE)]
    [InlineData(-0.06, HIT.LATE)]
    public void SwipeLiftedBeforeTheBallArrivesIsGradedByTheFrameOnScreen(double lead, HIT? grade)
    {
        var rig = MatchRig.Start();
        double entry = EntryTime(rig);

        AudioLog.Clear();
        rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, 10, 0.6f, 0, 40, entry - lead, From, Up);

        Assert.Equal(grade, rig.Gpc.LastTiming);
        Assert.Equal(grade != null, rig.Gpc.CheckBallHit);
        // The bat is heard only when it meets the ball.
        string hitClip = SoundHelper.GetInstance().ClipOf(SoundHelper.SOUND_FILE_ID.SFX_BALL_HIT)!.Name;
        Assert.Equal(grade != null, AudioLog.Entries.Any(e => !e.Stop && e.Clip == hitClip));
    }

    /// <summary>
    /// The region begins 80 units before the bat's line, or 88, 96 and 120 with iron, silver and
    /// gold. Iron and gold together give 120, so the ranges do not add up.
    /// </summary>
    [Theory]
    [InlineData(80f)]
    [InlineData(88f, PW_ID.IRON_TIMING)]
    [InlineData(96f, PW_ID.SILVER_TIMING)]
    [InlineData(120f, PW_ID.GOLD_TIMING)]
    [InlineData(120f, PW_ID.IRON_TIMING, PW_ID.GOLD_TIMING)]
    public void TimingPowerUpsWidenTheHitRegion(float range, params PW_ID[] powerUps)
    {
        var rig = MatchRig.Start(0, powerUps);
        double entry = EntryTime(rig, range);

        // Swung early enough that the shot is already playing when the ball reaches the region.
        var steps = rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, 10, 0.6f, 0, 40, entry - 0.3, From, Up);

        int hit = steps.FindIndex(s => s.State == BallDynamics.BALL_STATE.BALL_HIT_BATSMAN);
        // The ball moves in whole steps, so contact comes up to one step inside the edge. With
        // range 88 and a step of 20, it must fall between 68 and 88 units before the bat's line.
        float contactY = steps[hit].Pos.Y;
        float step = steps[hit - 1].Pos.Y - contactY;
        Assert.InRange(contactY, rig.Gpc.StrikerBatPos + range - step, rig.Gpc.StrikerBatPos + range);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.9f, false, PW_ID.IRON_ACCURACY)]
    [InlineData(0.8f, true, PW_ID.SILVER_ACCURACY)]
    [InlineData(0.5f, true, PW_ID.GOLD_ACCURACY)]
    public void AccuracyPowerUpsShrinkTheOffsetAndWidenTheConnectBand(float factor, bool connects, params PW_ID[] powerUps)
    {
        // The unaided offset lies between -20 and -10 and misses. Scaled by 0.9 it still misses;
        // scaled by 0.8 or 0.5 it connects.
        float plain = SwingAtLegStump().Offset;
        var (offset, rig) = SwingAtLegStump(powerUps);

        Assert.InRange(plain, -20, -10);
        Assert.Equal(plain * factor, offset, 3);
        Assert.Equal(connects, rig.Gpc.CheckBallHit);
        // A missed ball gets no predicted path, so the list must agree with the hit flag.
        Assert.Equal(connects, rig.Ball.SimulatedFieldPositions.Count > 0);
    }

    // A cover drive (band 30..190 before the extension) at a ball passing just outside leg stump;
    // the offset the first contact test logged.
    private static (float Offset, MatchRig Rig) SwingAtLegStump(params PW_ID[] powerUps)
    {
        var rig = MatchRig.Start(0, powerUps);
        double entry = EntryTime(rig);
        // Started after the dry run, so only the real delivery is captured.
        Log.StartCapture();
        rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, -20, 0.6f, 0, 40, entry - 0.3, From, new Vector2(1100, 560));
        Log.StopCapture();
        // First throws when no offset was logged, so a swing that was never tested for contact
        // cannot pass as a miss.
        var line = Log.Captured.First(l => l.StartsWith("Ball connect offset: ", StringComparison.Ordinal));
        return (float.Parse(line["Ball connect offset: ".Length..], System.Globalization.CultureInfo.InvariantCulture), rig);
    }

    /// <summary>
    /// The factors multiply and the result is capped: 17 with iron and super shot becomes 17 × 1.1
    /// × 1.5 = 28.05, while 40 with gold and super shot would be 90 and flies 30.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(10f, 15f, PW_ID.GOLD_STRENGTH)]
    [InlineData(10f, 12f, PW_ID.SILVER_STRENGTH)]
    [InlineData(10f, 11f, PW_ID.IRON_STRENGTH)]
    [InlineData(10f, 15f, PW_ID.SUPER_SHOT)]
    [InlineData(17f, 28.05f, PW_ID.IRON_STRENGTH, PW_ID.SUPER_SHOT)]
    [InlineData(40f, 30f, PW_ID.GOLD_STRENGTH, PW_ID.SUPER_SHOT)]
    public void StrengthAndSuperShotMultiplyTheHitUpToThirtyUnitsAStep(float hitSpeed, float flies, params PW_ID[] powerUps)
    {
        var rig = MatchRig.Start(0, powerUps);
        rig.Gpc.SetPauseState(false);
        rig.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        rig.Ball.SetBallHitParameter(6, hitSpeed, 0);
        var steps = rig.Record(3);
        // Direction 0 points along x and the ball starts at x = 0, so its x after one step is the
        // distance flown in that step.
        Assert.Equal(flies, steps[0].Pos.X, 3);
    }

    [Fact]
    public void SuperShotConnectsOnTheShotsFirstStepPerfectlyAndAtFullPowerWhereverTheBallIs()
    {
        var rig = MatchRig.Start(0, PW_ID.SUPER_SHOT);
        // A short flick of the finger far too early: the ball is still near the bowler.
        var steps = rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, 50, 0.6f, 0, 40, 0.2, From, From + new Vector2(0, 30));

        int hit = steps.FindIndex(s => s.State == BallDynamics.BALL_STATE.BALL_HIT_BATSMAN);
        Assert.True(hit >= 0);
        Assert.True(steps[hit - 1].Pos.Y > 900);
        Assert.Equal(HIT.PERFECT, rig.Gpc.LastTiming);
        // Full power: a 30 px swipe would otherwise give a fraction of the shot's speed.
        float moved = Vector2.Distance(new Vector2(steps[hit + 1].Pos.X, steps[hit + 1].Pos.Y), new Vector2(steps[hit].Pos.X, steps[hit].Pos.Y));
        Assert.True(moved > 15);
    }

    [Fact]
    public void SuperShotCannotStrikeABallThatIsNotInTheAir()
    {
        var rig = MatchRig.Start(0, PW_ID.SUPER_SHOT);
        rig.Deliver(300, 10, 0.6f, 0, 0, 40);
        // Stops while the bowler's animation is playing, before the release. The ball is still
        // INVISIBLE, and the swipe must neither hit it nor make it appear.
        Assert.True(rig.RunUntil(() => rig.Gpc.Bowler.FastBowler_RR.PlayingAnim));
        rig.Host.Swipe(From, Up, 0.05);
        rig.Host.RunSeconds(0.1);
        Assert.False(rig.Gpc.CheckBallHit);
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, rig.Ball.BallState);
    }

    [Theory]
    [InlineData(0f, 20f, 0f, 0f)]
    [InlineData(20f, 27f, 84.5f, 40f)]
    [InlineData(5f, 33f, 15f, 30f)]
    [InlineData(8f, 30f, 250f, 10f)]
    public void PredictedFirstLandingMatchesTheFlight(float elevation, float speed, float direction, float height)
    {
        var rig = MatchRig.Start();
        rig.Gpc.SetPauseState(false);
        rig.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        rig.Ball.Ball.LocalPosition = new Vector3(0, height, 0);
        rig.Ball.SetBallHitParameter(elevation, speed, direction);
        // Copied at launch, so the later checks use the prediction as it stood before the ball
        // moved.
        var predicted = rig.Ball.SimulatedFieldPositions.ToList();

        var steps = rig.Record(400);

        Assert.NotEmpty(predicted);
        // Zipping the list with itself shifted by one pairs neighbours: landing times must rise
        // strictly, and each must be a whole number of steps.
        Assert.True(predicted.Zip(predicted.Skip(1)).All(p => p.First.ETA < p.Second.ETA));
        Assert.All(predicted, p => Assert.Equal(Math.Round(p.ETA / Time.dt), p.ETA / Time.dt, 3));
        // One past the first step at height 0, so steps[bounce - 1] is the landing. If the ball
        // never lands this is 0, and the index -1 below throws.
        int bounce = steps.FindIndex(s => s.Height == 0) + 1;
        float stepLength = Vector3.Distance(steps[bounce].Pos, steps[bounce - 1].Pos);
        Assert.InRange(predicted[0].ETA / Time.dt, bounce - 2, bounce + 2);
        // The allowance grows with the ball's pace: at 20 units a step the prediction may be about
        // 50 units off.
        Assert.True(Vector3.Distance(predicted[0].Position, steps[bounce - 1].Pos) <= 2.5f * stepLength + 1e-3f);
        if (elevation == 0 && height == 0)
        {
            // A flat ball struck from the ground has no arc; its first landing is expected exactly
            // two steps ahead.
            Assert.Equal(2 * Time.dt, predicted[0].ETA, 5);
        }
    }

    // The rope is centred at twice the origin's y; a point on it is still inside.
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, 1.001f, true)]
    [InlineData(0f, -1f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(-1.001f, 0f, true)]
    [InlineData(0.7f, 0.7f, false)]
    [InlineData(0.72f, 0.72f, true)]
    public void BoundaryIsTheEllipseCentredAtTwiceTheOrigin(float across, float along, bool outside)
    {
        // The inputs are fractions of the two half-axes, and outside means across² + along² > 1.
        // For 0.7 and 0.7 the sum is 0.98, inside; for 0.72 and 0.72 it is 1.0368, outside.
        var gpc = MatchRig.Start().Gpc;
        var at = new Vector2(gpc.GroundOrigin.X + (across * gpc.GroundSize.X), (2 * gpc.GroundOrigin.Y) + (along * gpc.GroundSize.Y));
        Assert.Equal(outside, gpc.CheckPositionOutOfBoundary(at));
    }

    [Fact]
    public void BallOverTheRopeOnTheFullIsSixWithItsDistanceAndAfterABounceFour()
    {
        var six = MatchRig.Start();
        six.Gpc.SetPauseState(false);
        six.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        six.Ball.SetBallHitParameter(20, 28, 84.5f);
        var landing = six.Ball.SimulatedFieldPositions[0].Position;
        six.Record(400);
        var challenge = ChallengeManager.GetInstance().CurrentChallenge;
        Assert.Equal(6, challenge.currentRun);
        // The distance runs from the batsman to the first predicted landing, not to where the ball
        // crosses the rope; 25 ground units make a metre.
        float metres = Vector3.Distance(landing, six.Gpc.Batsman.GetBatsmanPosition()) / 25;
        Assert.Equal(BallResult.FormatDistance(metres), six.Gpc.HudElements.BallCycleFeedBack.SixDist!.Text);
        Assert.True(six.Gpc.CheckPositionOutOfBoundary(new Vector2(landing.X, landing.Y)));

        // A second match is started so that the runs count from zero again.
        var four = MatchRig.Start();
        four.Gpc.SetPauseState(false);
        four.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        // Elevation 6 keeps the ball low enough to bounce before the rope.
        four.Ball.SetBallHitParameter(6, 32, 300);
        four.Record(600);
        Assert.Equal(4, ChallengeManager.GetInstance().CurrentChallenge.currentRun);
        // The distance belongs to sixes, so its parent object must stay hidden after a four.
        Assert.False(four.Gpc.HudElements.BallCycleFeedBack.SixDist!.Obj.Parent!.ActiveSelf);
    }

    /// <summary>
    /// Each shot type has its own lead, and both must grade as PERFECT, so the defensive shot's
    /// failure to reach the rope is not down to a mistimed swing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2865)]
    [InlineData(false, 0.3345)]
    public void PerfectLoftedStraightDriveCanClearTheRopeADefensiveShotNever(bool lofted, double lead)
    {
        var rig = MatchRig.Start();
        if (!lofted)
        {
            // Lofted -> defensive on the shot type button.
            rig.Gpc.BattingUI.SetShotButtonStateSwitch();
        }
        double entry = EntryTime(rig);

        // The smallest deviation the shot can draw, and the ball just off middle stump.
        rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, 0, 0.6f, 0, 40, entry - lead, From, Up, 2000, new FirstDraws(2));

        var path = rig.Ball.SimulatedFieldPositions;
        Assert.Equal(HIT.PERFECT, rig.Gpc.LastTiming);
        // path[0] is the first landing, so beyond the rope means cleared on the full. The check
        // after it takes in the later landings too: the defensive shot may not get there even by
        // bouncing.
        Assert.Equal(lofted, rig.Gpc.CheckPositionOutOfBoundary(new Vector2(path[0].Position.X, path[0].Position.Y)));
        Assert.Equal(lofted, path.Any(p => rig.Gpc.CheckPositionOutOfBoundary(new Vector2(p.Position.X, p.Position.Y))));
    }

    [Fact]
    public void TheNextStruckBallsTrailReusesTheDotsOfTheLast()
    {
        var rig = MatchRig.Start();
        rig.Gpc.SetPauseState(false);
        // Leaves out the template pf_trail. With all = true inactive dots count as well, which is
        // how reuse can be told from new creation.
        int Dots(bool all) => rig.Gpc.FieldGround.GetComponentsInChildren<TrailNode>(all).Count(d => d.Obj != rig.Ball.pf_trail);
        rig.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        rig.Ball.SetBallHitParameter(18, 26, 60);
        rig.Record(40);
        Assert.InRange(Dots(false), 1, 40);
        rig.Ball.ResetBall();
        // Gives the old trail time to switch off. The total taken next includes those inactive
        // dots, and an identical second hit must not raise it.
        rig.Host.RunSeconds(1);
        int made = Dots(true);
        Assert.Equal(0, Dots(false));

        rig.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        rig.Ball.SetBallHitParameter(18, 26, 60);
        rig.Record(40);
        Assert.InRange(Dots(false), 1, 40);
        Assert.Equal(made, Dots(true));
    }

    [Fact]
    public void PauseHoldsTheStruckBallItsTrailAndTheCamera()
    {
        var rig = MatchRig.Start();
        rig.Gpc.SetPauseState(false);
        rig.Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        rig.Ball.SetBallHitParameter(18, 26, 60);
        rig.Record(40);

        rig.Gpc.OnGamePause();
        // Captured after the pause, so the second that follows must leave position, camera and
        // dots equal.
        var pos = rig.BallPos;
        var ground = (rig.Gpc.FieldGround.LocalPosition, rig.Gpc.FieldGround.LocalScale);
        var dots = rig.Gpc.FieldGround.GetComponentsInChildren<TrailNode>();
        var alphas = dots.Select(d => d.Alpha).ToList();
        rig.Host.RunSeconds(1);

        // Without any dots the comparison of alphas would hold trivially.
        Assert.NotEmpty(dots);
        Assert.Equal(pos, rig.BallPos);
        Assert.Equal(ground, (rig.Gpc.FieldGround.LocalPosition, rig.Gpc.FieldGround.LocalScale));
        Assert.Equal(alphas, rig.Gpc.FieldGround.GetComponentsInChildren<TrailNode>().Select(d => d.Alpha));
        rig.Gpc.SetPauseState(false);
        // Shows that the ball was only held and flies on once the pause ends.
        rig.Host.RunSeconds(0.1);
        Assert.NotEqual(pos, rig.BallPos);
    }
}
