/*
 * Shows where the player's tournament stands and leads on to its next match or its reset.
 * MenuController.ChangeScreen fills the points table, calls SetNextChallenge and then fills the
 * knockout table each time it opens this screen. SetNextChallenge picks between two layouts,
 * finished or still playing, and also chooses the tab to show. The state itself lives in
 * ZTKTournament and ChallengeManager; this class only reads it, apart from the confirmed reset.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.MenuController;
using _FINISH_STATE = RunChase.Model.ZTKTournament._FINISH_STATE;

namespace RunChase.Menus;

/// <summary>
/// The tournament details: the points table, the knockout pairings, and either the next match
/// with its challenge or, once finished, the champion, the player's finish and the reset.
/// </summary>
public sealed class ManagerScreenTDetails : Component
{
    public TournamentStandingPanel PointTable = null!;
    public TournamentFinalsPanel KnockOutTable = null!;
    public SceneObject PointsActive = null!;
    public SceneObject PointsBtn = null!;
    public SceneObject KOStageActive = null!;
    public SceneObject KOStageBtn = null!;
    public SceneObject TournamentComplete = null!;
    public UiImage? WinnerTeamLogo;
    public UiText? WinnerTeamName;
    public UiText? UserFinishState;
    public SceneObject NextMatchInfo = null!;
    public UiImage? UserTeamLogo;
    public UiText? UserTeamName;
    public UiImage? OppTeamLogo;
    public UiText? OppTeamName;
    public UiText? ChallengeString;
    public SceneObject BtnEnter = null!;
    public SceneObject BtnReset = null!;
    public SceneObject ResetConfirmation = null!;

    protected override void Awake()
    {
        ResetConfirmation.SetActive(false);
        OnPointTable();
    }

    /// <summary>
    /// Toggles all four objects in both branches, because the screen is reused and may still show
    /// the other layout from an earlier visit.
    /// </summary>
    public void SetNextChallenge()
    {
        var t = ZTKTournament.GetInstance();
        if (t.isCompletePlaying)
        {
            TournamentComplete.SetActive(true);
            NextMatchInfo.SetActive(false);
            BtnReset.SetActive(true);
            BtnEnter.SetActive(false);
            var champion = t.GetWinnerTeam();
            SetTeam(WinnerTeamLogo, WinnerTeamName, champion);
            // A null from FinishText fails this pattern, so the label then keeps the text it
            // already had.
            if (FinishText(t.GetUserFinishState(), t.teamId) is string finish)
            {
                UiKit.SetText(UserFinishState, finish);
            }
            OnKOState();
            return;
        }
        TournamentComplete.SetActive(false);
        NextMatchInfo.SetActive(true);
        BtnReset.SetActive(false);
        BtnEnter.SetActive(true);
        var challenges = ChallengeManager.GetInstance();
        var c = challenges.tournamentChallenge;
        // The batting side of the challenge fills the user's slot and the bowling side the
        // opponent's.
        SetTeam(UserTeamLogo, UserTeamName, c.battingTeamId);
        SetTeam(OppTeamLogo, OppTeamName, c.bowlingTeamId);
        UiKit.SetText(ChallengeString, challenges.GetChallengeString(c));
        // The first qualifier slot is NONE until a team is put there. Until then the points table
        // is the useful tab; afterwards the knockout pairings are.
        if (t.Q1Teams[0] == TeamData._TEAM_IDS.NONE)
        {
            OnPointTable();
        }
        else
        {
            OnKOState();
        }
    }

    /// <summary>The player's finish, in words; null for a state that has none.</summary>
    internal static string? FinishText(_FINISH_STATE state, TeamData._TEAM_IDS team)
    {
        // Looked up before the state is examined, so the team must be a valid index even for
        // CHAMPION, whose text does not use the code.
        string code = TeamData.TeamShortNameList[(int)team];
        return state switch
        {
            _FINISH_STATE.LEAGUE_STAGE => "You Finished LEAGUE STAGE With " + code,
            _FINISH_STATE.E1_LOST => "You Reached ELIMINATION STAGE With " + code,
            _FINISH_STATE.Q2_LOST => "You Reached SEMIFINAL With " + code,
            _FINISH_STATE.RUNNER_UP => "You Finished RUNNER UP With " + code,
            _FINISH_STATE.CHAMPION => "You Hold the Title !!",
            _ => null,
        };
    }

    private static void SetTeam(UiImage? logo, UiText? name, TeamData._TEAM_IDS team)
    {
        if (logo != null)
        {
            logo.Sprite = TeamLogo.For(team);
        }
        // The range check keeps NONE and TOTAL out of the array lookup and blanks the name, so no
        // earlier team's name stays behind.
        UiKit.SetText(name, team >= 0 && team < TeamData._TEAM_IDS.TOTAL ? TeamData.TeamFullNameList[(int)team] : "");
    }

    /// <summary>
    /// The first three arguments are the tab to bring up and the last three the one to put away;
    /// OnKOState passes the same six the other way round.
    /// </summary>
    public void OnPointTable() =>
        MenuTabs.Show(PointTable.Obj, PointsActive, PointsBtn, KnockOutTable.Obj, KOStageActive, KOStageBtn);

    public void OnKOState() =>
        MenuTabs.Show(KnockOutTable.Obj, KOStageActive, KOStageBtn, PointTable.Obj, PointsActive, PointsBtn);

    public void OnBack() => MenuController.Instance?.ChangeScreen(_MENU_STATE.TOURNAMENT_SELECT);

    internal void OnBackKey()
    {
        // An open confirmation takes the back key first, so one press cancels the reset without
        // also leaving the screen.
        if (ResetConfirmation.ActiveSelf)
        {
            OnResetCancel();
            return;
        }
        OnBack();
    }

    /// <summary>
    /// Unlike the quick challenge screen, this sets no active challenge, so the tournament's one
    /// must already be in force.
    /// </summary>
    public void OnPlay()
    {
        MenuController.Instance?.InitiateLoadingGame();
        Obj.SetActive(false);
    }

    public void OnReset()
    {
        ResetConfirmation.SetActive(true);
        ReportPopup(ResetConfirmation.Name);
    }

    public void OnResetCancel() => ResetConfirmation.SetActive(false);

    public void OnResetConfirm()
    {
        ResetConfirmation.SetActive(false);
        // Resets for the team already playing, then leaves. The labels here are refreshed when
        // ChangeScreen next opens this screen and calls SetNextChallenge.
        ZTKTournament.GetInstance().ResetTournamentForTeam(ZTKTournament.GetInstance().teamId);
        OnBack();
    }
}
