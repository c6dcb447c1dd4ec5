/*
 * Follows the scale of the timing grade through its life: 0 at the start, full at 0.3 and 0.7
 * seconds, 0 again at 1.4. A second grade is cut short by a ball result after 0.1 seconds.
 */
using static RunChase.Play.GamePlayController;

namespace RunChase.Tests.Hud;

public class TimingGradeTests
{
    [Fact]
    public void TheGradePopsUpStaysAMomentAndShrinksAwayAndAResultTakesItsPlace()
    {
        using var f = new HudFixture();
        var panel = f.Hud.BallCycleFeedBack;
        var grade = panel.TimingResult!.Obj;

        panel.ShowTiming(RunChase.Play.BallResult._HIT_TIMING.PERFECT);
        Assert.True(grade.ActiveSelf);
        // The object is active before it can be seen, since growth starts from scale 0.
        Assert.Equal(0f, grade.LocalScale.X);
        f.Host.RunSeconds(0.3);
        Assert.Equal(1f, grade.LocalScale.X, 3);
        f.Host.RunSeconds(0.4);
        Assert.Equal(1f, grade.LocalScale.X, 3);
        f.Host.RunSeconds(0.7);
        Assert.Equal(0f, grade.LocalScale.X, 3);

        // A grade still growing when the ball's result comes is put away at once.
        panel.ShowTiming(RunChase.Play.BallResult._HIT_TIMING.LATE);
        f.Host.RunSeconds(0.1);
        f.Hud.ShowBallResult(2, _OUT_TYPE.NOT_OUT, 0, 0f);
        f.Host.Step(2);
        Assert.False(grade.ActiveSelf);
    }
}
