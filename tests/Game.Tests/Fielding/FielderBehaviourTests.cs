/*
 * Plays whole fielding moves in the built match scene, from the hit through running, catching or
 * picking up to the throw and the booking of the ball. A typical test hits the ball, places one or
 * two fielders relative to the simulated path, calls SelectProperFielder and then steps the host
 * until a state or a booking appears. The order matters, because the choice of fielder reads both
 * the path and the places at the moment of the call. Other tests check facing, scaling and the
 * reset of a fielder directly, without a ball in play.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Tests.Fielding;

public class FielderBehaviourTests
{
    private readonly FieldingScene scene = new();

    private ChallengeManager._ChallengeDataBundle Challenge => scene.Challenge;

    [Fact]
    public void ALoftedShotThatFindsAFielderIsCaughtWhenTheCatchEnds()
    {
        var path = scene.Hit(14, 18, 82.5f);
        var landing = FieldingScene.Flat(path[0].Position);
        // The landing point must lie inside the rope, or the shot could be a boundary and there
        // would be no catch to test.
        Assert.False(FieldingScene.Gpc.CheckPositionOutOfBoundary(landing));
        // The offset puts him about 134 units from the landing point, so he has to run before he
        // can catch.
        scene.StandOnly((4, landing + new Vector2(120, 60)));
        scene.Fielders.SelectProperFielder();
        // A run is started on purpose, so that finding the runners stopped at the catch means
        // something.
        scene.Rbtw.OnRunState();
        int balls = Challenge.currentBall;
        int wickets = Challenge.currentWicket;

        Assert.True(scene.StepUntil(() => scene.Fielder(4).State == _FIELDER_ANIM_TYPE.CATCHING, 3));

        // The catch stops the running at once, but is booked only when the catch is complete.
        Assert.False(scene.Rbtw.isRunning);
        Assert.Equal(balls, Challenge.currentBall);
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, scene.Ball.BallState);
        Assert.True(scene.StepUntil(() => Challenge.currentBall == balls + 1, 2));
        Assert.Equal(wickets + 1, Challenge.currentWicket);
        Assert.Equal(0, ChallengeManager.GetInstance().lastBallRun);
    }

    [Fact]
    public void AGroundShotIsPickedUpAndThrownToTheKeeperOnTheReleaseFrame()
    {
        var path = scene.Hit(4, 30, 82.5f);
        Assert.True(path.Count >= 3);
        var second = FieldingScene.Flat(path[1].Position);
        // He starts 50 units from the second point of the path (40 across, 30 up), which makes
        // that point the one he should run to.
        scene.StandOnly((6, second + new Vector2(-40, 30)));
        scene.Fielders.SelectProperFielder();
        int balls = Challenge.currentBall;
        int wickets = Challenge.currentWicket;

        Assert.True(scene.StepUntil(() => scene.Fielder(6).State == _FIELDER_ANIM_TYPE.PICKING_UP, 3));
        Assert.True(Vector2.Distance(second, FieldingScene.Flat(scene.Fielder(6).Obj.LocalPosition)) < 1);
        Assert.True(scene.StepUntil(() => scene.Fielder(6).State == _FIELDER_ANIM_TYPE.THROWING, 1));
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, scene.Ball.BallState);

        Assert.True(scene.StepUntil(() => scene.Ball.BallState == BallDynamics.BALL_STATE.BALL_RETURN_KEEPER, 1));
        var throwFrom = FieldingScene.Flat(scene.Ball.Obj.LocalPosition);
        // The ball reappears at the thrower's hand and not at his feet, hence a tolerance of 40
        // units where the pick-up above allows less than 1.
        Assert.True(Vector2.Distance(second, throwFrom) < 40, $"thrown from {throwFrom}");
        // The ball has to leave while frame index 4 of the throw is showing. Changing the throw
        // animation's frames or its release point breaks this match between picture and flight.
        Assert.Equal(4, ThrowFrameOnShow(6));

        Assert.True(scene.StepUntil(() => Challenge.currentBall == balls + 1, 4));
        Assert.Equal(wickets, Challenge.currentWicket);
        Assert.Equal(0, ChallengeManager.GetInstance().lastBallRun);
    }

    private int ThrowFrameOnShow(int i) => scene.Fielder(i).CurrentAnimation!.GetActiveFrameIndex();

    [Fact]
    public void AFielderSentToHisOwnSpotWaitsForTheBallAndTakesIt()
    {
        var path = scene.Hit(14, 18, 82.5f);
        // Standing exactly on the first point leaves no distance to run, so this covers the case
        // where there is no direction or speed to work out.
        scene.StandOnly((2, FieldingScene.Flat(path[0].Position)));
        long hitStep = Time.FixedStepCount;
        scene.Fielders.SelectProperFielder();
        Assert.True(scene.Fielders.ShouldField);

        Assert.True(scene.StepUntil(() => scene.Fielder(2).State == _FIELDER_ANIM_TYPE.CATCHING, 3));
        // The arrival time is turned into fixed steps, for instance 1 s at 0.02 s a step is 50
        // steps, and one step of rounding is allowed. A catch before that would take a ball still
        // in flight.
        Assert.True(Time.FixedStepCount - hitStep >= (long)Math.Round(path[0].ETA / Time.dt) - 1);
    }

    /// <summary>
    /// Sectors are 22.5 degrees wide with edges at 11.25, 33.75 and so on, and an angle on an edge
    /// belongs to the sector above it. LEFT spans the wrap at 360, so 348.75 and 0 give the same
    /// answer. The flag tells the mirrored half apart: 168.75 is LEFT again, but flipped.
    /// </summary>
    [Theory]
    [InlineData(0f, _DIRECTION_ID.LEFT, false)]
    [InlineData(11.25f, _DIRECTION_ID.SLIGHT_LEFT_UP, false)]
    [InlineData(33.75f, _DIRECTION_ID.LEFT_UP, false)]
    [InlineData(78.75f, _DIRECTION_ID.BACK, false)]
    [InlineData(101.25f, _DIRECTION_ID.SLIGHT_BACK, true)]
    [InlineData(168.75f, _DIRECTION_ID.LEFT, true)]
    [InlineData(213.75f, _DIRECTION_ID.LEFT_DOWN, true)]
    [InlineData(258.75f, _DIRECTION_ID.FRONT, false)]
    [InlineData(281.25f, _DIRECTION_ID.SLIGHT_FRONT, false)]
    [InlineData(326.25f, _DIRECTION_ID.SLIGHT_LEFT_DOWN, false)]
    [InlineData(348.75f, _DIRECTION_ID.LEFT, false)]
    [InlineData(359.9f, _DIRECTION_ID.LEFT, false)]
    public void SectorsAreClosedBelowAndOpenAbove(float degrees, _DIRECTION_ID dir, bool flipped)
    {
        Assert.Equal((dir, flipped), Fielder.DirectionForAngle(degrees));
    }

    /// <summary>
    /// A heading of (-1, 0) is 180 degrees, which falls in the flipped LEFT sector and so shows as
    /// a negative X scale. Size depends on y alone: 0.9773 at 100, 1 at 0 and 1.0227 at -100. The Y
    /// scale stays positive, or the figure would stand on its head.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, _DIRECTION_ID.BACK, 0.9773f)]
    [InlineData(0, -1, -100, _DIRECTION_ID.FRONT, 1.0227f)]
    [InlineData(-1, 0, 0, _DIRECTION_ID.LEFT, -1f)]
    [InlineData(1, 0, 0, _DIRECTION_ID.LEFT, 1f)]
    public void ARunnerFacesHisTargetAndShrinksWithDepth(float dx, float dy, float y, _DIRECTION_ID dir, float scaleX)
    {
        var f = scene.Fielder(0);
        var pos = new Vector2(300, y);
        f.SetFielderStateAnim(_FIELDER_ANIM_TYPE.RUNNING, pos, pos + new Vector2(dx, dy) * 50, Vector2.Zero);

        Assert.Equal(dir, f.Direction);
        // The animation list is indexed by the direction's number, so its order must follow the
        // enum.
        Assert.Same(f.RunAction.AnimationList[(int)dir], f.CurrentAnimation);
        Assert.Equal(new Vector3(pos, 0), f.CurrentAnimation!.Obj.LocalPosition);
        Assert.Equal(scaleX, f.CurrentAnimation.Obj.LocalScale.X, 4);
        Assert.Equal(Math.Abs(scaleX), f.CurrentAnimation.Obj.LocalScale.Y, 4);

        // A state whose end point is his own position keeps the facing.
        f.SetFielderStateAnim(_FIELDER_ANIM_TYPE.PICKING_UP, pos, pos, Vector2.Zero);
        Assert.Equal(dir, f.Direction);
        Assert.Same(f.PickUpAction.AnimationList[(int)dir], f.CurrentAnimation);
    }

    [Fact]
    public void AResetFielderStandsIdleFacingTheStrikersStumps()
    {
        var f = scene.Fielder(1);
        // From far out on the positive x side the stumps lie almost straight along negative x,
        // which is the flipped LEFT sector.
        f.Reset(new Vector3(900, 60, 0));

        Assert.Equal(_FIELDER_ANIM_TYPE.IDLE, f.State);
        Assert.Equal((_DIRECTION_ID.LEFT, true), (f.Direction, f.Flipped));
        Assert.Same(f.IdleAnimations[(int)_DIRECTION_ID.LEFT], f.CurrentAnimation);
        Assert.True(f.CurrentAnimation!.PlayingAnim);
    }

    [Fact]
    public void ABallThatStopsInsideTheRopeIsFetchedEvenWhenItsPathSaidOtherwise()
    {
        // A soft push that dies in the field, with a predicted path that ended over the rope.
        scene.Hit(0.5f, 4, 10);
        float rope = FieldingScene.RopeAhead;
        // This replaces the path that the hit has just filled in, so it must come after Hit; the
        // ball's real motion stays as it was.
        scene.SetPath((0, rope + 150, 1.5f));
        // Fielder 7 waits near the end of the written path and fielder 5 nearer the bat. Seeing 5
        // run shows that the ball's real track decided.
        scene.StandOnly((5, new Vector2(500, 150)), (7, new Vector2(330, rope - 250)));
        scene.Fielders.SelectProperFielder();
        // The ball's own track dies inside the rope: the nearest man goes for it with the hit.
        Assert.True(scene.Fielders.ShouldField);
        Assert.True(scene.Running(5));
        int balls = Challenge.currentBall;

        Assert.True(scene.StepUntil(() => Challenge.currentBall == balls + 1, 15), "the ball was never fetched");
        Assert.Equal(_FIELDER_ANIM_TYPE.THROWING, scene.Fielder(5).State);
    }

    [Fact]
    public void AFielderReachingHisPointAfterTheBallHasCrossedTheRopeLeavesIt()
    {
        // A hard grounder to third man, but the fielder is sent to a point it will have passed.
        var path = scene.Hit(2, 30, 300);
        var first = FieldingScene.Flat(path[0].Position);
        // Covering 200 units in 2.5 s paces him at 1.6 units a step, slow enough for the hard-hit
        // ball to reach the rope first.
        scene.SetPath((first.X, first.Y, 2.5f));
        scene.StandOnly((3, first + new Vector2(0, 200)));
        scene.Fielders.SelectProperFielder();
        int balls = Challenge.currentBall;

        Assert.True(scene.StepUntil(() => scene.Fielder(3).State != _FIELDER_ANIM_TYPE.RUNNING, 4));

        Assert.Equal(_FIELDER_ANIM_TYPE.IDLE, scene.Fielder(3).State);
        // The ball still counts as hit and not as held, so the four came from the rope and he
        // never took the ball.
        Assert.Equal(BallDynamics.BALL_STATE.BALL_HIT_BATSMAN, scene.Ball.BallState);
        Assert.Equal(balls + 1, Challenge.currentBall);
        Assert.Equal(4, ChallengeManager.GetInstance().lastBallRun);
    }
}
