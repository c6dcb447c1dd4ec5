/*
 * Keeps the two picks of a quick challenge and stops them from being the same team. Awake collects
 * the logo buttons under both lists and picks the first of each. The two select handlers then move
 * a pick and tell the menu's quick-challenge screen to refresh. For each side the index, the
 * selected team and the button's highlight describe the same pick and must change together.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>One quick-challenge panel: the player's team list and the opponent list, each with one pick.</summary>
public sealed class QC_SelectionTeams : Component
{
    public LogoIconSelection[] UserTeamList = [];
    public LogoIconSelection[] OppTeamList = [];
    public SceneObject userList = null!;
    public SceneObject oppList = null!;
    public TeamData._TEAM_IDS SelectedUser = TeamData._TEAM_IDS.NONE;
    public TeamData._TEAM_IDS SelectedOpp = TeamData._TEAM_IDS.NONE;
    public int UserTeamIndex;
    public int OppTeamIndex;

    protected override void Awake()
    {
        // The lists must be assigned before Awake runs. The order found here is the order the
        // handlers' ids refer to.
        UserTeamList = userList.GetComponentsInChildren<LogoIconSelection>(false).ToArray();
        OppTeamList = oppList.GetComponentsInChildren<LogoIconSelection>(false).ToArray();
        // The player's list is enough to register the logos, since the opponent list is built from
        // the same teams in another order.
        foreach (var button in UserTeamList)
        {
            TeamData.SetLogoRef(button.ThisTeam, button.LogoBtn.Sprite);
        }
        PickFirst(UserTeamList);
        PickFirst(OppTeamList);
        UserTeamIndex = OppTeamIndex = 0;
        SelectedUser = UserTeamList.Length > 0 ? UserTeamList[0].ThisTeam : TeamData._TEAM_IDS.NONE;
        SelectedOpp = OppTeamList.Length > 0 ? OppTeamList[0].ThisTeam : TeamData._TEAM_IDS.NONE;
        // The panel hides itself after setting up, so it stays out of sight until something
        // activates it.
        Obj.SetActive(false);
    }

    internal static void PickFirst(LogoIconSelection[] list)
    {
        for (int i = 0; i < list.Length; i++)
        {
            list[i].SetSelected(i == 0);
        }
    }

    /// <summary>
    /// Needs a filled list: with no buttons, index 0 is out of range.
    /// </summary>
    public LogoIconSelection GetUserSelection() => UserTeamList[UserTeamIndex];

    public LogoIconSelection GetOppSelection() => OppTeamList[OppTeamIndex];

    public void OnUserTeamSelect(int id)
    {
        var button = UserTeamList[id];
        // A tap is ignored if the team is already picked or is the current opponent. With KKR
        // against MI, tapping MI here does nothing until the opponent is changed.
        if (button.isSelected || button.ThisTeam == SelectedOpp)
        {
            return;
        }
        SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BUTTON_CLICK);
        // The old highlight is cleared through the old index, so this has to come before
        // UserTeamIndex is overwritten.
        UserTeamList[UserTeamIndex].SetSelected(false);
        button.SetSelected(true);
        UserTeamIndex = id;
        SelectedUser = button.ThisTeam;
        MenuController.Instance?.QuickChallenge.SelectChallengeUser();
    }

    public void OnOppTeamSelect(int id)
    {
        var button = OppTeamList[id];
        // Mirror of the check for the player's side, this time against SelectedUser.
        if (button.isSelected || button.ThisTeam == SelectedUser)
        {
            return;
        }
        SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BUTTON_CLICK);
        OppTeamList[OppTeamIndex].SetSelected(false);
        button.SetSelected(true);
        OppTeamIndex = id;
        SelectedOpp = button.ThisTeam;
        MenuController.Instance?.QuickChallenge.SelectChallengeUser();
    }
}
