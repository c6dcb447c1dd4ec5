using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Ads;

namespace RunChase.Tests.Shell;

public class StartupFlowTests
{
    [Fact]
    public void WithoutAConfigurationTheSplashMovesOnFourSecondsLaterWithoutAFadeThenTheLogoLeadsToTheMenus()
    {
        var host = StartupScenes.Host(apiUrl: "");
        Log.StartCapture();
        try
        {
            host.LoadScene(StartupScene.Name);
            Assert.True(RealTime.Until(host, () => Log.Captured.Contains("OnFailded")));
            double failedAt = Time.NowDouble;

            Assert.True(host.RunUntil(() => Scenes.ActiveName == LogoScene.Name, 6));
            Assert.InRange(Time.NowDouble - failedAt, 4.0, 4.1);
            Assert.False(SceneFader.IsFading, "the splash goes on without a fade after a failed fetch");

            // The logo shows for 3 s, then 1 s of the stadium alone, then the fade to the menus.
            host.Step();
            double logoAt = Time.NowDouble;
            var logo = SceneObject.FindComponent<LogoSplashController>()!;
            Assert.True(logo.LogoScreen!.ActiveSelf);
            Assert.False(logo.DebugPref!.Obj.ActiveSelf, "the import log is shown only with --log");
            Assert.True(PushNotifications.Initialised);
            host.RunUntil(() => !logo.LogoScreen.ActiveSelf, 5);
            Assert.InRange(Time.NowDouble - logoAt, 2.95, 3.05);
            Assert.True(host.RunUntil(() => SceneFader.IsFading, 2));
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
        Assert.InRange(Time.NowDouble - fadeAt, 0.45, 0.6);
    }
}
