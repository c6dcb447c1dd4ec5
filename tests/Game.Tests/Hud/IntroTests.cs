using RunChase.Shell;

namespace RunChase.Tests.Hud;

public class IntroTests
{
    [Theory]
    [InlineData(true, "India", "88/3 (10.0 Over)", "England", "Yet to bat")]
    [InlineData(false, "England", "150/6 (20.0 Over)", "India", "88/3 (10.0 Over)")]
    public void TheIntroShowsBothSidesInBattingOrderAndTheTarget(bool firstInnings, string t1, string t1Score, string t2, string t2Score)
    {
        using var f = new HudFixture(challenge: HudFixture.Chase(runsToMake: 30, ballToFace: 18, firstInnings));
        var intro = LoadingScreen.Build(f.Gpc, f.IntroCanvas);
        f.Host.Step();

        Assert.True(intro.Obj.ActiveInHierarchy);
        Assert.Equal(t1, intro.T1Name!.Text);
        Assert.Equal(t1Score, intro.T1Score!.Text);
        Assert.Equal(t2, intro.T2Name!.Text);
        Assert.Equal(t2Score, intro.T2Score!.Text);
        Assert.Equal("Score 30 runs in 18 balls to help IND win.", intro.ChallengeText!.Text);
    }

    [Theory]
    [InlineData(47, 2, 20, "47/2 (3.2 Over)")]
    [InlineData(0, 0, 0, "0/0 (0.0 Over)")]
    [InlineData(150, 6, 120, "150/6 (20.0 Over)")]
    public void ScoreLines(int runs, int wickets, int balls, string text)
    {
        Assert.Equal(text, LoadingScreen.ScoreLine(runs, wickets, balls));
    }
}
