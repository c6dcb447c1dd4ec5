using System.Numerics;
using RunChase.Autoplay;
using RunChase.Tests.Fielding;
using RunChase.Play;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Tests.Match;

public class DeadBallTests
{
    [Theory]
    // A soft push that rolls to a stop near the pitch.
    [InlineData(0f, 2f, 60f)]
    // A hard straight drive: its landing points run over the rope, its own flight slows and dies short of it.
    [InlineData(3f, 28f, 84f)]
    public void ABallPredictedOverTheRopeThatDiesInsideIsCutOffOnItsRealTrackAtOnce(float elevation, float speed, float direction)
    {
        var scene = new FieldingScene();
        scene.Hit(elevation, speed, direction);
        var (track, crosses) = scene.Ball.PredictLiveTrack();
        Assert.False(crosses);
        if (speed > 10)
        {
            // The landing points the flight itself predicted end over the rope.
            Assert.True(FieldingScene.Gpc.CheckPositionOutOfBoundary(FieldingScene.Flat(scene.Ball.SimulatedFieldPositions[^1].Position)));
        }
        scene.SetPath((0, FieldingScene.RopeAhead + 50, 1.5f));
        var rest = FieldingScene.Flat(track[^1].Position);
        scene.StandOnly((7, new Vector2(-700, 1300)), (2, rest + new Vector2(400, -300)));
        int before = scene.Challenge.currentBall;
        int wickets = scene.Challenge.currentWicket;

        scene.Fielders.SelectProperFielder();

        // Sent with the hit, to a point the ball itself will pass after it has bounced.
        Assert.True(scene.Fielders.ShouldField);
        Assert.Equal(_FIELDER_ANIM_TYPE.RUNNING, scene.Fielder(2).State);
        var target = FieldingScene.Flat(scene.Fielder(2).TargetRun);
        Assert.Contains(track, p => FieldingScene.Flat(p.Position) == target);
        Assert.False(scene.Running(7));

        Assert.True(scene.StepUntil(() => scene.BallsBooked(before) == 1, 10), "the ball never ended: " + ComputerBatsmanScorebook.Describe());
        Assert.Equal(_FIELDER_ANIM_TYPE.THROWING, scene.Fielder(2).State);
        // Picked up off the ground and thrown in, not caught.
        Assert.Equal(wickets, scene.Challenge.currentWicket);
    }

    [Fact]
    public void TheRealTrackOfAHitBallMatchesItsFlightStepByStep()
    {
        var scene = new FieldingScene();
        scene.Hit(6f, 26f, 70f);
        var (track, _) = scene.Ball.PredictLiveTrack();
        Assert.NotEmpty(track);

        // The ball as it flies, sampled once it has bounced, lies on the predicted track at the same moments.
        int checkedSteps = 0;
        for (int step = 1; step <= track.Count && checkedSteps < 30; step++)
        {
            scene.Host.Step();
            if (!scene.Ball.BallDroppedOnce || scene.Ball.BallState != BallDynamics.BALL_STATE.BALL_HIT_BATSMAN)
            {
                continue;
            }
            var at = FieldingScene.Flat(scene.Ball.Obj.LocalPosition);
            Assert.Contains(track, p => Vector2.Distance(FieldingScene.Flat(p.Position), at) < 0.01f);
            checkedSteps++;
        }
        Assert.True(checkedSteps >= 10, "too few bounced steps seen: " + checkedSteps);
    }
}
