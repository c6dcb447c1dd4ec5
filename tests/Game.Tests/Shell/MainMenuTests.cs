/*
 * Drives the main menu as a player would, with clicks and the Escape key in a headless host, and
 * checks what comes out: clipboard text, opened pages, popups, a scene change or a request to
 * quit. Most tests start from Open, which loads the scene and runs one frame before looking for
 * the panel. Popups and fades take time, so the tests run the host on for a while before they look
 * for the result.
 */
using Microsoft.Xna.Framework.Input;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Assets;

namespace RunChase.Tests.Shell;

public class MainMenuTests
{
    private static (HeadlessHost Host, MainMenuPanel Panel) Open()
    {
        var host = StartupScenes.Host();
        host.LoadScene(MainMenuScene.Name);
        host.Step();
        return (host, SceneObject.FindComponent<MainMenuPanel>()!);
    }

    [Fact]
    public void ShareCopiesTheInvitationWithItsTwoLineBreaksAndSaysCopiedForAMoment()
    {
        var (host, panel) = Open();

        host.Click("Canvas/Share");

        Assert.Equal("Enjoy one of the best Cricket Game ... \n \n " + StartupScenes.StorePage, Clipboard.Text);
        Assert.Equal(2, Clipboard.Text!.Count(c => c == '\n'));
        Assert.True(panel.copiedNotice!.Obj.ActiveInHierarchy);
        // An active notice could still fail to be drawn, so the text is also looked for in what
        // the host actually draws.
        Assert.Contains(host.DrawList(), d => d.Text == "Copied");
        host.RunSeconds(2.0);
        Assert.False(panel.copiedNotice.Obj.ActiveInHierarchy);
    }

    [Fact]
    public void RateOpensTheStorePageAndPrivacyOpensThePageShippedWithTheGame()
    {
        var (host, _) = Open();

        host.Click("Canvas/Rate");
        host.Click("Canvas/Privacy");

        Assert.Equal(2, host.OpenedUrls.Count);
        Assert.Equal(StartupScenes.StorePage, host.OpenedUrls[0]);
        var page = new Uri(host.OpenedUrls[1]);
        // The privacy address must be a file address, which lets the test read the page from disk
        // and check its wording.
        Assert.True(page.IsFile);
        string html = File.ReadAllText(page.LocalPath);
        Assert.Contains("prefs.json", html);
        Assert.Contains("no personal data", html);
        Assert.Contains("advertisement configuration", html);

        // The game's build settings name that page.
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
            Path.Combine(GeneratedAssets.RepoRoot, "src", "shell", "build-settings.json")));
        Assert.Equal(StartupScenes.PrivacyPage, settings.RootElement.GetProperty("policyUrl").GetString());
    }

    [Fact]
    public void PlayFadesToTheMenusAndItsButtonBreathes()
    {
        var (host, panel) = Open();
        var breath = panel.playButton!.Obj.GetComponent<AutoTween>()!;
        float smallest = float.MaxValue, largest = 0f;
        // The frames must cover the swing to both limits, since the smallest and largest scales
        // seen are compared with them to three decimals. With too few frames the extremes would
        // fall short.
        for (int i = 0; i < 400; i++)
        {
            host.Step();
            smallest = MathF.Min(smallest, breath.Obj.LocalScale.X);
            largest = MathF.Max(largest, breath.Obj.LocalScale.X);
        }
        Assert.Equal(breath.TweenLimitMin.X, smallest, 3);
        Assert.Equal(breath.TweenLimitMax.X, largest, 3);

        host.Click("Canvas/Play");
        // The click only starts the fade. The menu scene becomes active later, and is given two
        // seconds to do so.
        Assert.True(SceneFader.IsFading);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == GameMenuScene.Name, 2));
    }

    [Fact]
    public void SettingsAndExitOpenTheirPopupsThroughTheInterstitialPath()
    {
        var (host, _) = Open();

        host.Click("Canvas/Settings");
        host.RunSeconds(0.5);
        var settings = SceneObject.FindComponent<SettingPopUp>();
        Assert.NotNull(settings);
        // The flag must be down again once the popup is open, or the request would still be
        // pending when the next popup is asked for.
        Assert.False(GlobalVariables.isSettingButtonClicked);
        settings.okButton!.Click();
        host.RunSeconds(0.5);
        Assert.Null(SceneObject.FindComponent<SettingPopUp>());

        host.Click("Canvas/Exit");
        host.RunSeconds(0.5);
        Assert.NotNull(SceneObject.FindComponent<ExitPopUp>());
        Assert.False(GlobalVariables.isExitButtonClicked);
    }

    [Fact]
    public void EscapeAsksToExitAndAgainClosesTheQuestion()
    {
        var (host, _) = Open();

        host.Key(Keys.Escape);
        host.RunSeconds(0.5);
        Assert.NotNull(SceneObject.FindComponent<ExitPopUp>());

        host.Key(Keys.Escape);
        host.RunSeconds(0.5);
        Assert.Null(SceneObject.FindComponent<ExitPopUp>());
        // Escape on the open question dismisses it and must not count as a yes.
        Assert.False(Sys.QuitRequested);
    }

    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("GameMenu", false)]
    [InlineData("Startup", false)]
    public void TheExitPopupQuitsOnlyFromTheMainMenu(string scene, bool quits)
    {
        var host = StartupScenes.Host();
        host.LoadScene(scene);
        host.Step();
        // Raising the flag and then asking for the interstitial is enough to bring up the exit
        // popup in all three scenes, so the cases need no exit button to click. The flag has to be
        // set first, as it tells that call which popup is wanted.
        GlobalVariables.isExitButtonClicked = true;
        AdManager.GetInstance().ShowInterstitial();
        host.RunSeconds(0.5);
        var exit = SceneObject.FindComponent<ExitPopUp>()!;

        exit.okButton!.Click();
        host.RunSeconds(0.5);

        // Only the quit request differs between the scenes; the popup closes on OK in all of them.
        Assert.Equal(quits, Sys.QuitRequested);
        Assert.Null(SceneObject.FindComponent<ExitPopUp>());
    }
}
