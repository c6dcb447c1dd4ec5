using System.Collections;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The panel shown while a match is prepared: in the menu a pulsing wait, in the match the intro
/// with both teams, the score so far and the target; a tap there starts play.
/// </summary>
public sealed class LoadingScreen : Component
{
    public bool LoadingDone;
    public UiImage? T1Logo;
    public UiImage? T2Logo;
    public UiText? T1Name;
    public UiText? T2Name;
    public UiText? T1Score;
    public UiText? T2Score;
    public UiText? ChallengeText;
    public UiImage? LoadingCircle;
    public UiText? LoadingText;

    /// <summary>Builds the match intro panel on the intro canvas.</summary>
    public static LoadingScreen Build(GamePlayController gpc, SceneObject introCanvas)
    {
        var panel = new SceneObject("IntroPanel", introCanvas);
        var screen = panel.AddComponent<LoadingScreen>();
        screen.LoadingDone = true;
        return screen;
    }

    public void OnScreenTap()
    {
    }

    private IEnumerator StartEffect()
    {
        yield return null;
    }
}
