using System.Numerics;
using RunChase.Play;
using RunChase.Platform;
using HIT = RunChase.Play.BallResult._HIT_TIMING;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;
using Type = RunChase.Players.BattingControl.SHOT_TYPE;

namespace RunChase.Tests.Batting;

public class TimingTests
{
    private const double Frame = HeadlessHost.DefaultFrame;

    // When (game seconds) the delivery of this seed first comes within the hit region, unplayed.
    private static (double Time, float X) RegionEntry(int seed)
    {
        var s = StartBall(seed);
        var ball = s.Gpc.Ball;
        float top = s.Gpc.StrikerBatPos + 80f;
        Assert.True(s.Host.RunUntil(() => ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL && ball.Obj.LocalPosition.Y <= top, 10));
        return (Time.NowDouble, ball.Obj.LocalPosition.X);
    }

    private static BattingScene StartBall(int seed)
    {
        var s = new BattingScene(seed);
        s.Gpc.InitiateNextBall();
        s.FaceBowler();
        return s;
    }

    // Releases a swipe straight up `lead` seconds before the ball reaches the region; the grade shown.
    private static HIT? GradeFor(int seed, Type type, double entry, double lead, float angle = 90f, PW_ID power = PW_ID.NONE)
    {
        var s = StartBall(seed);
        if (power != PW_ID.NONE)
        {
            s.Gpc.HudElements.PowerUpUI.EnableHudShow(power);
        }
        s.SelectType(type);
        double release = entry - lead;
        Assert.True(s.Host.RunUntil(() => Time.NowDouble >= release - 3 * Frame - 1e-9, 10));
        var from = BattingScene.PlayArea;
        var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
        s.Host.Press(from);
        s.Host.MoveTo(from + (dir * 250f));
        s.Host.MoveTo(from + (dir * 500f));
        s.Host.Release();
        Assert.True(s.Batsman.isPlayingShot || s.Gpc.CheckBallHit);
        s.Host.RunUntil(() => s.Gpc.CheckBallHit || !s.Batsman.isPlayingShot, 2);
        return s.GradeShown();
    }

    // Sweeping the release over a whole shot: every grade from late to early comes in order, and a
    // human has a PERFECT window of about a tenth of a second.
    [Theory]
    [InlineData(Type.DEFENSIVE)]
    [InlineData(Type.GROUNDED)]
    public void ReleaseTimeGivesEveryGradeInOrderWithAPerfectWindowOfAboutATenth(Type type)
    {
        const int seed = 11;
        var (entry, x) = RegionEntry(seed);
        Assert.InRange(x, -100f, 100f); // inside the straight drive's reach

        var grades = new List<(double Lead, HIT? Grade)>();
        for (double lead = 0.02; lead < 0.75; lead += Frame)
        {
            grades.Add((lead, GradeFor(seed, type, entry, lead)));
        }

        var order = new HIT?[] { HIT.LATE, HIT.JUST_LATE, HIT.PERFECT, HIT.JUST_EARLY, HIT.EARLY, null };
        int at = 0;
        foreach (var (lead, grade) in grades)
        {
            while (at < order.Length && order[at] != grade)
            {
                at++;
            }
            Assert.True(at < order.Length, $"grade {grade} out of order at {lead:0.000} s");
        }
        foreach (var g in order)
        {
            Assert.Contains(grades, r => r.Grade == g);
        }
        double perfect = grades.Count(r => r.Grade == HIT.PERFECT) * Frame;
        Assert.InRange(perfect, 0.095, 0.155);
    }

    [Fact]
    public void OnceTheBallMetTheBatSwipesAreIgnored()
    {
        const int seed = 11;
        var (entry, _) = RegionEntry(seed);
        var s = StartBall(seed);
        s.SelectType(Type.GROUNDED);
        // The swipe takes five frames: lifted about 0.32 s before the ball arrives.
        Assert.True(s.Host.RunUntil(() => Time.NowDouble >= entry - 0.32 - (5 * Frame), 10));
        s.Swipe(BattingScene.PlayArea, new Vector2(0f, 500f));
        Assert.True(s.Host.RunUntil(() => s.Gpc.CheckBallHit, 1));
        Assert.Equal(HIT.PERFECT, s.GradeShown());
        Assert.True(s.Host.RunUntil(() => !s.Batsman.isPlayingShot, 1));

        s.Swipe(BattingScene.PlayArea, new Vector2(300f, 0f));
        Assert.False(s.Batsman.isPlayingShot);
        Assert.Equal(RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID.NORMAL_STRAIGHT_DRIVE, s.Batsman.CurrentAnimId);
    }

    // This delivery passes about 20 units off the side of the pads: outside an on drive's reach
    // (it ends at 10) unless an accuracy power-up halves the offset and widens the reach; a super
    // shot connects on the shot's first step, perfectly timed, however early the swing.
    [Theory]
    [InlineData(PW_ID.NONE, 120f, 0.32, null)]
    [InlineData(PW_ID.GOLD_ACCURACY, 120f, 0.32, HIT.PERFECT)]
    [InlineData(PW_ID.IRON_ACCURACY, 120f, 0.32, HIT.PERFECT)]
    [InlineData(PW_ID.NONE, 90f, 1.2, null)]
    [InlineData(PW_ID.SUPER_SHOT, 90f, 1.2, HIT.PERFECT)]
    public void PowerUpsReachWideBallsAndTheSuperShotAlwaysConnects(PW_ID power, float angle, double lead, HIT? expected)
    {
        const int seed = 11;
        var (entry, x) = RegionEntry(seed);
        Assert.InRange(x, 15f, 30f);
        Assert.Equal(expected, GradeFor(seed, Type.GROUNDED, entry, lead, angle, power));
    }
}
