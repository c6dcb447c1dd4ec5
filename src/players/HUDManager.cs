using RunChase.Menus;
using RunChase.Play;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>
/// Hub of the match HUD: books every ball's outcome into the challenge, refreshes the footer,
/// shows the result, and runs the in-match power-up buttons.
/// </summary>
public sealed class HUDManager : Component
{
    public HUDFooter FooterManager = null!;
    public MiniGround MiniGroundManager = null!;
    public BallResult BallCycleFeedBack = null!;
    public MatchPowerUpSelect PowerUpUI = null!;
    public PowerUpSelectElement? PwBtn_ReverseBall;
    public PowerUpSelectElement? PwBtn_SuperShot;
    public SceneObject? ReverseBallPopup;

    /// <summary>Builds the HUD on <paramref name="hudCanvas"/> and the pause screen on <paramref name="pauseCanvas"/>.</summary>
    public static HUDManager Build(GamePlayController gpc, SceneObject hudCanvas, SceneObject pauseCanvas)
    {
        var hud = new SceneObject("HUD", hudCanvas).AddComponent<HUDManager>();
        hud.FooterManager = new SceneObject("Footer", hud.Obj).AddComponent<HUDFooter>();
        hud.MiniGroundManager = new SceneObject("MiniGround", hud.Obj).AddComponent<MiniGround>();
        hud.BallCycleFeedBack = new SceneObject("BallResult", hud.Obj).AddComponent<BallResult>();
        hud.PowerUpUI = new SceneObject("PowerUpUI", hud.Obj).AddComponent<MatchPowerUpSelect>();
        gpc.HudElements = hud;
        gpc.NextBallPause = new SceneObject("NextBallInfo", hud.Obj).AddComponent<NextBallInfo>();
        gpc.PauseMenu = new SceneObject("PauseMenu", pauseCanvas).AddComponent<PauseScreen>();
        return hud;
    }

    internal void ShowBallResult(int score, GamePlayController._OUT_TYPE outState, int addedRun, float dist)
    {
    }

    internal void ShowPowerUpButtons(bool isFirstBall)
    {
    }

    public void OnSuperShot()
    {
    }

    public void OnReverseBall()
    {
    }

    public void ReverseBallConfirm()
    {
    }
}
