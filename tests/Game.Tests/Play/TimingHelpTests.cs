using System.Numerics;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.BowlerAttribute;
using HIT = RunChase.Play.BallResult._HIT_TIMING;
using Shot = RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;

namespace RunChase.Tests.Play;

public class TimingHelpTests : IDisposable
{
    private static readonly Vector2 From = new(540, 500);
    private static readonly Vector2 Up = new(540, 1100);

    public void Dispose() => TimingHelp.Forced = false;

    private static TimingHelp Help() => SceneObject.Find("TimingHelp")!.GetComponent<TimingHelp>()!;

    // Seconds after the release at which the help says to let go of a lofted straight drive,
    // read on the delivery's first step; and whether the rings showed on the way.
    private static (double best, bool ringsShown) BestRelease(bool forced)
    {
        var rig = MatchRig.Start();
        TimingHelp.Forced = forced;
        double? best = null;
        bool shown = false;
        rig.Bowl(BOWLER_TYPE.FAST, 300, 10, 0.6f, 0, 40, each: () =>
        {
            if (rig.Ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL)
            {
                best ??= Time.FixedTimeDouble - ReleasedAt(rig) + Help().UntilBestRelease(Shot.LOFTED_STRAIGHT_DRIVE);
                shown |= Help().Closing.Obj.ActiveInHierarchy;
            }
        });
        return (best!.Value, shown);
    }

    private static double releasedAt = -1;

    private static double ReleasedAt(MatchRig rig)
    {
        if (releasedAt < 0 || rig.Ball.SimulatedFieldPositions.Count == 0)
        {
            releasedAt = Time.FixedTimeDouble - Time.dt;
        }
        return releasedAt;
    }

    [Fact]
    public void TheRingsShowOnlyWhenTheHelpIsOn()
    {
        releasedAt = -1;
        Assert.True(BestRelease(forced: true).ringsShown);
        releasedAt = -1;
        Assert.False(BestRelease(forced: false).ringsShown);
    }

    // Letting go when the rings meet is perfect; the label then says by how much a release missed.
    [Theory]
    [InlineData(0.0, HIT.PERFECT, -25, 25)]
    [InlineData(0.1, HIT.JUST_LATE, 75, 125)]
    [InlineData(-0.1, HIT.JUST_EARLY, -125, -75)]
    [InlineData(0.2, HIT.LATE, 175, 225)]
    public void ReleasingWhenTheRingsMeetIsPerfectAndTheOffsetIsShownInMilliseconds(double late, HIT grade, int minMs, int maxMs)
    {
        releasedAt = -1;
        double best = BestRelease(forced: true).best;
        var rig = MatchRig.Start();
        TimingHelp.Forced = true;

        // The rig's finger lifts on the frame after the time it is given.
        double lift = best + late - Time.dt;
        rig.BowlAndSwipe(BOWLER_TYPE.FAST, 300, 10, 0.6f, 0, 40, lift, From, Up, maxSteps: (int)(lift / Time.dt) + 30);

        Assert.Equal(grade, rig.Gpc.LastTiming);
        double ms = rig.Gpc.Batsman.ReleaseOffset * 1000;
        Assert.InRange(ms, minMs, maxMs);
        var label = Help().Offset;
        Assert.True(label.Obj.ActiveInHierarchy);
        Assert.Equal(TimingHelp.OffsetText(rig.Gpc.Batsman.ReleaseOffset), label.Text);
    }

    [Theory]
    [InlineData(0.0351, "35 ms LATE")]
    [InlineData(-0.012, "12 ms EARLY")]
    [InlineData(0.0004, "ON TIME")]
    public void OffsetTexts(double seconds, string text)
    {
        Assert.Equal(text, TimingHelp.OffsetText(seconds));
    }
}
