/*
 * Runs the pause menu and decides how play comes back. UpdatePauseDta fills in the text and
 * records whether the pause came from the panel before a ball, and OnResumeClicked later reads
 * that flag to choose its way out. Start clears the flag and hides the screen, so a pause has to
 * be set up after it. The quit popup and this screen take turns being visible, and the sound
 * buttons are redrawn from the helpers' own state.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Shell;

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

    /// <summary>Music, effects and commentary volumes.</summary>
    public UiSlider[] VolumeSliders = [];
    public GamePlayController? Controller;
    private bool showNextBall;

    internal bool ShowNextBall => showNextBall;

    private GamePlayController? Gpc => Controller;

    protected override void Start()
    {
        showNextBall = false;
        ShowSoundState();
        ShowCommentryState();
        QuitPopup?.SetActive(false);
        Obj.SetActive(false);
    }

    /// <summary>
    /// The type needs its namespace here because the field of the same name hides it.
    /// </summary>
    protected override void OnEnable() => Shell.VolumeSliders.Refresh(VolumeSliders);

    internal void UpdatePauseDta(bool nextballPause)
    {
        showNextBall = nextballPause;
        var c = ChallengeManager.GetInstance().CurrentChallenge;
        if (NetsSession.Active)
        {
            UiKit.SetText(ChallengeString, "Nets: " + NetsSession.Balls + " balls faced. Quit to go back to the menu.");
        }
        else if (ChallengeString != null)
        {
            ChallengeString.Text = "Only " + c.runsToMake + " runs remaining from " + c.ballToFace
                + " balls to complete this challenge";
        }
    }

    /// <summary>The resume button: an interstitial first; the pause ends when it closes (at once when none is shown).</summary>
    public void OnResume()
    {
        // Nothing is hidden or unpaused yet; that is left to OnResumeClicked.
        GlobalVariables.isResumeClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }

    public void OnResumeClicked()
    {
        Obj.SetActive(false);
        var gpc = Gpc;
        if (!showNextBall)
        {
            gpc?.SetPauseState(false);
            return;
        }
        // SetPauseState is not called on this path: the panel comes back first, and its
        // OnFaceBowler ends the pause.
        gpc?.NextBallPause?.Reopen();
        gpc?.PauseButton?.SetActive(true);
    }

    public void OnHome()
    {
        // Only the display changes, so the game stays paused behind the popup and OnQuitPopClose
        // can simply swap back.
        Obj.SetActive(false);
        QuitPopup?.SetActive(true);
    }

    public void OnQuitPopClose()
    {
        Obj.SetActive(true);
        QuitPopup?.SetActive(false);
    }

    public void OnQuitContinue()
    {
        QuitPopup?.SetActive(false);
        AdManager.GetInstance().HideBanner();
        Gpc?.LoadMenu();
    }

    /// <summary>0 switches music and effects on, anything else switches both off.</summary>
    public void OnSound(int state)
    {
        var sound = SoundHelper.GetInstance();
        sound.SetEnableBgMusic(state == 0);
        sound.SetEnableSFX(state == 0);
        ShowSoundState();
    }

    public void OnCommentry(int state)
    {
        Commentry.GetInstance().SetEnableCommentry(state == 0);
        ShowCommentryState();
    }

    private void ShowSoundState()
    {
        // The music flag alone picks the button, which works for effects too because OnSound gives
        // both the same value.
        bool on = SoundHelper.GetInstance().MusicEnabled;
        BtnSound?.SetActive(on);
        BtnNoSound?.SetActive(!on);
    }

    private void ShowCommentryState()
    {
        bool on = Commentry.GetInstance().CommentryEnable;
        BtnCommentry?.SetActive(on);
        BtnNoCommentry?.SetActive(!on);
    }
}
