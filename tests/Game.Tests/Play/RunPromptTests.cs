/*
 * Plays one fixed fast delivery with a straight upward swipe and checks how the running controls
 * answer a hit: the pulse on the run button and the automatic call for a single. Both tests go
 * through Drive, which starts the match, times the finger lift and returns the rig with its
 * recorded steps. They then read the live match for the outcome and the steps for where the ball
 * was.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Tests.Play;

public class RunPromptTests
{
    private static readonly Vector2 From = new(540, 500);
    private static readonly Vector2 Up = new(540, 1100);

    // A well-timed grounded straight drive, stopped a few steps after contact or played out.
    private static (MatchRig rig, List<MatchRig.Step> steps) Drive(int? stepsAfterLift = null, bool autoRun = false)
    {
        var rig = MatchRig.Start();
        PlayAids.AutoRunSingles = autoRun;
        double entry = HitTests.EntryTime(rig);
        rig.Gpc.BattingUI.SetShotButtonStateSwitch();
        rig.Gpc.BattingUI.SetShotButtonStateSwitch();
        double lift = entry - 0.29;
        // BowlAndSwipe records the release as the step after the rounded lift step, so n = 28
        // leaves at most 27 steps after it.
        int max = stepsAfterLift is int n ? (int)Math.Round(lift / Time.dt) + n : 2000;
        var steps = rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, 10, 0.6f, 0, 40, lift, From, Up, max);
        return (rig, steps);
    }

    [Fact]
    public void TheRunButtonPulsesAfterContactUntilTheBatsmenGo()
    {
        var (rig, _) = Drive(stepsAfterLift: 28);
        Assert.True(rig.Gpc.CheckBallHit);
        var pulse = SceneObject.Find("RunPulse")!;
        Assert.True(pulse.ActiveInHierarchy);

        rig.Gpc.BattingUI.Rbtw.OnRunState();
        rig.Host.Step();
        Assert.False(pulse.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AutoRunSinglesCallsTheFirstRunJustPastTheInnerRingOnlyWhenOn(bool on)
    {
        var (rig, steps) = Drive(autoRun: on);
        var auto = rig.Gpc.BattingUI.Rbtw.Obj.GetComponent<AutoRunSingles>()!;

        Assert.True(rig.Gpc.CheckBallHit);
        if (!on)
        {
            Assert.Null(auto.CalledAt);
            Assert.Equal(0, rig.Gpc.BattingUI.Rbtw.Runs);
            return;
        }
        var at = Assert.NotNull(auto.CalledAt);
        Assert.True(auto.OutsideRing(at));
        // Called on the first step past the ring: the step before was still inside it.
        int i = steps.FindIndex(s => new Vector2(s.Pos.X, s.Pos.Y) == at);
        // The call position must exactly equal a recorded step. If none matched, i would be -1 and
        // the indexer would throw, which also fails the test.
        Assert.False(auto.OutsideRing(new Vector2(steps[i - 1].Pos.X, steps[i - 1].Pos.Y)));
    }
}
