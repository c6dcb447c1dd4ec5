/*
 * Plays whole balls in the loaded match scene to check what happens between a result and the next
 * screen. StartMatch registers both scenes, sets the chase, passes the intro and faces the first
 * ball; each test then waits on a condition with a limit in seconds. The three endings are a pause
 * that holds the next ball back, a chase decided by its last ball, and a match abandoned from the
 * pause screen.
 */
using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;

namespace RunChase.Tests.Hud;

/// <summary>The HUD inside the real match scene, played through taps only (the batsman never swings).</summary>
public class MatchFlowTests
{
    /// <summary>
    /// The menu scene is registered too, because a finished or abandoned match leaves for it. The
    /// chase must be set before the scene loads. Callers use the controller returned here, which is
    /// the loaded scene's, not the fixture's.
    /// </summary>
    private static GamePlayController StartMatch(HudFixture f, int ballToFace)
    {
        MatchScene.Register();
        GameMenuScene.Register();
        ChallengeManager.GetInstance().SetCurActiveChallenge(HudFixture.Chase(runsToMake: 20, ballToFace));
        f.Host.LoadScene(MatchScene.Name);
        f.Host.Step(3);
        f.Host.Tap(new Vector2(540f, 1400f)); // the intro
        f.Host.Step(3);
        f.Host.Click("PauseCanvas/NextBallInfo/FaceBowler");
        return GamePlayController.Current!;
    }

    [Fact]
    public void APauseDuringTheResultHoldsTheNextBallUntilResume()
    {
        using var f = new HudFixture();
        var gpc = StartMatch(f, ballToFace: 6);
        var result = gpc.HudElements.BallCycleFeedBack;
        Assert.True(f.Host.RunUntil(() => result.IsResultShowing, 15));
        // The count is read once the result is on screen, so the equal count at the end shows that
        // pausing and resuming book no further ball.
        int balls = ChallengeManager.GetInstance().GetBallCount();

        f.Host.Click("HudCanvas/HUD/PauseButton");
        // Waiting two seconds beyond the stay time shows that the result's clock is held, not just
        // slowed.
        f.Host.RunSeconds(result.StayTime + 2);
        Assert.True(result.IsResultShowing);
        Assert.False(gpc.NextBallPause.Obj.ActiveSelf);
        Assert.True(gpc.PauseMenu.Obj.ActiveSelf);

        f.Host.Click("PauseCanvas/PauseMenu/Panel/BtnResume");
        Assert.True(f.Host.RunUntil(() => gpc.NextBallPause.Obj.ActiveSelf, 1));
        Assert.True(gpc.GamePaused); // the next ball waits for the player to face it
        Assert.Equal(balls, ChallengeManager.GetInstance().GetBallCount());
    }

    [Fact]
    public void ADecidedChaseLeavesForTheMenuShortlyAfterItsResult()
    {
        using var f = new HudFixture();
        // With one ball left and 20 runs needed, a ball without a swing settles the chase as lost.
        var gpc = StartMatch(f, ballToFace: 1);
        var result = gpc.HudElements.BallCycleFeedBack;
        Assert.True(f.Host.RunUntil(() => result.IsResultShowing, 15));
        double shown = Time.NowDouble;

        Assert.True(f.Host.RunUntil(() => Scenes.ActiveName == GameMenuScene.Name, 6));
        // Stay time, then 0.5 s (or the chase's closing line, to its end), then half of the one-second fade.
        Assert.InRange(Time.NowDouble - shown, result.StayTime + 1.0, result.StayTime + 1.5 + SoundFixture.ClipSeconds);
        Assert.Contains(AudioLog.Entries, e => e.Clip is "That's the end of the chase" or "So close");
        f.Host.Step(2);
        var menu = MenuController.Instance!;
        Assert.Equal(MenuController._MENU_STATE.CHALLENGE_END, menu.CurrentMenu);
        // The bowling side wins when the chase fails, and Chase makes that England.
        Assert.Equal("England", menu.ChallengeResult.WinnerName!.Text);
    }

    [Fact]
    public void QuittingFromThePauseScreenAbandonsTheChaseOnTheMenu()
    {
        using var f = new HudFixture();
        StartMatch(f, ballToFace: 6);
        f.Host.Step(10);

        f.Host.Click("HudCanvas/HUD/PauseButton");
        f.Host.Click("PauseCanvas/PauseMenu/Panel/BtnHome/Icon");
        f.Host.Click("PauseCanvas/QuitPopup/Panel/Quit");

        Assert.True(f.Host.RunUntil(() => Scenes.ActiveName == GameMenuScene.Name, 3));
        f.Host.Step(2);
        // An abandoned chase is a loss, shown on the end screen.
        var menu = MenuController.Instance!;
        Assert.Equal(MenuController._MENU_STATE.CHALLENGE_END, menu.CurrentMenu);
        // India are the batting side, so they are named as the loser although balls were left.
        Assert.Equal("India", menu.ChallengeResult.LoserName!.Text);
    }
}
