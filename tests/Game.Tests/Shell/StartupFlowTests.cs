/*
 * Runs the way from the splash to the menus on a headless host, with a different configuration
 * address for each outcome: failed fetch, bundled file, store notice. StartupScenes.Host registers
 * the scenes and sets the addresses first, and loading a scene then sets the flow going.
 * RealTime.Until is used for the waits on a fetch, while host.RunUntil covers the timed parts,
 * which are measured on Time.NowDouble. Log capture, the data folder and LogoScene.ShowDebugPref
 * are shared static state, so each test that touches them puts them back.
 */
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Testing;

namespace RunChase.Tests.Shell;

public class StartupFlowTests
{
    [Fact]
    public void TheScenesKeepTheirBuildOrderEachAtAPositionOfItsOwn()
    {
        var host = StartupScenes.Host();
        Log.StartCapture();
        try
        {
            Program.RegisterScenes();
        }
        finally
        {
            Log.StopCapture();
        }
        Assert.DoesNotContain(Log.Captured, l => l.Contains("takes build index", StringComparison.Ordinal));
        string[] order = [StartupScene.Name, MainMenuScene.Name, GameMenuScene.Name, RunChase.Play.MatchScene.Name];
        // The array position is the expected build index: startup 0, main menu 1, game menu 2,
        // match 3. The logo scene stands outside this run and is checked against its own constant.
        for (int i = 0; i < order.Length; i++)
        {
            host.LoadScene(order[i]);
            Assert.Equal(i, Scenes.ActiveBuildIndex);
        }
        host.LoadScene(LogoScene.Name);
        Assert.Equal(LogoScene.BuildIndex, Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void WithoutAConfigurationTheSplashMovesOnFourSecondsLaterWithoutAFadeThenTheLogoLeadsToTheMenus()
    {
        var host = StartupScenes.Host(apiUrl: "");
        // Must be in place before the logo scene loads, because that screen runs the import of old
        // data.
        using var data = new DataFolder();
        Log.StartCapture();
        try
        {
            host.LoadScene(StartupScene.Name);
            // Contains compares whole lines, so the text must equal the logged line exactly,
            // spelling included.
            Assert.True(RealTime.Until(host, () => Log.Captured.Contains("OnFailded")));
            double failedAt = Time.NowDouble;

            Assert.True(host.RunUntil(() => Scenes.ActiveName == LogoScene.Name, 6), Scenes.ActiveName + ": " + string.Join(" | ", Log.Captured));
            // Counted from the failure, not from the scene load, so the time spent on the fetch
            // does not matter.
            Assert.InRange(Time.NowDouble - failedAt, 4.0, 4.1);
            Assert.False(SceneFader.IsFading, "the splash goes on without a fade after a failed fetch");

            // The logo shows for 3 s, then 1 s of the stadium alone, then the fade to the menus.
            host.Step();
            double logoAt = Time.NowDouble;
            var logo = SceneObject.FindComponent<LogoSplashController>()!;
            Assert.True(logo.LogoScreen!.ActiveSelf);
            Assert.False(logo.DebugPref!.Obj.ActiveSelf, "the import log is shown only with --log");
            Assert.True(PushNotifications.Initialised);
            // The result is not asserted here: if the logo never hid, the clock would be about 5 s
            // on and the range below would fail.
            host.RunUntil(() => !logo.LogoScreen.ActiveSelf, 5);
            Assert.InRange(Time.NowDouble - logoAt, 2.95, 3.05);
            Assert.True(host.RunUntil(() => SceneFader.IsFading, 2));
            // Also measured from logoAt: 3 s of logo plus 1 s of stadium gives 4 s, with 0.05 s
            // allowed either way.
            Assert.InRange(Time.NowDouble - logoAt, 3.95, 4.05);
            Assert.True(host.RunUntil(() => Scenes.ActiveName == GameMenuScene.Name, 2));
            Assert.Equal(1, Prefs.GetInt(LogoSplashController.OldPrefCheckedKey));
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void TheBundledConfigurationIsFetchedAndTheSplashFadesToTheLogo()
    {
        var host = StartupScenes.Host(apiUrl: "asset:Ads/AdConfig.json");
        host.LoadScene(StartupScene.Name);

        Assert.True(RealTime.Until(host, () => SceneFader.IsFading), "no fade after the configuration was applied");
        double fadeAt = Time.NowDouble;
        Assert.True(APIManager.Instance!.isDataFatched);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == LogoScene.Name, 2));
        // The clock starts when the fade is first seen, so this range covers the fade up to the
        // scene change alone.
        Assert.InRange(Time.NowDouble - fadeAt, 0.45, 0.6);
    }

    [Fact]
    public void WhenTheGameIsNoLongerOnTheStoreTheNoticeHoldsTheSplashUntilItsCancelLeadsToTheMainMenu()
    {
        using var server = new LocalWebServer().Text("config.json", """
            {"adsData":[{"ads_show_flag":"off","is_available_on_store":"no","title":"A new edition is out",
              "body_text":"Carry your chase on there.","button_text":"GET IT","other_app_url":"https://example.org/next"}],
             "inHouseAdsData":[]}
            """);
        var host = StartupScenes.Host(apiUrl: server.Url("config.json"));
        host.LoadScene(StartupScene.Name);

        Assert.True(RealTime.Until(host, () => SceneObject.FindComponent<AvailableOnStorePopUp>() != null));
        var notice = SceneObject.FindComponent<AvailableOnStorePopUp>()!;
        // Twice the 4 s after which a failed fetch moves on, so a timer still running behind the
        // notice would have changed the scene by now.
        host.RunSeconds(8);
        Assert.Equal(StartupScene.Name, Scenes.ActiveName);
        Assert.False(SceneFader.IsFading);
        Assert.Equal("A new edition is out", notice.titleText!.Text);
        Assert.False(SceneObject.FindComponent<SplashScreenScript>()!.LoadingPanel!.ActiveSelf, "no loading indicator under the notice");

        notice.cancelButton!.Click();
        Assert.True(host.RunUntil(() => Scenes.ActiveName == MainMenuScene.Name, 2));
        Assert.Equal(MainMenuScene.BuildIndex, Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void WithLogTheLogoScreenShowsTheImportLog()
    {
        var host = StartupScenes.Host();
        using var data = new DataFolder();
        LogoScene.ShowDebugPref = true;
        try
        {
            host.LoadScene(LogoScene.Name);
            host.Step();
            var label = SceneObject.FindComponent<LogoSplashController>()!.DebugPref!;
            Assert.True(label.Obj.ActiveInHierarchy);
            Assert.Contains(host.DrawList(), d => d.Text != null && d.Text.StartsWith("Checking Old pref ...", StringComparison.Ordinal));
        }
        finally
        {
            // The flag is static and would outlive this test; left on, it would break the check
            // elsewhere that the import log is hidden by default.
            LogoScene.ShowDebugPref = false;
        }
    }
}
