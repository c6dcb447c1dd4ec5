/*
 * Opens the settings popup on the ad check screen and presses Escape twice: the first press goes
 * to the popup alone, and only with no popup left does the second ask to quit. The half-second
 * waits let the popup finish its movement.
 */
using Microsoft.Xna.Framework.Input;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Shell;

namespace RunChase.Tests.Ads;

public class TestAdsSceneTests
{
    [Fact]
    public void EscapeClosesAnOpenPopupFirstAndThenLeavesTheCheckScreen()
    {
        var host = StartupScenes.Host();
        host.LoadScene(TestAdsScene.Name);
        host.Step();

        host.Click("Canvas/Button10"); // the settings popup
        host.RunSeconds(0.5);
        Assert.NotNull(SceneObject.FindComponent<PopUp>());

        host.Key(Keys.Escape);
        host.RunSeconds(0.5);
        Assert.Null(SceneObject.FindComponent<PopUp>());
        Assert.False(Sys.QuitRequested);

        host.Key(Keys.Escape);
        host.Step();
        Assert.True(Sys.QuitRequested);
    }
}
