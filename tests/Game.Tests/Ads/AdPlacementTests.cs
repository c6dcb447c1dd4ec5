/*
 * Drives AdManager as the game's buttons do and watches what appears on the canvas, which
 * pending-action flags are cleared and which rewards are granted. Configure feeds in a
 * configuration and steps long enough for the simulated network to finish loading; a test then
 * asks for an interstitial, a rewarded ad or a banner and moves time on by hand. Load failures
 * have to be arranged before the request they are meant for. The last tests use the same setup for
 * the exit and settings popups.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Ads;

/// <summary>Ad placement over the stand-in network, with the popups made from the generated templates.</summary>
public sealed class AdPlacementTests
{
    private readonly HeadlessHost host = FreshGame.Host();
    private readonly AdManager ads;
    private readonly List<bool> grants = [];

    /// <summary>
    /// The canvas has to exist before a popup is opened, since Popup looks for them among its
    /// children. Assigning the reward callback replaces what was there, so grants are recorded in
    /// the list and do not reach the menus.
    /// </summary>
    public AdPlacementTests()
    {
        new SceneObject("Canvas").AddComponent<Canvas>();
        ads = AdManager.GetInstance();
        AdManager.RewardPowerUpReceived = grants.Add;
        host.Step();
    }

    /// <summary>
    /// Skips the web fetch and applies the document directly. The extra frame past the load time
    /// makes sure a load started by the configuration has ended, in success or in an arranged
    /// failure.
    /// </summary>
    private void Configure(object? entry = null, string? bannerUrl = null)
    {
        APIManager.GetInstance().SetAdData(AdConfigTests.Doc(entry, bannerUrl: bannerUrl));
        host.Step(AdNetwork.DefaultLoadFrames + 1);
    }

    /// <summary>
    /// Looks at direct children of the canvas only and passes over destroyed ones, so null means
    /// that no live popup of that name is open.
    /// </summary>
    private static SceneObject? Popup(string name) => SceneObject.Find("Canvas")!.Children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed);

    [Fact]
    public void WithAdsOffTheActionRunsAtOnceAndNoRewardIsGranted()
    {
        Configure(new { ads_show_flag = "off" });
        // These flags name the action waiting behind an ad. With ads off the flag is cleared and
        // the popup opened within the ShowInterstitial call, with no frame in between.
        GlobalVariables.isSettingButtonClicked = true;
        ads.ShowInterstitial();
        Assert.False(GlobalVariables.isSettingButtonClicked);
        Assert.NotNull(Popup("SettingPopUp"));
        ads.ShowRewardedVideo(true);
        // Six seconds is longer than the countdown of a rewarded ad, so a grant that was merely
        // delayed would have shown up by now.
        host.RunSeconds(6);
        Assert.Null(AdNetwork.Showing);
        Assert.Empty(grants);
    }

    [Fact]
    public void ALoadedInterstitialCoversTheScreenIsClosableAfterTwoSecondsAndThenRunsTheAction()
    {
        Configure();
        GlobalVariables.isExitButtonClicked = true;
        ads.ShowInterstitial();
        var shown = AdNetwork.Showing;
        Assert.NotNull(shown);
        // The action stays pending while the ad is up. It runs on closing.
        Assert.True(GlobalVariables.isExitButtonClicked);
        host.RunSeconds(1.5);
        Assert.False(shown.CanClose);
        // A hit test in the open screen area lands on the ad's ground, which shows that the
        // overlay takes presses from whatever lies beneath.
        Assert.Equal("AdNetworkOverlay/Ground", host.HitTest(new Vector2(540f, 400f))!.Path);
        // 1.5 + 0.6 gives 2.1 seconds, just past the two-second mark at which the close button
        // starts to work.
        host.RunSeconds(0.6);
        host.Click("AdNetworkOverlay/CloseButton");
        Assert.Null(AdNetwork.Showing);
        Assert.False(GlobalVariables.isExitButtonClicked);
        Assert.NotNull(Popup("ExitPopUp"));
    }

    [Fact]
    public void WithNoInterstitialLoadedTheInHouseOneStandsInAndItsCloseRunsTheAction()
    {
        // Must come before Configure, because applying the configuration is what starts the
        // interstitial load.
        AdNetwork.FailNextLoads(AdFormat.Interstitial, 1);
        Configure();
        GlobalVariables.isExitButtonClicked = true;
        ads.ShowInterstitial();
        host.RunSeconds(0.5);
        Assert.Null(AdNetwork.Showing);
        var popup = Popup("InterstitialAdPopUp")!;
        Assert.Equal(new Vector3(1f), popup.Children[0].LocalScale);
        Assert.Equal(0.75f, popup.GetComponent<UiImage>()!.Alpha, 2);
        Assert.True(GlobalVariables.isExitButtonClicked);

        // Opening the advertiser's page leaves the popup up and the action pending. The address is
        // that of entry 0, the in-house id in Doc's defaults.
        host.Click(popup.Path + "/Panel/OpenButton");
        Assert.Equal(["https://house.test/i0"], host.OpenedUrls);
        host.Click(popup.Path + "/Panel/CloseButton");
        // The action runs as soon as the close button is pressed; the popup itself is destroyed
        // only after its closing movement, within the next half second.
        Assert.False(GlobalVariables.isExitButtonClicked);
        host.RunSeconds(0.5);
        Assert.True(popup.IsDestroyed);
        Assert.NotNull(Popup("ExitPopUp"));
    }

    [Fact]
    public void TheBackKeyClosesAnAdOnlyOnceItMayCloseAndThenThePopupAsItsCancelWould()
    {
        Configure();
        GlobalVariables.isExitButtonClicked = true;
        ads.ShowInterstitial();
        // A press at the very start must be swallowed without closing the ad. The same key works
        // at 2.1 seconds, and a third press then goes to the popup that the ad's closing opened,
        // as a cancel and not as a quit.
        host.Key(Keys.Escape);
        Assert.NotNull(AdNetwork.Showing);
        host.RunSeconds(2.1);
        host.Key(Keys.Escape);
        Assert.Null(AdNetwork.Showing);
        host.RunSeconds(0.5);
        var exit = Popup("ExitPopUp")!;
        host.Key(Keys.Escape);
        host.RunSeconds(0.5);
        Assert.True(exit.IsDestroyed);
        Assert.False(Sys.QuitRequested);
    }

    [Fact]
    public void ThreeInterstitialLoadFailuresCauseTwoNewRequests()
    {
        AdNetwork.FailNextLoads(AdFormat.Interstitial, 3);
        Configure();
        // Leaves room for more loads than are expected. The first request plus two retries makes
        // three, and as the count stops at 3 the manager has given up and does not ask a fourth
        // time.
        host.Step(AdNetwork.DefaultLoadFrames * 4);
        Assert.Equal(3, AdNetwork.LoadsAsked(AdFormat.Interstitial));
        Assert.Equal(3, ads.retryAmInterstitialCount);
        Assert.False(ads.amInterstitial!.IsLoaded());
    }

    [Fact]
    public void ARewardedAdGrantsOnlyWhenItsCountdownRunsOut()
    {
        Configure();
        ads.ShowRewardedVideo(true);
        // Closing at 3 seconds is allowed but comes before the countdown ends, so nothing is
        // granted.
        host.RunSeconds(3);
        host.Click("AdNetworkOverlay/CloseButton");
        Assert.Empty(grants);

        // The ad just closed is used up. These frames let the next one load before it is shown.
        host.Step(AdNetwork.DefaultLoadFrames + 1);
        ads.ShowRewardedVideo(false);
        host.RunSeconds(4.5);
        Assert.Empty(grants);
        // 4.5 + 0.6 gives 5.1 seconds, past the end of the countdown. The grant comes while the ad
        // is still on screen, and it carries the argument given to ShowRewardedVideo, here false.
        host.RunSeconds(0.6);
        Assert.Equal([false], grants);
        host.Click("AdNetworkOverlay/CloseButton");

        host.Step(AdNetwork.DefaultLoadFrames + 1);
        ads.ShowRewardedVideo(true);
        host.RunSeconds(5.1);
        Assert.Equal([false, true], grants);
    }

    [Fact]
    public void AFailedNetworkBannerIsReplacedByAnInHouseStripThatHideBannerRemoves()
    {
        AdNetwork.FailNextLoads(AdFormat.Banner, 1);
        Configure(bannerUrl: "javascript:alert(1)");
        var footer = new SceneObject("Footer", SceneObject.Find("Canvas"));
        // The footer is 150 high and centred at 75, so it starts on the bottom edge.
        // BannerClearance lifts it by the 100 of the strip, to 175, and lets it down to 75 once
        // the banner has gone.
        RectBox.Place(footer, new Vector2(540f, 75f), new Vector2(1080f, 150f));
        BannerClearance.Attach(footer);

        ads.ShowBanner();
        host.Step(AdNetwork.DefaultLoadFrames + 1);
        var strip = SceneObject.FindWithTag("BannerAdPopUp")!;
        Assert.Equal(new Rect(0f, 0f, 1080f, 100f), strip.GetComponent<RectBox>()!.CanvasRect);
        Assert.Equal(175f, footer.GetComponent<RectBox>()!.CanvasRect.Center.Y);

        host.Click(strip.Path + "/OpenButton");
        Assert.Empty(host.OpenedUrls); // a script address is refused, not opened

        ads.HideBanner();
        host.Step();
        Assert.True(strip.IsDestroyed);
        Assert.Equal(75f, footer.GetComponent<RectBox>()!.CanvasRect.Center.Y);
    }

    [Fact]
    public void ANetworkBannerIsAStripAlongTheBottomUntilHidden()
    {
        Configure();
        ads.ShowBanner();
        host.Step(AdNetwork.DefaultLoadFrames + 1);
        // BottomCover reports how much of the bottom edge a banner takes up. It equals the
        // banner's height while the strip shows and returns to 0 after hiding.
        Assert.Equal(AdNetwork.BannerHeight, AdManager.BottomCover());
        Assert.Equal("AdNetworkBanner/Strip", host.HitTest(new Vector2(540f, 40f))!.Path);
        ads.HideBanner();
        host.Step();
        Assert.Equal(0f, AdManager.BottomCover());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExitPopupQuitsOnlyFromTheMainMenuScene(bool inMainMenu)
    {
        // Scenes have to be registered before one can be loaded by name. A loaded scene may bring
        // its own canvas, so one is added only if none is found.
        Program.RegisterScenes();
        host.LoadScene(inMainMenu ? MainMenuScene.Name : GameMenuScene.Name);
        if (SceneObject.Find("Canvas") == null)
        {
            new SceneObject("Canvas").AddComponent<Canvas>();
        }
        ads.OpenPopUp("ExitPopUp");
        host.RunSeconds(0.5);
        var popup = SceneObject.Find("ExitPopUp")!;
        host.Click(popup.Path + "/Panel/OkButton");
        // The same OK button asks to quit in the main menu and not in the game menu, but the popup
        // closes in both.
        Assert.Equal(inMainMenu, Sys.QuitRequested);
        host.RunSeconds(0.5);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void PressingTheSoundSwitchTwiceRestoresItsFaceAndStoredValue()
    {
        ads.OpenPopUp("SettingPopUp");
        host.RunSeconds(0.5);
        var popup = Popup("SettingPopUp")!;
        string button = popup.Path + "/Panel/Rows/SoundRow/SoundButton";
        var face = SceneObject.Find(button)!.GetComponent<UiImage>()!;
        Assert.Equal("icon_sound_on", face.Sprite!.Name);
        host.Click(button);
        // Face and stored text are compared together, since a press has to change both. The
        // setting is stored as the words "true" and "false".
        Assert.Equal(("icon_sound_off", "false"), (face.Sprite!.Name, Prefs.GetString("Sound")));
        host.Click(button);
        Assert.Equal(("icon_sound_on", "true"), (face.Sprite!.Name, Prefs.GetString("Sound")));
        host.Click(popup.Path + "/Panel/OkButton");
        host.RunSeconds(0.5);
        Assert.True(popup.IsDestroyed);
    }
}
