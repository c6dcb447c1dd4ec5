using System.Numerics;
using RunChase.Tests.Fielding;
using RunChase.Play;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Tests.Match;

public class DeadBallTests
{
    [Fact]
    public void ABallThatStopsInsideTheRopeWithNobodySentIsFetchedAndTheBallEnds()
    {
        var scene = new FieldingScene();
        // A soft push that rolls to a stop near the pitch, while the path promised a boundary.
        scene.Hit(0, 2, 60f);
        scene.SetPath((0, 1700, 1.5f));
        scene.StandOnly((7, new Vector2(330, 1400)), (2, new Vector2(600, 500)));
        scene.Fielders.SelectProperFielder();
        Assert.False(scene.Fielders.ShouldField);
        int before = scene.Challenge.currentBall;

        Assert.True(scene.StepUntil(() => scene.Fielders.ShouldField, 8), "nobody went for the dead ball");
        var lying = FieldingScene.Flat(scene.Ball.Obj.LocalPosition);
        Assert.False(FieldingScene.Gpc.CheckPositionOutOfBoundary(lying));
        Assert.Equal(_FIELDER_ANIM_TYPE.RUNNING, scene.Fielder(2).State);
        Assert.Equal(lying, FieldingScene.Flat(scene.Fielder(2).TargetRun));

        Assert.True(scene.StepUntil(() => scene.BallsBooked(before) == 1, 10), "the ball never ended: " + RunChase.Shell.ComputerBatsmanScorebook.Describe());
        Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, scene.Ball.BallState);
    }
}
