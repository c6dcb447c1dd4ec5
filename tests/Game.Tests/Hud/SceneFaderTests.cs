/*
 * Drives SceneFader.PlayTransition on a headless host and checks the active scene, the overlay and
 * the hit target at chosen moments. Start registers three small scenes at positions 40, 41 and 42
 * and loads the middle one, so a move to either neighbour shows in Scenes.ActiveName. The tests
 * set the static GlobalVariables.isGoingBack before starting a transition, because it changes
 * which scene is loaded.
 */
using System.Collections;
using System.Numerics;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

public class SceneFaderTests
{
    private static HeadlessHost Start()
    {
        var host = FreshGame.Host();
        Scenes.Register("FadeTest0", 40, () => MakeScene("Zero"));
        Scenes.Register("FadeTest1", 41, () => MakeScene("One"));
        Scenes.Register("FadeTest2", 42, () => MakeScene("Two"));
        host.LoadScene("FadeTest1");
        return host;
    }

    /// <summary>
    /// The button covers the point (540, 960) that the hit tests probe, so a hit on "Button" means
    /// nothing lies over it.
    /// </summary>
    private static void MakeScene(string marker)
    {
        var canvas = new SceneObject(marker, null);
        canvas.AddComponent<Canvas>();
        UiKit.Button("Button", canvas, new Vector2(540f, 960f), new Vector2(400f, 200f), "UI/Common#button_green", null, () => { });
    }

    [Theory]
    [InlineData("FadeTest2", 0, "FadeTest2")]
    [InlineData(null, 42, "FadeTest2")]
    [InlineData(null, 40, "FadeTest0")]
    public void FadesToBlackLoadsByNameOrPositionAndFadesBack(string? name, int index, string loaded)
    {
        var host = Start();
        GlobalVariables.isGoingBack = false;
        // A null name leaves the choice to the index; a given name decides even though the index
        // is 0 in that row.
        SceneFader.PlayTransition(1f, name, index);

        // Sampled at 0.25, 0.65 and 1.55 seconds: old scene under the overlay, new scene under
        // full black, fade object gone.
        host.RunSeconds(0.25);
        Assert.Equal("FadeTest1", Scenes.ActiveName);
        Assert.Equal("Overlay", host.HitTest(new Vector2(540f, 960f))?.Name); // touches stop at the fade
        host.RunSeconds(0.4);
        Assert.Equal(loaded, Scenes.ActiveName);
        var overlay = SceneObject.Find("SceneFaderObject/Overlay")!.GetComponent<UiImage>()!;
        Assert.Equal(1f, overlay.Alpha, 2);

        host.RunSeconds(0.9);
        Assert.Null(SceneObject.Find("SceneFaderObject"));
        Assert.Equal("Button", host.HitTest(new Vector2(540f, 960f))?.Name);
    }

    // A scene of sixty pieces, one a frame where scenes are built aside: about a second.
    private static IEnumerable SlowScene()
    {
        MakeScene("Slow");
        for (int i = 0; i < 60; i++)
        {
            new SceneObject("Piece" + i, null);
            yield return null;
        }
    }

    [Fact]
    public void ASceneBuiltAsideStartsWithTheFadeAndTheScreenStaysBlackUntilItIsIn()
    {
        var host = Start();
        Scenes.Register("FadeSlow", 43, SlowScene);
        // So small a time budget holds the build to one piece a frame, otherwise it could end
        // before the fade does.
        Scenes.StepSeconds = 1e-9;
        GlobalVariables.isGoingBack = false;
        SceneFader.PlayTransition(1f, "FadeSlow", 0);

        // Past the fade out and the hold: still building, the old scene still there, the screen black.
        host.RunSeconds(0.9);
        Assert.Equal("FadeTest1", Scenes.ActiveName);
        Assert.NotNull(SceneObject.Find("One"));
        var overlay = SceneObject.Find("SceneFaderObject/Overlay")!.GetComponent<UiImage>()!;
        Assert.Equal(1f, overlay.Alpha, 2);

        // At 1.15 seconds the last piece exists, and an alpha above 0.5 shows that the fade back
        // has only just begun.
        host.RunSeconds(0.25);
        Assert.Equal("FadeSlow", Scenes.ActiveName);
        Assert.NotNull(SceneObject.Find("Piece59"));
        Assert.True(overlay.Alpha > 0.5f);
        host.RunSeconds(0.6);
        Assert.Null(SceneObject.Find("SceneFaderObject"));
    }

    [Fact]
    public void GoingBackLoadsThePreviousPositionAndClearsTheFlag()
    {
        var host = Start();
        // With the flag set, position 41 leads to 40 and the name passed below is ignored.
        GlobalVariables.isGoingBack = true;
        SceneFader.PlayTransition(1f, "FadeTest2", 0);
        host.RunSeconds(1.5);
        Assert.Equal("FadeTest0", Scenes.ActiveName);
        Assert.False(GlobalVariables.isGoingBack);
    }
}
