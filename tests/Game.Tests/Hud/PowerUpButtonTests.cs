/*
 * Follows the two power-ups offered on the next-ball panel from button to charge. Super Shot is
 * ticked on the panel, paid for when the bowler is faced and cleared when the next panel opens.
 * Reverse Ball is paid for on confirming its popup and puts the challenge back to where it stood
 * before the last ball. Tests compare the button, the selection in PowerUpUI and the owned count
 * in PowerUpData, which have to agree at each stage.
 */
using RunChase.Model;
using static RunChase.Model.PowerUpData;
using static RunChase.Play.GamePlayController;

namespace RunChase.Tests.Hud;

public class PowerUpButtonTests
{
    private const string SuperShot = "PauseCanvas/NextBallInfo/SuperShot/Icon";
    private const string ReverseBall = "PauseCanvas/NextBallInfo/ReverseBall/Icon";

    [Fact]
    public void SuperShotIsChargedOnFacingAndLastsOneBall()
    {
        using var f = new HudFixture(superShots: 2);
        var select = f.Hud.PowerUpUI;
        f.OpenPanel(isFirstBall: true);
        Assert.True(f.Hud.PwBtn_SuperShot!.Obj.ActiveSelf);
        Assert.Equal("x2", f.Hud.PwBtn_SuperShot.CountText.Text);

        // Ticking selects the power-up and lights its HUD slot, but the owned count is not reduced
        // until the ball is faced.
        f.Click(SuperShot);
        Assert.True(select.CheckActive(PW_ID.SUPER_SHOT));
        Assert.True(select.PwHudSlots[0].Obj.ActiveSelf);

        f.Click("PauseCanvas/NextBallInfo/FaceBowler");
        Assert.Equal(1, PowerUpData.GetInstance().GetPowerUpCount(PW_ID.SUPER_SHOT));
        Assert.Equal("x1", f.Hud.PwBtn_SuperShot.CountText.Text);
        Assert.True(select.CheckActive(PW_ID.SUPER_SHOT)); // in force for the ball being bowled

        // Opening the next panel ends the ball the shot was bought for: the selection and the slot
        // are cleared, and the count stays at 1 because nothing more is charged.
        f.OpenPanel(isFirstBall: false);
        Assert.False(f.Hud.PwBtn_SuperShot.Selected);
        Assert.False(select.CheckActive(PW_ID.SUPER_SHOT));
        Assert.False(select.PwHudSlots[0].Obj.ActiveSelf);
        Assert.Equal(1, PowerUpData.GetInstance().GetPowerUpCount(PW_ID.SUPER_SHOT));
    }

    [Fact]
    public void SuperShotTickedAndUntickedBeforeFacingIsNotCharged()
    {
        using var f = new HudFixture(superShots: 1);
        f.OpenPanel(isFirstBall: true);
        f.Click(SuperShot);
        // The second click takes the tick back, so facing the bowler finds nothing to charge and
        // the count stays at 1.
        f.Click(SuperShot);
        f.Click("PauseCanvas/NextBallInfo/FaceBowler");

        Assert.Equal(1, PowerUpData.GetInstance().GetPowerUpCount(PW_ID.SUPER_SHOT));
        Assert.False(f.Hud.PowerUpUI.CheckActive(PW_ID.SUPER_SHOT));
    }

    /// <summary>
    /// One owned on the first ball shows Super Shot but not Reverse Ball, as there is no earlier
    /// ball to undo; with none owned, neither button appears.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    public void ButtonsShowOnlyWhenOwned_ReverseBallNeverOnTheFirstBall(int owned, bool firstBall, bool reverseShown)
    {
        using var f = new HudFixture(superShots: owned, reverseBalls: owned);
        f.OpenPanel(firstBall);
        Assert.Equal(owned > 0, f.Hud.PwBtn_SuperShot!.Obj.ActiveSelf);
        Assert.Equal(reverseShown, f.Hud.PwBtn_ReverseBall!.Obj.ActiveSelf);
    }

    [Fact]
    public void ReverseBallUndoesTheLastBallOnlyOnce()
    {
        using var f = new HudFixture(reverseBalls: 2);
        // The challenge before the ball is kept as the yardstick for the undo.
        var start = f.Challenge;
        // A catch costs a ball and a wicket, giving the undo both to restore.
        f.Hud.ShowBallResult(-1, _OUT_TYPE.CAUGHT, 0, 0f);
        // Three seconds let the result pass before the panel is opened.
        f.Host.RunSeconds(3);
        f.OpenPanel(isFirstBall: false);

        f.Click(ReverseBall);
        Assert.True(f.Hud.ReverseBallPopup!.ActiveSelf);
        f.Click("PauseCanvas/ReverseBallPopup/Panel/Yes");

        var c = f.Challenge;
        Assert.Equal(start.currentBall, c.currentBall);
        Assert.Equal(start.currentWicket, c.currentWicket);
        Assert.Equal(start.ballToFace, c.ballToFace);
        // The footer must be redrawn as well, back to 88/3 with the default chase.
        Assert.Equal(start.currentRun + "/" + start.currentWicket, f.Hud.FooterManager.Score!.Text);
        Assert.Equal(1, PowerUpData.GetInstance().GetPowerUpCount(PW_ID.REVERSE_BALL));
        Assert.False(f.Hud.ReverseBallPopup.ActiveSelf);
        Assert.False(f.Hud.PwBtn_ReverseBall!.Obj.ActiveSelf);

        // A second confirmation before another ball is bowled changes nothing.
        f.Hud.ReverseBallConfirm();
        // The button is hidden by now, so the confirmation is called directly. The count staying
        // at 1 shows that a repeat neither undoes an earlier ball nor charges again.
        Assert.Equal(start.currentBall, f.Challenge.currentBall);
        Assert.Equal(1, PowerUpData.GetInstance().GetPowerUpCount(PW_ID.REVERSE_BALL));
    }
}
