using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>One tournament panel of team logo buttons with one pick (button i is the panel's i-th team by id).</summary>
public sealed class TournamentTeamSelect : Component
{
    public LogoIconSelection[] UserTeamList = [];
    public SceneObject userList = null!;
    public TeamData._TEAM_IDS SelectedUser = TeamData._TEAM_IDS.NONE;
    public int UserTeamIndex;
    private bool picked;

    protected override void Awake()
    {
        UserTeamList = userList.GetComponentsInChildren<LogoIconSelection>(false).ToArray();
        foreach (var button in UserTeamList)
        {
            TeamData.SetLogoRef(button.ThisTeam, button.LogoBtn.Sprite);
        }
    }

    protected override void Start() => InitialPick();

    /// <summary>Picks the first button, once; the screen calls it too so its own start sees a pick.</summary>
    internal void InitialPick()
    {
        if (picked)
        {
            return;
        }
        picked = true;
        QC_SelectionTeams.PickFirst(UserTeamList);
        UserTeamIndex = 0;
        SelectedUser = UserTeamList.Length > 0 ? UserTeamList[0].ThisTeam : TeamData._TEAM_IDS.NONE;
    }

    public LogoIconSelection GetUserSelection() => UserTeamList[UserTeamIndex];

    public void OnUserTeamSelect(int id)
    {
        InitialPick();
        var button = UserTeamList[id];
        if (button.isSelected)
        {
            return;
        }
        UserTeamList[UserTeamIndex].SetSelected(false);
        button.SetSelected(true);
        UserTeamIndex = id;
        SelectedUser = button.ThisTeam;
        MenuController.Instance?.TournamentSelect.SelectTeamData();
    }
}
