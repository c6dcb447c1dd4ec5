/*
 * Follows a ball through its whole cycle: preparation, run-up, release, end of ball and the next
 * preparation. MatchRig starts a match and scripts the random draws for a delivery; the tests then
 * face the ball by clearing the pause state and step time until a condition holds. EndBallCycle
 * resets the scene, pauses the game, shows the next-ball panel and prepares another delivery
 * shortly after. The bowler changes with the ball count, so tests that need a change book dot
 * balls before ending the cycle.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Tests.Play;

public class BallCycleTests
{
    [Fact]
    public void PreparationDrawsInOrderAndShowsTheMarkerOnTheSlantedBand()
    {
        var rig = MatchRig.Start();
        var b = rig.Gpc.Bowler;

        // The six numbers answer the six draws in turn, so their order is part of what is tested:
        // a swapped draw would give a value to the wrong quantity. The first two are the upper
        // ends of the length and line bands.
        var script = rig.Deliver(b.PitchLengthEnd, b.PitchLineEndTop, 0.5f, 0.1f, -0.2f, 30, face: false);

        Assert.Equal(
            [
                new RangeAsk(b.PitchLengthStart, b.PitchLengthEnd, false),
                new RangeAsk(b.PitchLineStart, b.PitchLineEndTop, false),
                new RangeAsk(0.2f, 1f, false),
                new RangeAsk(-0.5f, 0.5f, false),
                new RangeAsk(-0.6f, 0.3f, false),
                new RangeAsk(20f, 80f, false),
            ],
            script.Log);
        // The drawn line, EndTop, plus the shift of EndBottom - EndTop gives EndBottom as X; the
        // drawn length becomes Y.
        var marker = rig.Ball.pitchPoint.Obj;
        Assert.True(marker.ActiveSelf);
        // At the far end of the length band the line shifts by EndBottom - EndTop.
        Assert.Equal(new Vector3(b.PitchLineEndBottom, b.PitchLengthEnd, 0), marker.LocalPosition);
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, rig.Ball.BallState);
    }

    /// <summary>
    /// The run-up starts at the later of two moments: two seconds after preparation, or when the
    /// ball is faced. Facing at 1.0 still waits until 2.0, while facing at 3.5 starts at once.
    /// </summary>
    [Theory]
    [InlineData(0.0, 2.0)]
    [InlineData(1.0, 2.0)]
    [InlineData(3.5, 3.5)]
    public void RunUpStartsTwoSecondsAfterPreparationAndNotBeforeTheBowlerIsFaced(double faceAt, double runUpAt)
    {
        var rig = MatchRig.Start();
        rig.Deliver(400, 0, 0.5f, 0, 0, 50, face: false);
        double t0 = Time.NowDouble;
        var runUp = rig.Gpc.Bowler.FastBowler_RR;
        var start = rig.Gpc.FieldGround.LocalPosition;

        rig.Host.RunSeconds(faceAt);
        rig.Gpc.SetPauseState(false);
        Assert.True(rig.RunUntil(() => runUp.PlayingAnim));
        // The upper margin allows for the step in which the start is noticed; the lower one only
        // for rounding.
        Assert.InRange(Time.NowDouble - t0, runUpAt - 1e-6, runUpAt + 0.02);
        Assert.Equal(KeeperManager._KEEPER_ANIM_STATE.SIT_DOWN, rig.Gpc.Keeper.State);
        Assert.Equal(BatsmanManager._BATSMAN_ANIM_ID.GETTING_READY, rig.Gpc.Batsman.CurrentAnimId);

        // The field zooms out 0.95 s into the run-up, not before.
        double runUpStart = Time.NowDouble;
        Assert.True(rig.RunUntil(() => rig.Gpc.FieldGround.LocalPosition != start));
        Assert.InRange(Time.NowDouble - runUpStart, 0.95 - 1e-6, 0.97);
        Assert.True(rig.RunUntil(() => rig.Gpc.FieldGround.LocalPosition == GamePlayController.DeliveryGroundPos, 8));
        Assert.Equal(Vector3.One, rig.Gpc.FieldGround.LocalScale);
    }

    [Fact]
    public void BallLeavesTheHandOnFrame15ForTheFastBowlerAnd11ForTheSpinnerWhoTakeOverAt6And12()
    {
        // Starting at ball count 5, one booked dot brings the count to 6, where the spinner takes
        // over.
        var rig = MatchRig.Start(ballCount: 5);
        var bowler = rig.Gpc.Bowler;

        rig.Deliver(400, 0, 0.5f, 0, 0, 50, face: false);
        AssertReleaseOn(rig, bowler.FastBowler_RR, 15);

        // The dot must be booked before the cycle ends, because the bowler for the next ball is
        // chosen from the ball count.
        BookDots(1);
        rig.Gpc.EndBallCycle();
        // Half a second is more than the 0.2 s delay before the next delivery is prepared.
        rig.Host.RunSeconds(0.5);
        Assert.Equal(BOWLER_TYPE.OFF_SPIN, bowler.CurrentBowler.type);
        Assert.False(bowler.OverTheWicket);
        Assert.Equal(new Vector3(bowler.OffSpinPos_RR, 0), bowler.BowlerStand.Obj.LocalPosition);
        AssertReleaseOn(rig, bowler.OffSpinBowler_RR, 11);

        // Balls 7 to 11 keep the spinner; ball count 12 brings the fast bowler back.
        for (int count = 7; count <= 12; count++)
        {
            BookDots(1);
            rig.Gpc.EndBallCycle();
            rig.Host.RunSeconds(0.5);
            Assert.Equal(count == 12 ? BOWLER_TYPE.FAST : BOWLER_TYPE.OFF_SPIN, bowler.CurrentBowler.type);
        }
        Assert.Equal(new Vector3(bowler.FastPos_RR, 0), bowler.BowlerStand.Obj.LocalPosition);
        AssertReleaseOn(rig, bowler.FastBowler_RR, 15);
    }

    [Fact]
    public void EndOfBallResetsEveryFigureAbandonsTheZoomAndPreparesTheNextBallAfterAFifth()
    {
        var rig = MatchRig.Start();
        var gpc = rig.Gpc;
        // A straight ball that bowls the batsman, faced normally; the ball is ended mid-zoom.
        rig.Deliver(200, 10, 0.8f, 0, 0, 30);
        Assert.True(rig.RunUntil(() => gpc.FieldGround.LocalPosition != MatchScene.InitialGroundPos));
        Assert.True(rig.RunUntil(() => rig.Ball.IsBowled));
        // Makes sure that the zoom is still under way; had it finished, the test could not show
        // that ending the ball abandons it.
        Assert.NotEqual(GamePlayController.DeliveryGroundPos, gpc.FieldGround.LocalPosition);

        gpc.EndBallCycle();
        // The game is left paused behind the panel, and the next run-up needs SetPauseState(false)
        // first.
        Assert.True(gpc.GamePaused);
        Assert.True(gpc.NextBallPause.Obj.ActiveSelf);
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, rig.Ball.BallState);
        Assert.False(rig.Ball.Ball.ActiveSelf);
        Assert.True(gpc.Wickets.WicketIdleStrike.PlayingAnim);
        Assert.False(gpc.Wickets.WicketBreakStrike.PlayingAnim);
        Assert.Equal(KeeperManager._KEEPER_ANIM_STATE.IDLE, gpc.Keeper.State);
        Assert.Equal(BatsmanManager._BATSMAN_ANIM_ID.STAND_IDLE, gpc.Batsman.CurrentAnimId);
        Assert.True(gpc.Bowler.BowlerStand.PlayingAnim);
        Assert.Equal((MatchScene.InitialGroundPos, MatchScene.InitialGroundScale), (gpc.FieldGround.LocalPosition, gpc.FieldGround.LocalScale));

        // The next delivery is prepared 0.2 s later: the ball goes back to the bowler's hand.
        float releaseY = MatchScene.ReleaseFast.Y;
        // Samples on both sides of the 0.2 s delay: 0.18 s is too early and 0.22 s is late enough.
        rig.Host.RunSeconds(0.18);
        Assert.NotEqual(releaseY, rig.BallPos.Y);
        rig.Host.RunSeconds(0.04);
        Assert.Equal(releaseY, rig.BallPos.Y);

        // Faced at once, the old zoom does not come back: the ground waits for the new run-up.
        gpc.SetPauseState(false);
        // 1.5 s is well short of the two-second wait before a run-up, so any movement of the
        // ground now could only come from the old zoom.
        rig.Host.RunSeconds(1.5);
        Assert.Equal(MatchScene.InitialGroundPos, gpc.FieldGround.LocalPosition);
        Assert.False(gpc.Bowler.FastBowler_RR.PlayingAnim);
    }

    [Fact]
    public void PauseHoldsTheDeliveryRunUpAndZoomStill()
    {
        var rig = MatchRig.Start();
        rig.Deliver(420, 10, 0.3f, 0.4f, 0, 40);
        rig.RunToRelease();
        // Lets the ball travel a little, so that ball, ground and bowler are all caught in motion.
        rig.Host.RunSeconds(0.3);

        rig.Gpc.OnGamePause();
        var pos = rig.BallPos;
        float h = rig.Ball.GetBallHeight();
        var ground = rig.Gpc.FieldGround.LocalPosition;
        int frame = rig.Gpc.Bowler.FastBowler_RR.GetActiveFrameIndex();
        rig.Host.RunSeconds(2);

        // Exact equality is meant: two seconds of paused time must not move anything even
        // slightly.
        Assert.Equal(pos, rig.BallPos);
        Assert.Equal(h, rig.Ball.GetBallHeight());
        Assert.Equal(ground, rig.Gpc.FieldGround.LocalPosition);
        Assert.Equal(frame, rig.Gpc.Bowler.FastBowler_RR.GetActiveFrameIndex());
        Assert.Equal(BallDynamics.BALL_STATE.BOWLER_BALL, rig.Ball.BallState);

        rig.Gpc.SetPauseState(false);
        rig.Host.RunSeconds(0.1);
        // The ball travels towards smaller Y, so a lower value shows that the same delivery
        // carries on.
        Assert.True(rig.BallPos.Y < pos.Y);
    }

    // The panel names the bowler as he stands at the end of the ball.
    [Theory]
    [InlineData(BOWLER_TYPE.FAST, true, "Right Arm Fast", "Over the Wicket")]
    [InlineData(BOWLER_TYPE.FAST, false, "Right Arm Fast", "Round the Wicket")]
    [InlineData(BOWLER_TYPE.OFF_SPIN, false, "Off Spin", "Round the Wicket")]
    [InlineData(BOWLER_TYPE.OFF_SPIN, true, "Off Spin", "Over the Wicket")]
    public void TheNextBallPanelNamesTheBowlerAndHisSideOfTheWicket(BOWLER_TYPE type, bool over, string info, string side)
    {
        // The dot brings the count to 3, where no change of bowler is due, so the panel must show
        // exactly what SetBowler set.
        var rig = MatchRig.Start(ballCount: 2);
        rig.Gpc.Bowler.SetBowler(type, over);
        BookDots(1);

        rig.Gpc.EndBallCycle();

        var panel = rig.Gpc.NextBallPause;
        Assert.True(panel.Obj.ActiveSelf);
        Assert.Equal(info, panel.BowlInfo!.Text);
        Assert.Equal(side, panel.BowlSide!.Text);
    }

    /// <summary>
    /// Raises the ball count by n without bowling, each ball scoring no runs. This reaches a change
    /// of bowler quickly.
    /// </summary>
    private static void BookDots(int n)
    {
        for (int i = 0; i < n; i++)
        {
            ChallengeManager.GetInstance().UpdateScore(0, false);
        }
    }

    /// <summary>
    /// Starts the run-up and steps the host until the ball becomes the bowler's, keeping the frame
    /// seen before each step. Release must come in the very step that moves from frame - 1 to
    /// frame; one that came late within the frame would leave both values equal and fail.
    /// </summary>
    private static void AssertReleaseOn(MatchRig rig, AnimationManager runUp, int frame)
    {
        rig.Gpc.SetPauseState(false);
        Assert.True(rig.RunUntil(() => runUp.PlayingAnim));
        // If the ball were already released, the loop would not run and -1 would fail the last
        // check.
        int before = -1;
        while (rig.Ball.BallState != BallDynamics.BALL_STATE.BOWLER_BALL)
        {
            before = runUp.GetActiveFrameIndex();
            rig.Host.Step();
            Assert.True(runUp.PlayingAnim);
        }
        Assert.Equal(frame, runUp.GetActiveFrameIndex());
        Assert.Equal(frame - 1, before);
    }
}
