/*
 * Plays up to a paused match and presses resume with an interstitial loaded. The resume is held as
 * a pending flag while the ad shows, and closing the ad clears the flag, hides the pause menu and
 * lets the game run on.
 */
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Hud;

namespace RunChase.Tests.Ads;

public class PauseResumeAdTests
{
    [Fact]
    public void ResumeWaitsForTheInterstitialToCloseThenLiftsThePause()
    {
        using var f = new HudFixture();
        APIManager.GetInstance().SetAdData(AdConfigTests.Doc());
        var ads = AdManager.GetInstance();
        // The ad has to be loaded by now; without one, resume would have no network ad to wait
        // for.
        f.Host.Step(AdNetwork.DefaultLoadFrames + 2);
        f.OpenPanel(isFirstBall: true);
        f.Click("PauseCanvas/NextBallInfo/FaceBowler");
        f.Click("HudCanvas/HUD/PauseButton");

        f.Click("PauseCanvas/PauseMenu/Panel/BtnResume");
        Assert.NotNull(AdNetwork.Showing);
        Assert.True(GlobalVariables.isResumeClicked);
        Assert.True(f.Gpc.GamePaused);

        // The close button works only after CloseAfterSeconds, so the extra tenth of a second puts
        // the click just past that limit.
        f.Host.RunSeconds(AdNetwork.CloseAfterSeconds + 0.1);
        f.Host.Click("AdNetworkOverlay/CloseButton");
        Assert.False(GlobalVariables.isResumeClicked);
        Assert.False(f.Pause.Obj.ActiveSelf);
        Assert.False(f.Gpc.GamePaused);
        Assert.NotNull(ads.amInterstitial); // a fresh one is on its way for the next time
    }
}
