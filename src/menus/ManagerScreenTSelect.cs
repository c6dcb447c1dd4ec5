/*
 * Lets the player choose a tournament team from two panels and remembers the choice between
 * visits. Start gives both panels an initial pick, then restores the saved team by turning its id
 * into a panel and a position there. The visible panel is the source of the current pick, so the
 * tab handlers switch panels before refreshing the logo, name and bars. OnPlay initialises the
 * tournament, saves the team and opens the details screen.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.MenuController;

namespace RunChase.Menus;

/// <summary>
/// The tournament team selection: league and national tabs, the picked team's logo, name and
/// batting and bowling strength; play opens that team's tournament.
/// </summary>
public sealed class ManagerScreenTSelect : Component
{
    /// <summary>
    /// Also read by ManagerScreenHome.OnNets, so changing the key or the meaning of the stored id
    /// affects the nets too.
    /// </summary>
    public const string LastSelectedTeamKey = "lastSelectedTeam";
    /// <summary>
    /// Splits team ids between the panels: 0 to 7 belong to ZTKPanel, 8 and up to
    /// InternationalPanel.
    /// </summary>
    private const int TeamsPerTournament = 8;

    public TournamentTeamSelect InternationalPanel = null!;
    public TournamentTeamSelect ZTKPanel = null!;
    public SceneObject InternationalHeadActive = null!;
    public SceneObject InternationalHeadBtn = null!;
    public SceneObject ZTKHeadActive = null!;
    public SceneObject ZTKHeadBtn = null!;
    public UiImage? SelectedUserLogo;
    public UiText? SelectedUserName;
    public UiImage? BarBat;
    public UiImage? BarBowl;
    public TeamData._TEAM_IDS lastSelectedTeam = TeamData._TEAM_IDS.NONE;

    protected override void Start()
    {
        InternationalPanel.InitialPick();
        ZTKPanel.InitialPick();
        MenuTabs.Show(InternationalPanel.Obj, InternationalHeadActive, InternationalHeadBtn, ZTKPanel.Obj, ZTKHeadActive, ZTKHeadBtn);
        // With nothing saved, -1 stands for no team; 0 would not do, as it is a real team id.
        lastSelectedTeam = (TeamData._TEAM_IDS)Prefs.GetInt(LastSelectedTeamKey, -1);
        if (lastSelectedTeam != TeamData._TEAM_IDS.NONE)
        {
            int team = (int)lastSelectedTeam;
            if (team < TeamsPerTournament)
            {
                ZTKPanel.OnUserTeamSelect(team);
                OnZTKHead();
            }
            else
            {
                // The panel wants a position, not a team id: id 10 gives 10 % 8 = 2, the third
                // entry.
                InternationalPanel.OnUserTeamSelect(team % TeamsPerTournament);
                OnInternationalHead();
            }
        }
        // Needed when no team was saved, since neither tab handler has then filled the labels.
        SelectTeamData();
    }

    /// <summary>
    /// Falls back to ZTKPanel whenever the national panel is not showing, including while a parent
    /// object is hidden.
    /// </summary>
    internal TournamentTeamSelect ActivePanel => InternationalPanel.Obj.ActiveInHierarchy ? InternationalPanel : ZTKPanel;

    /// <summary>Shows the picked team's logo, name and strength bars.</summary>
    public void SelectTeamData()
    {
        var button = ActivePanel.GetUserSelection();
        int team = (int)button.ThisTeam;
        if (SelectedUserLogo != null)
        {
            SelectedUserLogo.Sprite = button.LogoBtn.Sprite;
        }
        UiKit.SetText(SelectedUserName, TeamData.TeamFullNameList[team]);
        if (BarBat != null)
        {
            // Turns a strength out of 100 into a fill fraction, so 75 becomes 0.75; the float
            // divisor keeps the fraction.
            BarBat.FillAmount = TeamData.TeamStrengthList[team, 0] / 100f;
        }
        if (BarBowl != null)
        {
            BarBowl.FillAmount = TeamData.TeamStrengthList[team, 1] / 100f;
        }
    }

    public void OnZTKHead()
    {
        MenuTabs.Show(ZTKPanel.Obj, ZTKHeadActive, ZTKHeadBtn, InternationalPanel.Obj, InternationalHeadActive, InternationalHeadBtn);
        SelectTeamData();
    }

    public void OnInternationalHead()
    {
        MenuTabs.Show(InternationalPanel.Obj, InternationalHeadActive, InternationalHeadBtn, ZTKPanel.Obj, ZTKHeadActive, ZTKHeadBtn);
        SelectTeamData();
    }

    public void OnBack()
    {
        GlobalVariables.isBackButtonTeamSelectionClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }

    internal void OnBackKey() => OnBack();

    public void OnPlay()
    {
        var team = ActivePanel.GetUserSelection().ThisTeam;
        // Must come before ChangeScreen, which reads the tournament's team and state to fill the
        // details screen.
        ZTKTournament.GetInstance().InitTournament(team);
        lastSelectedTeam = team;
        Prefs.SetInt(LastSelectedTeamKey, (int)team);
        MenuController.Instance?.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS);
    }
}
