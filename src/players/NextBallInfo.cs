/*
 * Opens the panel before a ball and closes it when the player faces up. ShowNextBallInfo and
 * Reopen both show the panel and the drag handle, but only ShowNextBallInfo sets the texts and the
 * power-up buttons. OnFaceBowler hides both again and lifts the pause.
 */
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The panel before every ball: the bowler and his side, the drag handle, the in-match power-ups.</summary>
public sealed class NextBallInfo : Component
{
    public UiText? BowlInfo;
    public UiText? BowlSide;
    public GamePlayController? Controller;

    private GamePlayController? Gpc => Controller;

    internal void ShowNextBallInfo(string info, string side, bool isFirstBall)
    {
        if (BowlInfo != null)
        {
            BowlInfo.Text = info;
        }
        if (BowlSide != null)
        {
            BowlSide.Text = side;
        }
        Obj.SetActive(true);
        SetDragHandle(true);
        Gpc?.HudElements?.ShowPowerUpButtons(isFirstBall);
    }

    /// <summary>Brings the panel back after a pause, keeping the choices made on it.</summary>
    internal void Reopen()
    {
        Obj.SetActive(true);
        SetDragHandle(true);
    }

    public void OnFaceBowler()
    {
        // A repeated call on a closed panel stops here, so one ball cannot use up two super shots.
        if (!Obj.ActiveSelf)
        {
            return;
        }
        Obj.SetActive(false);
        var gpc = Gpc;
        gpc?.SetPauseState(false);
        SetDragHandle(false);
        var superShot = gpc?.HudElements?.PwBtn_SuperShot;
        if (superShot != null && superShot.Selected)
        {
            var powerUps = PowerUpData.GetInstance();
            powerUps.UsedPowerUp(PowerUpData.PW_ID.SUPER_SHOT);
            // The count is read after UsedPowerUp, so the button shows the figure that follows
            // this use.
            superShot.SetElementData(powerUps.GetPowerUpCount(PowerUpData.PW_ID.SUPER_SHOT));
        }
    }

    private void SetDragHandle(bool visible)
    {
        Gpc?.BattingUI?.MoveBatsman?.MoveIndecator?.Obj.SetActive(visible);
    }
}
