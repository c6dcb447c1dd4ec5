/*
 * Drives Escape and window focus changes through the headless host and checks which dialog, panel
 * or screen reacts. Match tests use HudFixture when they need the next-ball panel and MatchRig
 * when they need the intro; menu tests use MenuFixture or a bare canvas. Two things are followed
 * throughout the match tests: whether the game is paused, and which object is active on top. A
 * pause returns to what it interrupted, either the next-ball panel or the running ball.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Assets;
using RunChase.Tests.Hud;
using RunChase.Tests.Menus;
using RunChase.Tests.Play;

namespace RunChase.Tests.Window;

public class BackAndFocusTests
{
    [Fact]
    public void EscapeClosesTheTopmostMatchDialogOneAtATime()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: false);
        f.Click("PauseCanvas/NextBallInfo/ReverseBall/Icon");
        Assert.True(f.Hud.ReverseBallPopup!.ActiveSelf);
        f.Host.Key(Keys.Escape); // the reverse-ball question: no
        Assert.False(f.Hud.ReverseBallPopup.ActiveSelf);
        Assert.True(f.Panel.Obj.ActiveSelf);
        Assert.Equal(2, RunChase.Model.PowerUpData.GetInstance().GetPowerUpCount(RunChase.Model.PowerUpData.PW_ID.REVERSE_BALL)); // nothing taken back

        f.Host.Key(Keys.Escape); // the next-ball panel: pause, as the button does
        Assert.True(f.Pause.Obj.ActiveSelf);
        f.Click("PauseCanvas/PauseMenu/Panel/BtnHome/Icon");
        Assert.True(f.Pause.QuitPopup!.ActiveSelf);
        f.Host.Key(Keys.Escape); // the quit question: cancel, back to the pause screen
        Assert.False(f.Pause.QuitPopup.ActiveSelf);
        Assert.True(f.Pause.Obj.ActiveSelf);
        f.Host.Key(Keys.Escape); // the pause screen: resume, back to the panel
        Assert.False(f.Pause.Obj.ActiveSelf);
        Assert.True(f.Panel.Obj.ActiveSelf);
        // Leaving the pause screen does not start play: the next-ball panel is up again and the
        // game stays paused under it.
        Assert.True(f.Gpc.GamePaused);
    }

    [Fact]
    public void LosingTheFocusMidBallPausesAndComingBackLeavesThePauseUp()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("PauseCanvas/NextBallInfo/FaceBowler");
        // Facing the bowler ends the panel's pause, so the focus loss below meets a ball in play.
        Assert.False(f.Gpc.GamePaused);

        f.Host.SetFocus(false);
        Assert.True(f.Gpc.GamePaused);
        Assert.True(f.Pause.Obj.ActiveSelf);
        // No panel was up when the focus went, so there is none to bring back and Resume goes
        // straight on with the ball.
        Assert.False(f.Pause.ShowNextBall);
        f.Host.SetFocus(true);
        // Thirty frames give a delayed automatic resume the chance to show itself; only the Resume
        // button may end the pause.
        f.Host.Step(30);
        Assert.True(f.Gpc.GamePaused);
        Assert.True(f.Pause.Obj.ActiveSelf);

        f.Host.SetFocus(false); // already paused: stays as it is
        Assert.True(f.Pause.Obj.ActiveSelf);
        f.Host.SetFocus(true);
        f.Click("PauseCanvas/PauseMenu/Panel/BtnResume");
        Assert.False(f.Gpc.GamePaused);
    }

    [Fact]
    public void LosingTheFocusWithTheNextBallPanelUpPausesAndResumeBringsThePanelBack()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Host.SetFocus(false);
        Assert.True(f.Pause.Obj.ActiveSelf);
        // The pause screen takes the panel's place instead of lying over it, which is why Resume
        // has to show the panel again.
        Assert.False(f.Panel.Obj.ActiveSelf);
        f.Host.SetFocus(true);
        f.Click("PauseCanvas/PauseMenu/Panel/BtnResume");
        Assert.True(f.Panel.Obj.ActiveSelf);
    }

    [Fact]
    public void OnTheIntroTheFocusIsIgnoredAndEscapeLeavesForTheMenus()
    {
        GeneratedAssets.Use();
        var rig = MatchRig.Start();
        // Escape leaves the match for another scene, so the scenes are registered before the key
        // is pressed.
        Program.RegisterScenes();
        rig.Host.SetFocus(false);
        rig.Host.SetFocus(true);
        Assert.False(rig.Gpc.PauseMenu.Obj.ActiveSelf);

        rig.Host.Key(Keys.Escape);
        // Escape on the intro must not open the pause menu, unlike Escape on the next-ball panel.
        Assert.False(rig.Gpc.PauseMenu.Obj.ActiveSelf);
        rig.Host.RunSeconds(0.7);
        Assert.True(SceneFader.IsFading);
    }

    [Fact]
    public void ThePauseButtonComesWithTheFirstBallNotWithTheIntro()
    {
        GeneratedAssets.Use();
        var rig = MatchRig.Start();
        Assert.False(rig.Gpc.PauseButton!.ActiveSelf);
        // The tap ends the intro; a few frames later the next-ball panel is up, and the pause
        // button has come with it.
        rig.Host.Tap(new Vector2(540, 150));
        rig.Host.Step(3);
        Assert.False(rig.Gpc.PauseMenu.Obj.ActiveSelf);
        Assert.True(rig.Gpc.PauseButton!.ActiveSelf);
        Assert.True(rig.Gpc.NextBallPause.Obj.ActiveSelf);
    }

    [Fact]
    public void EscapeOnTheResetConfirmationCancelsItAndKeepsTheTournament()
    {
        using var f = new MenuFixture();
        f.Open();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(TeamData._TEAM_IDS.RR);
        // Serves as the marker: it must still be true after Escape, which shows that the
        // tournament was not started afresh.
        t.isCompletePlaying = true;
        f.Menu.ChangeScreen(MenuController._MENU_STATE.TOURNAMENT_STATUS);
        f.Click("TournamentDetail/BtnReset");
        Assert.True(f.Menu.TournamentDetail.ResetConfirmation.ActiveSelf);

        f.Host.Key(Keys.Escape);
        Assert.False(f.Menu.TournamentDetail.ResetConfirmation.ActiveSelf);
        // One key press closes the confirmation only; the status screen beneath it must not take
        // the same press and go back.
        Assert.Equal(MenuController._MENU_STATE.TOURNAMENT_STATUS, f.Menu.CurrentMenu);
        Assert.True(t.isCompletePlaying);
    }

    [Fact]
    public void EscapeOnTheSettingsPopupClosesItAsItsOkDoes()
    {
        GeneratedAssets.Use();
        var host = FreshGame.Host();
        new SceneObject("Canvas").AddComponent<Canvas>();
        var ads = AdManager.GetInstance();
        host.Step();
        ads.OpenPopUp("SettingPopUp");
        // Popups get half a second to open here, and again to close after the key, before their
        // state is checked.
        host.RunSeconds(0.5);
        var popup = SceneObject.FindComponent<SettingPopUp>()!;
        host.Key(Keys.Escape);
        host.RunSeconds(0.5);
        Assert.True(popup.IsDestroyed);
    }
}
