using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Players;

/// <summary>
/// Hub of the match HUD: books every ball's outcome into the challenge, refreshes the footer,
/// shows the result, and runs the in-match power-up buttons.
/// </summary>
public sealed class HUDManager : Component, IBackHandler
{
    public HUDFooter FooterManager = null!;
    public MiniGround MiniGroundManager = null!;
    public BallResult BallCycleFeedBack = null!;
    public MatchPowerUpSelect PowerUpUI = null!;
    public PowerUpSelectElement? PwBtn_ReverseBall;
    public PowerUpSelectElement? PwBtn_SuperShot;
    public SceneObject? ReverseBallPopup;
    public StadiumScoreboard? Scoreboard;

    public GamePlayController? Controller;

    protected override void Awake()
    {
        ReverseBallPopup?.SetActive(false);
    }

    protected override void OnEnable() => Sys.FocusChanged += OnFocusChanged;

    protected override void OnDisable() => Sys.FocusChanged -= OnFocusChanged;

    /// <summary>The back key with no dialog over the match pauses it, as the pause button does.</summary>
    public bool OnBack() => PauseAsTheButtonDoes();

    // Another window took the focus (or this one was minimised): pause as the button does. Getting
    // the focus back leaves the pause screen up for the player to resume.
    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            PauseAsTheButtonDoes();
        }
    }

    private bool PauseAsTheButtonDoes()
    {
        if (Controller?.PauseButton is { ActiveInHierarchy: true })
        {
            Controller.OnGamePause();
            return true;
        }
        return false;
    }

    /// <summary>Builds the HUD on <paramref name="hudCanvas"/> and the pause screen on <paramref name="pauseCanvas"/>.</summary>
    public static HUDManager Build(GamePlayController gpc, SceneObject hudCanvas, SceneObject pauseCanvas)
    {
        return HudLayout.Build(gpc, hudCanvas, pauseCanvas);
    }

    /// <summary>
    /// Reports how a ball ended: -1 is a dismissal (with <paramref name="addedRun"/> runs completed
    /// before a run-out), otherwise the runs scored. The ball cycle decides it once; a second
    /// report of the same ball is dropped there.
    /// </summary>
    internal void ShowBallResult(int score, GamePlayController._OUT_TYPE outState, int addedRun, float dist)
    {
        Controller?.Cycle.Book(new BallOutcome(score, outState, addedRun, dist));
    }

    /// <summary>Books a decided ball into the challenge, refreshes the footer and shows the result.</summary>
    internal void BookBall(BallOutcome outcome)
    {
        if (NetsSession.Active)
        {
            // Practice books nothing into a challenge; the nets count the ball themselves.
            NetsSession.Note(Controller?.LastTiming is { } t ? (int)t : null, outcome.Runs);
        }
        else
        {
            ChallengeManager.GetInstance().UpdateScore(outcome.Runs, outcome.IsWicket);
        }
        FooterManager?.UpdateResult();
        Scoreboard?.OnBall(outcome.Score, outcome.OutType);
        BallCycleFeedBack?.ShowResult(outcome.Score, outcome.OutType, outcome.Dist);
    }

    /// <summary>Readies the super-shot and reverse-ball buttons each time the next-ball panel opens.</summary>
    internal void ShowPowerUpButtons(bool isFirstBall)
    {
        var powerUps = PowerUpData.GetInstance();
        if (NetsSession.Active)
        {
            // The nets use no power-ups.
            PwBtn_SuperShot?.Obj.SetActive(false);
            PwBtn_ReverseBall?.Obj.SetActive(false);
            return;
        }
        if (PwBtn_SuperShot != null)
        {
            if (PwBtn_SuperShot.Selected)
            {
                // The super shot lasts one ball.
                PowerUpUI?.HudShowDisableLast();
                PwBtn_SuperShot.ToggleSelecton();
            }
            int count = powerUps.GetPowerUpCount(PW_ID.SUPER_SHOT);
            PwBtn_SuperShot.Obj.SetActive(count >= 1);
            PwBtn_SuperShot.SetElementData(count);
        }
        if (PwBtn_ReverseBall != null)
        {
            int count = powerUps.GetPowerUpCount(PW_ID.REVERSE_BALL);
            PwBtn_ReverseBall.Obj.SetActive(count >= 1 && !isFirstBall);
            PwBtn_ReverseBall.SetElementData(count);
        }
    }

    public void OnSuperShot()
    {
        if (PwBtn_SuperShot == null)
        {
            return;
        }
        PwBtn_SuperShot.ToggleSelecton();
        if (PwBtn_SuperShot.Selected)
        {
            PowerUpUI?.EnableHudShow(PW_ID.SUPER_SHOT);
        }
        else
        {
            PowerUpUI?.HudShowDisableLast();
        }
    }

    public void OnReverseBall()
    {
        if (PowerUpData.GetInstance().GetPowerUpCount(PW_ID.REVERSE_BALL) >= 1)
        {
            ReverseBallPopup?.SetActive(true);
        }
    }

    /// <summary>Takes the last ball back; the button then stays hidden until the next ball has been bowled.</summary>
    public void ReverseBallConfirm()
    {
        var powerUps = PowerUpData.GetInstance();
        if (powerUps.GetPowerUpCount(PW_ID.REVERSE_BALL) < 1 || (PwBtn_ReverseBall != null && !PwBtn_ReverseBall.Obj.ActiveSelf))
        {
            ReverseBallPopup?.SetActive(false);
            return;
        }
        ChallengeManager.GetInstance().ReverseLastBall();
        FooterManager?.UpdateResult();
        Scoreboard?.ShowScore();
        powerUps.UsedPowerUp(PW_ID.REVERSE_BALL);
        if (PwBtn_ReverseBall != null)
        {
            PwBtn_ReverseBall.SetElementData(powerUps.GetPowerUpCount(PW_ID.REVERSE_BALL));
            PwBtn_ReverseBall.Obj.SetActive(false);
        }
        ReverseBallPopup?.SetActive(false);
    }

    public void OnReverseBallCancel() => ReverseBallPopup?.SetActive(false);
}
