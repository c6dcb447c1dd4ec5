/*
 * Covers pausing, resuming and quitting through the HUD, using real clicks on object paths and the
 * Escape key. The controller's GamePaused flag, the next-ball panel and the pause screen are
 * checked together, because an open panel also holds the game paused: resuming returns to the
 * state before the pause, not simply to play. Further tests check the quit question that replaces
 * the pause screen, and the batting-aid switches, whose settings go to Prefs.
 */
namespace RunChase.Tests.Hud;

public class PauseTests
{
    [Fact]
    public void PauseWithThePanelOpen_ResumeBringsThePanelBackAndStaysPaused()
    {
        using var f = new HudFixture(superShots: 1);
        f.OpenPanel(isFirstBall: true);
        // Super Shot is ticked before pausing so that its selection can be checked after the panel
        // has been hidden and shown again.
        f.Click("PauseCanvas/NextBallInfo/SuperShot/Icon");

        f.Click("HudCanvas/HUD/PauseButton");
        Assert.True(f.Gpc.GamePaused);
        Assert.False(f.Panel.Obj.ActiveSelf);
        Assert.True(f.Pause.Obj.ActiveSelf);
        Assert.False(f.Gpc.PauseButton!.ActiveSelf);

        f.Click("PauseCanvas/PauseMenu/Panel/BtnResume");
        Assert.False(f.Pause.Obj.ActiveSelf);
        Assert.True(f.Panel.Obj.ActiveSelf);
        // Resuming leaves the game paused here, since the reopened panel still waits for the
        // player to face the ball.
        Assert.True(f.Gpc.GamePaused);
        Assert.True(f.Gpc.PauseButton.ActiveSelf);
        Assert.True(f.Hud.PwBtn_SuperShot!.Selected); // the choice made before the pause is kept

        f.Click("PauseCanvas/NextBallInfo/FaceBowler");
        Assert.False(f.Gpc.GamePaused);
        Assert.False(f.Panel.Obj.ActiveSelf);
    }

    [Fact]
    public void PauseDuringPlay_ResumeLiftsThePause()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        // Facing the bowler closes the panel, so the pause that follows starts from play and
        // resuming must lift it without reopening the panel.
        f.Click("PauseCanvas/NextBallInfo/FaceBowler");

        f.Click("HudCanvas/HUD/PauseButton");
        Assert.True(f.Gpc.GamePaused);
        f.Click("PauseCanvas/PauseMenu/Panel/BtnResume");
        Assert.False(f.Gpc.GamePaused);
        Assert.False(f.Panel.Obj.ActiveSelf);
    }

    [Fact]
    public void ThePauseScreenBlocksThePanelBelowIt()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        // Host.Click throws for a target it cannot click. With the pause screen open the button is
        // out of reach, so a second pause cannot be laid over the first.
        Assert.Throws<InvalidOperationException>(() => f.Host.Click("HudCanvas/HUD/PauseButton"));
    }

    [Fact]
    public void ChallengeMessageNamesRunsAndBallsLeft()
    {
        using var f = new HudFixture(challenge: HudFixture.Chase(runsToMake: 12, ballToFace: 9));
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        Assert.Equal("Only 12 runs remaining from 9 balls to complete this challenge", f.Pause.ChallengeString!.Text);
    }

    [Fact]
    public void QuitAsksFirstAndCancelReturnsToThePauseScreen()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        f.Click("PauseCanvas/PauseMenu/Panel/BtnHome/Icon");
        Assert.True(f.Pause.QuitPopup!.ActiveSelf);
        // The question takes the place of the pause screen, and Cancel swaps them back, so the two
        // are not shown together.
        Assert.False(f.Pause.Obj.ActiveSelf);
        f.Click("PauseCanvas/QuitPopup/Panel/Cancel");
        Assert.False(f.Pause.QuitPopup.ActiveSelf);
        Assert.True(f.Pause.Obj.ActiveSelf);
    }

    [Fact]
    public void TheQuitQuestionDimsTheFieldBelowIt()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        f.Click("PauseCanvas/PauseMenu/Panel/BtnHome/Icon");
        f.Host.Step();
        var drawn = f.Host.DrawList();
        // The parent is checked as well as the name, so another object called Dimmer cannot
        // satisfy the search.
        int dim = drawn.FindIndex(d => d.Obj.Name == "Dimmer" && d.Obj.Parent == f.Pause.QuitPopup);
        int question = drawn.FindIndex(d => d.Text == "Quit this match and go back to the menu?");
        Assert.True(dim >= 0, "the quit question's dimmer is not drawn");
        // Later entries are drawn over earlier ones, so the question must come after the dimmer or
        // it would be darkened too.
        Assert.True(question > dim);
        // An alpha of 150 out of 255 is the least that counts as dimming, about 59 percent.
        Assert.True(drawn[dim].Color.A >= 150);
        Assert.Equal(0, drawn[dim].Rect.X, 1f);
        Assert.Equal(0, drawn[dim].Rect.Y, 1f);
        // Together with the zero origin above, this makes the dimmer cover the whole canvas,
        // within one unit.
        Assert.Equal(RunChase.Platform.Canvas.Width, drawn[dim].Rect.Width, 1f);
        Assert.Equal(RunChase.Platform.Canvas.Height, drawn[dim].Rect.Height, 1f);
    }

    [Fact]
    public void TheBackKeyPausesAndResumes()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("PauseCanvas/NextBallInfo/FaceBowler");

        f.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
        f.Host.Step();
        Assert.True(f.Gpc.GamePaused);
        Assert.True(f.Pause.Obj.ActiveSelf);

        // The same key closes the pause screen, and since no panel was open play goes on.
        f.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
        f.Host.Step();
        Assert.False(f.Gpc.GamePaused);
        Assert.False(f.Pause.Obj.ActiveSelf);
    }

    [Theory]
    [InlineData("TimingHelp", "TIMING HELP", RunChase.Model.PlayAids.TimingHelpKey)]
    [InlineData("AutoRunSingles", "AUTO-RUN SINGLES", RunChase.Model.PlayAids.AutoRunSinglesKey)]
    public void BattingAidsStartOffAndTheirSwitchesStoreThem(string name, string title, string key)
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        string path = "PauseCanvas/PauseMenu/Aids/" + name;
        var label = RunChase.Platform.SceneObject.Find(path + "/Label")!.GetComponent<RunChase.Platform.UiText>()!;
        Assert.Equal(title + ": OFF", label.Text);
        // A default of 0 lets this pass whether the setting is missing or stored as off.
        Assert.Equal(0, RunChase.Platform.Prefs.GetInt(key, 0));

        f.Click(path);
        Assert.Equal(title + ": ON", label.Text);
        Assert.Equal(1, RunChase.Platform.Prefs.GetInt(key, 0));

        f.Click(path);
        Assert.Equal(title + ": OFF", label.Text);
        // The default is now 1, so reading 0 proves that switching off wrote a value and did not
        // just leave the key absent.
        Assert.Equal(0, RunChase.Platform.Prefs.GetInt(key, 1));
    }

    // In the nets and while coached the ring is held on: the switch says so and leaves the setting alone.
    [Fact]
    public void TimingHelpHeldOnReadsOnAndCannotBeSwitched()
    {
        using var f = new HudFixture();
        // The flag is static, so the finally block must clear it even when an assertion fails, or
        // later tests would find the help held on. It is set before the pause screen opens so that
        // the label is drawn from it.
        RunChase.Players.TimingHelp.Forced = true;
        try
        {
            f.OpenPanel(isFirstBall: true);
            f.Click("HudCanvas/HUD/PauseButton");
            string path = "PauseCanvas/PauseMenu/Aids/TimingHelp";
            var label = RunChase.Platform.SceneObject.Find(path + "/Label")!.GetComponent<RunChase.Platform.UiText>()!;
            Assert.Equal("TIMING HELP: ON", label.Text);

            f.Click(path);
            Assert.Equal("TIMING HELP: ON", label.Text);
            // Getting the default of -1 back means that nothing was stored under the key, neither
            // on nor off.
            Assert.Equal(-1, RunChase.Platform.Prefs.GetInt(RunChase.Model.PlayAids.TimingHelpKey, -1));
        }
        finally
        {
            RunChase.Players.TimingHelp.Forced = false;
        }
    }
}
