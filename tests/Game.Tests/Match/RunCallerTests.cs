using System.Numerics;
using RunChase.Autoplay;
using RunChase.Tests.Fielding;
using RunChase.Play;
using RunChase.Platform;

namespace RunChase.Tests.Match;

public class RunCallerTests
{
    [Theory]
    // From the ring, from the deep straight, from deep square.
    [InlineData(450f, 300f)]
    [InlineData(250f, 1450f)]
    [InlineData(-1300f, 200f)]
    public void ItJudgesAThrowInTheAirBySeeingItLeaveTheHand(float x, float y)
    {
        var scene = new FieldingScene();
        var caller = new ComputerBatsmanRunCaller();
        caller.Begin(FieldingScene.Gpc);
        scene.Ball.SetBallReturnToKeeper(new Vector2(x, y), 170, false);
        double thrown = Time.NowDouble;
        var estimates = new List<(double at, double back)>();

        bool arrived = scene.StepUntil(() =>
        {
            if (scene.Ball.BallState != BallDynamics.BALL_STATE.BALL_RETURN_KEEPER)
            {
                return true;
            }
            caller.Decide(FieldingScene.Gpc, Time.NowDouble, HeadlessHost.DefaultFrame);
            estimates.Add((Time.NowDouble, caller.LastEstimate));
            return false;
        }, 5);

        Assert.True(arrived);
        double landed = Time.NowDouble;
        Assert.True(estimates.Count > 10);
        // Every look, early or late in the throw, tells the time still to go within a tenth of a second.
        Assert.All(estimates, e => Assert.InRange(e.back - (landed - e.at), -0.12, 0.12));
        Assert.InRange(landed - thrown, 0.7, 1.6);
    }
}
