using RunChase.Model;
using RunChase.Players;
using RunChase.Tests.Assets;
using RunChase.Tests.Play;
using static RunChase.Play.GamePlayController;

namespace RunChase.Tests.Hud;

/// <summary>The scoreboard in the stands, the end of a ball's effects and the footer once the chase is decided.</summary>
public class MatchScreenTests
{
    [Fact]
    public void TheScoreboardShowsTheLiveFiguresAndEachBoundaryAndWicketAsItHappens()
    {
        GeneratedAssets.Use();
        var rig = MatchRig.Start();
        var hud = rig.Gpc.HudElements;
        var board = hud.Scoreboard!;
        rig.Host.Step();
        // The rig's chase: KKR at 0/0 need 300 from 60.
        Assert.Equal(["KKR 0/0", "TARGET 300", "60 BALLS LEFT"], board.Lines);
        Assert.Equal(6 + 9 + 11, board.Obj.GetComponentsInChildren<Platform.SpriteView>().Count); // one lit glyph a letter

        rig.Host.Tap(new System.Numerics.Vector2(540, 150)); // start
        rig.Gpc.NextBallPause.OnFaceBowler();
        hud.ShowBallResult(6, _OUT_TYPE.NOT_OUT, 0, 80f);
        rig.Host.Step();
        Assert.Equal(["", "SIX!", ""], board.Lines);
        Assert.True(rig.RunUntil(() => rig.Gpc.NextBallPause.Obj.ActiveSelf, 10));
        Assert.Equal(["KKR 6/0", "TARGET 300", "59 BALLS LEFT"], board.Lines);
        // Nothing of the boundary outlives its ball: no ribbon is left when the next panel opens.
        Assert.Equal(0, rig.Gpc.ParticlaEmmitingSystem!.Flying);

        rig.Gpc.NextBallPause.OnFaceBowler();
        hud.ShowBallResult(-1, _OUT_TYPE.RUNOUT, 1, 0f);
        rig.Host.Step();
        Assert.Equal("RUN OUT!", board.Lines[1]);
        Assert.True(rig.RunUntil(() => rig.Gpc.NextBallPause.Obj.ActiveSelf, 10));
        Assert.Equal(["KKR 7/1", "TARGET 300", "58 BALLS LEFT"], board.Lines);
    }

    [Theory]
    [InlineData(12, 9, 3, "Score 12 runs from 9 balls")]
    [InlineData(0, 4, 3, "Target reached")]
    [InlineData(0, 0, 10, "Target reached")] // the last ball won it
    [InlineData(5, 0, 3, "Chase lost")]
    [InlineData(5, 7, 10, "Chase lost")]
    public void TheFooterSaysHowADecidedChaseEnded(int runsToMake, int ballToFace, int wickets, string line)
    {
        var c = new ChallengeManager._ChallengeDataBundle { runsToMake = runsToMake, ballToFace = ballToFace, currentWicket = wickets };
        Assert.Equal(line, HUDFooter.ChallengeLine(c));
    }

    [Fact]
    public void TheWinningHitPutsTargetReachedInTheFooterAtOnce()
    {
        using var f = new HudFixture(challenge: HudFixture.Chase(runsToMake: 4, ballToFace: 13));
        f.Hud.ShowBallResult(4, _OUT_TYPE.NOT_OUT, 0, 0f);
        f.Host.Step();
        Assert.Equal("Target reached", f.Hud.FooterManager.InfoString!.Text);
    }
}
