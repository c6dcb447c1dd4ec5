using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The pause screen: resume, sound, commentary and quit.</summary>
public sealed class PauseScreen : Component
{
    public SceneObject? BtnResume;
    public SceneObject? BtnSound;
    public SceneObject? BtnNoSound;
    public SceneObject? BtnCommentry;
    public SceneObject? BtnNoCommentry;
    public SceneObject? BtnHome;
    public SceneObject? QuitPopup;
    public UiText? ChallengeString;
    private bool showNextBall;

    internal bool ShowNextBall => showNextBall;

    internal void UpdatePauseDta(bool nextballPause)
    {
        showNextBall = nextballPause;
    }

    public void OnResume()
    {
    }

    public void OnResumeClicked()
    {
    }

    public void OnHome()
    {
    }

    public void OnQuitPopClose()
    {
    }

    public void OnQuitContinue()
    {
    }

    public void OnSound(int state)
    {
    }

    public void OnCommentry(int state)
    {
    }
}
