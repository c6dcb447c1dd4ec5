/*
 * Bowls deliveries through a fresh MatchRig and checks the recorded steps from the release to the
 * keeper's line. Tests that bowl choose length, line, speed, movement and flight, then compare
 * positions, heights and pitch flags with the marker, the wickets, the score or the keeper's
 * planned take. One test drives the keeper directly, without a ball. The ball keeps its state
 * between deliveries on one rig, so tests that bowl again call ResetBall in between. AudioLog and
 * ChallengeManager are reached statically, outside the rig.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;
using RunChase.Players;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Tests.Play;

public class DeliveryTests
{
    /// <summary>
    /// With movement 0 the ball must travel straight, so the x difference between neighbouring
    /// steps stays equal to three decimals until the bounce, whatever the type, length or speed.
    /// </summary>
    [Theory]
    [InlineData(BOWLER_TYPE.FAST, 200, -20, 0.2f, 20)]
    [InlineData(BOWLER_TYPE.FAST, 500, 50, 1f, 80)]
    [InlineData(BOWLER_TYPE.OFF_SPIN, 350, 10, 0.6f, 50)]
    public void UnmovedDeliveryKeepsAConstantSidewaysStepAndPitchesOnTheMarker(BOWLER_TYPE type, float length, float line, float speed, float flight)
    {
        var rig = MatchRig.Start();
        var steps = rig.Bowl(type, length, line, speed, 0, flight);
        var marker = rig.Ball.pitchPoint.Obj.LocalPosition;

        // FindIndex gives -1 if the ball never pitches; Take then yields nothing and before[1]
        // throws, so a missing bounce fails the test.
        int pitch = steps.FindIndex(s => s.Pitched);
        var before = steps.Take(pitch).ToList();
        float first = before[1].Pos.X - before[0].Pos.X;
        for (int i = 1; i < before.Count; i++)
        {
            Assert.Equal(first, before[i].Pos.X - before[i - 1].Pos.X, 3);
        }
        // Compared without tolerance: the ball has to be exactly on the marker, at height 0, in
        // the very step that is flagged as pitched.
        Assert.Equal(marker, steps[pitch].Pos);
        Assert.Equal(0, steps[pitch].Height);
    }

    /// <summary>
    /// The same ball is bowled twice, first with movement 0, and the second flight is read as a
    /// difference from the first. That separates swing or spin from the sideways angle the line
    /// itself gives.
    /// </summary>
    [Theory]
    [InlineData(BOWLER_TYPE.FAST, 0.5f)]
    [InlineData(BOWLER_TYPE.FAST, -0.5f)]
    [InlineData(BOWLER_TYPE.OFF_SPIN, -0.6f)]
    [InlineData(BOWLER_TYPE.OFF_SPIN, 0.3f)]
    public void SwingBendsTheFlightInTheAirSpinTurnsItOffThePitchAndBothLandOnTheMarker(BOWLER_TYPE type, float movement)
    {
        var rig = MatchRig.Start();
        var plain = rig.Bowl(type, 350, 10, 0.6f, 0, 50);
        rig.Ball.ResetBall();
        var moved = rig.Bowl(type, 350, 10, 0.6f, movement, 50);
        var marker = rig.Ball.pitchPoint.Obj.LocalPosition;

        int pitch = moved.FindIndex(s => s.Pitched);
        // Movement may not change when the ball pitches; the step-by-step subtraction below only
        // lines up if both flights are airborne equally long.
        Assert.Equal(plain.FindIndex(s => s.Pitched), pitch);
        Assert.Equal(marker, moved[pitch].Pos);
        var offsets = Enumerable.Range(0, pitch).Select(i => moved[i].Pos.X - plain[i].Pos.X).ToList();
        // The step from pitch + 1 to pitch + 2 lies wholly after the bounce. For spin -0.6 it must
        // differ from the last airborne step by 10 × -0.6 = -6 units.
        float stepBefore = plain[pitch - 1].Pos.X - plain[pitch - 2].Pos.X;
        float stepAfter = moved[pitch + 2].Pos.X - moved[pitch + 1].Pos.X;
        if (type == BOWLER_TYPE.FAST)
        {
            // The swing bulges towards its sign half-way and comes back to the marker.
            float most = offsets.MaxBy(MathF.Abs);
            Assert.Equal(MathF.Sign(movement), MathF.Sign(most));
            Assert.InRange(MathF.Abs(most), 40, 80);
            // The last offset is taken one step before the pitch. With a peak of 60 the ratio
            // leaves at most 7.2 units, on the same side as the bulge.
            Assert.InRange(offsets[^1] / most, 0, 0.12f); // back on the straight track as it pitches
        }
        else
        {
            // No swing in the air; the turn adds 10 × the spin factor per step after the bounce.
            Assert.All(offsets, o => Assert.Equal(0, o, 3));
            Assert.Equal(stepBefore + (10 * movement), stepAfter, 3);
        }
    }

    [Theory]
    [InlineData(BOWLER_TYPE.FAST, 200, 10, true)]
    [InlineData(BOWLER_TYPE.OFF_SPIN, 350, -10, true)]
    [InlineData(BOWLER_TYPE.FAST, 350, 50, false)]
    [InlineData(BOWLER_TYPE.FAST, 500, 0, false)]
    public void AStraightBallOnTheStumpsBowlsTheBatsmanOtherwiseTheKeeperTakesIt(BOWLER_TYPE type, float length, float line, bool bowled)
    {
        var rig = MatchRig.Start();
        // Cleared once the match has started, so only the sounds of this delivery are counted.
        AudioLog.Clear();
        var steps = rig.Bowl(type, length, line, 0.8f, 0, 30);

        var challenge = ChallengeManager.GetInstance().CurrentChallenge;
        Assert.Equal(bowled, rig.Ball.IsBowled);
        // Broken stumps are heard, and one line of the bowled group is spoken (not a catch's).
        var sound = SoundHelper.GetInstance();
        // Counts started clips, not stops, whose name belongs to one of n consecutive sound ids
        // from first. With n = 3 that is SFX_CMNTRY_OUT_1 and the two ids after it, so their enum
        // values have to stay adjacent.
        int Played(SoundHelper.SOUND_FILE_ID first, int n) => AudioLog.Entries.Count(e => !e.Stop
            && Enumerable.Range((int)first, n).Any(i => sound.ClipOf((SoundHelper.SOUND_FILE_ID)i)!.Name == e.Clip));
        Assert.Equal(bowled ? 1 : 0, Played(SoundHelper.SOUND_FILE_ID.SFX_BOWLED, 1));
        Assert.Equal(0, Played(SoundHelper.SOUND_FILE_ID.SFX_CMNTRY_OUT_1, 3));
        string[] bowledLines = ["Bowled him", "Clean bowled", "Through the gate"];
        // The three lines share one count, so a bowled ball fails the test if none is spoken and
        // also if two are.
        Assert.Equal(bowled ? 1 : 0, AudioLog.Entries.Count(e => !e.Stop && bowledLines.Contains(e.Clip)));
        Assert.Equal(bowled, rig.Gpc.Wickets.WicketBreakStrike.PlayingAnim);
        // The ball counts towards the challenge either way; only the wicket depends on being
        // bowled.
        Assert.Equal(bowled ? 1 : 0, challenge.currentWicket);
        Assert.Equal(1, challenge.currentBall);
        Assert.Equal(0, challenge.currentRun);
        // Bowled or not, the ball flies on and is out of play behind the keeper's line.
        Assert.True(steps[^1].Pos.Y < rig.Gpc.WicketKeeperPos);
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, rig.Ball.BallState);
    }

    [Theory]
    [InlineData(10, 0f, KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL, 40f)]
    [InlineData(50, 0f, KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL, 110f)]
    [InlineData(50, -0.5f, KeeperManager._KEEPER_ANIM_STATE.KEEP_JUMP, 170f)]
    [InlineData(-20, 0.5f, KeeperManager._KEEPER_ANIM_STATE.KEEP_JUMP, -40f)]
    public void KeeperIsToldWhereAndWhenTheBallReachesHisLineAndHisTakeMeetsIt(float line, float swing, KeeperManager._KEEPER_ANIM_STATE take, float gloves)
    {
        var rig = MatchRig.Start();
        var keeper = rig.Gpc.Keeper;
        var steps = rig.Bowl(BOWLER_TYPE.FAST, 400, line, 0.6f, swing, 40);

        // The plan is checked against what the flight really did: the last recorded step gives the
        // place, and the number of steps times dt gives the time.
        var (pos, time) = keeper.PlannedTake;
        Assert.Equal(steps[^1].Pos.X, pos.X, 2);
        Assert.Equal(steps[^1].Pos.Y, pos.Y, 2);
        Assert.Equal(steps.Count * Time.dt, time, 4);
        Assert.Equal(take, keeper.State);
        Assert.Equal(gloves, keeper.GetKeeperOffset());
        // Each take has its own gather frame, which must be showing as the ball arrives; one frame
        // later is also accepted.
        int gather = take == KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL ? KeeperManager.NormalGatherFrame : KeeperManager.JumpGatherFrame;
        Assert.InRange(keeper.CurrentAnim.GetActiveFrameIndex(), gather, gather + 1);
        // A negative x scale mirrors the animation: expected for gloves at 40 and -40, not at 110
        // and 170.
        Assert.Equal(gloves < 64 && gloves != 170, keeper.CurrentAnim.Obj.LocalScale.X < 0);
    }

    // The take's edges: normal strictly inside (-40, 120), mirrored below 64; a reach time shorter
    // than the take's lead starts it on the next frame.
    [Theory]
    [InlineData(0f, 1f, KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL, 40f)]
    [InlineData(63.9f, 1f, KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL, 40f)]
    [InlineData(64f, 1f, KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL, 110f)]
    [InlineData(120f, 1f, KeeperManager._KEEPER_ANIM_STATE.KEEP_JUMP, 170f)]
    [InlineData(-39.9f, 1f, KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL, 40f)]
    [InlineData(-40f, 1f, KeeperManager._KEEPER_ANIM_STATE.KEEP_JUMP, -40f)]
    [InlineData(200f, 0.01f, KeeperManager._KEEPER_ANIM_STATE.KEEP_JUMP, 170f)]
    public void KeeperTakeAndGlovesFollowTheBallsSidewaysPosition(float x, float reach, KeeperManager._KEEPER_ANIM_STATE take, float gloves)
    {
        var rig = MatchRig.Start();
        var keeper = rig.Gpc.Keeper;
        rig.Gpc.SetPauseState(false);
        keeper.KeeperReady();
        // No ball is bowled here: the keeper is given a position and a time by hand, so x can sit
        // exactly on an edge.
        keeper.SetKeepBall(new Vector3(x, rig.Gpc.WicketKeeperPos, 0), reach);
        // The glove offset stays 0 until the take begins, although its target is already known.
        Assert.Equal(0, keeper.GetKeeperOffset());

        rig.Host.Step();
        // After one step a reach of 1 s must still be waiting, while the one of 0.01 s must have
        // begun its take.
        Assert.Equal(reach < 0.1f, keeper.State == take);
        // One step has already run, so this brings the total to the reach time.
        rig.Host.RunSeconds(reach - Time.dt);
        Assert.Equal(take, keeper.State);
        Assert.Equal(gloves, keeper.GetKeeperOffset());
        Assert.Equal(x < 64, keeper.CurrentAnim.Obj.LocalScale.X < 0);
        // A take begun with only 0.01 s left cannot be at its gather frame on arrival, so the
        // frame is checked for the longer times only.
        if (reach >= 0.1f)
        {
            int gather = take == KeeperManager._KEEPER_ANIM_STATE.KEEP_NORMAL ? KeeperManager.NormalGatherFrame : KeeperManager.JumpGatherFrame;
            Assert.InRange(keeper.CurrentAnim.GetActiveFrameIndex(), gather, gather + 1);
        }
    }

    [Fact]
    public void EveryDeliveryTheBowlersCanDrawComesThroughTheHitRegionToTheKeeper()
    {
        var rig = MatchRig.Start();
        var b = rig.Gpc.Bowler;
        var gpc = rig.Gpc;
        var arrival = new Dictionary<BOWLER_TYPE, List<float>> { [BOWLER_TYPE.FAST] = [], [BOWLER_TYPE.OFF_SPIN] = [] };
        foreach (var type in new[] { BOWLER_TYPE.FAST, BOWLER_TYPE.OFF_SPIN })
        {
            var movements = type == BOWLER_TYPE.FAST ? new[] { -0.5f, 0.5f } : new[] { -0.6f, 0.3f };
            // Two values for each of five settings give 32 deliveries per type. Length and line
            // sit at the ends of the bowler's ranges, so the extremes are covered.
            var cases = from length in new[] { b.PitchLengthStart, b.PitchLengthEnd }
                        from line in new[] { b.PitchLineStart, b.PitchLineEndTop }
                        from speed in new[] { 0.2f, 1f }
                        from movement in movements
                        from flight in new[] { 20f, 80f }
                        select (length, line, speed, movement, flight);
            foreach (var (length, line, speed, movement, flight) in cases)
            {
                var steps = rig.Bowl(type, length, line, speed, movement, flight);
                string what = $"{type} {length} {line} {speed} {movement} {flight}";
                // 80 units either side of the bat's line is the hit region without a timing
                // power-up. Five steps inside it leave even the quickest ball hittable for several
                // frames.
                var inRegion = steps.Where(s => MathF.Abs(s.Pos.Y - gpc.StrikerBatPos) <= 80).ToList();
                Assert.True(inRegion.Count >= 5, what);
                Assert.All(inRegion, s => Assert.InRange(s.Height, 0, 170));
                Assert.All(inRegion, s => Assert.InRange(s.Pos.X, -330, 350));
                Assert.All(steps, s => Assert.True(s.Height >= -0.5f, what));
                Assert.True(steps[^1].Pos.Y < gpc.WicketKeeperPos, what);
                Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, rig.Ball.BallState);
                // y falls towards the keeper, so the first step at or below the bat's line marks
                // the arrival.
                arrival[type].Add(steps.FindIndex(s => s.Pos.Y <= gpc.StrikerBatPos) * Time.dt);
                // The next case reuses this rig, and a ball that hit the stumps would leave them
                // broken.
                rig.Ball.ResetBall();
                rig.Gpc.Wickets.ResetWickets();
            }
        }
        // The fast bowler is clearly quicker through the air than the spinner.
        Assert.True(arrival[BOWLER_TYPE.FAST].Average() < 0.8 * arrival[BOWLER_TYPE.OFF_SPIN].Average());
        // The two ranges may overlap by 0.05 s at most: the slowest fast ball arrives no later
        // than that after the quickest spinner's.
        Assert.True(arrival[BOWLER_TYPE.FAST].Max() <= arrival[BOWLER_TYPE.OFF_SPIN].Min() + 0.05);
    }
}
