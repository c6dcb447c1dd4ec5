/*
 * Runs the quick challenge screen, where two team panels share one preview and one pending
 * challenge. Whichever panel is showing supplies both teams, and SelectChallengeUser copies them
 * into the preview and builds a challenge stored in ChallengeManager.quickChallenge. Switching
 * tabs goes through the same method, so the preview follows the visible panel. OnPlay reads that
 * stored challenge back instead of building another, so the match gets the one described on
 * screen.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>
/// The quick challenge screen: national and league tabs, a pick of the player's team and the
/// opponent, and the challenge this pairing would be; play starts exactly that challenge.
/// </summary>
public sealed class ManagerScreenQcSelect : Component
{
    public SceneObject InternationalHeadActive = null!;
    public SceneObject InternationalHeadBtn = null!;
    public QC_SelectionTeams InternationalPanel = null!;
    public SceneObject ZTKHeadActive = null!;
    public SceneObject ZTKHeadBtn = null!;
    public QC_SelectionTeams ZTKPanel = null!;
    public UiImage? SelectedUserLogo;
    public UiImage? SelectedOppLogo;
    public UiText? SelectedUserName;
    public UiText? SelectedOppName;
    public UiText? ChallengeText;

    protected override void Start()
    {
        // The tab has to be set first, because ActivePanel decides by which panel is showing and
        // SelectChallengeUser reads it.
        MenuTabs.Show(InternationalPanel.Obj, InternationalHeadActive, InternationalHeadBtn, ZTKPanel.Obj, ZTKHeadActive, ZTKHeadBtn);
        SelectChallengeUser();
    }

    /// <summary>The panel now shown.</summary>
    internal QC_SelectionTeams ActivePanel => InternationalPanel.Obj.ActiveInHierarchy ? InternationalPanel : ZTKPanel;

    /// <summary>Shows the picked pairing and offers a new challenge for it.</summary>
    public void SelectChallengeUser()
    {
        var panel = ActivePanel;
        var user = panel.GetUserSelection();
        var opp = panel.GetOppSelection();
        if (SelectedUserLogo != null)
        {
            SelectedUserLogo.Sprite = user.LogoBtn.Sprite;
        }
        if (SelectedOppLogo != null)
        {
            SelectedOppLogo.Sprite = opp.LogoBtn.Sprite;
        }
        // The team id is used directly as an array index, so both panels must hold a real team
        // here; a negative id would throw.
        UiKit.SetText(SelectedUserName, TeamData.TeamFullNameList[(int)user.ThisTeam]);
        UiKit.SetText(SelectedOppName, TeamData.TeamFullNameList[(int)opp.ThisTeam]);
        var challenges = ChallengeManager.GetInstance();
        // Each call replaces the pending challenge, even for an unchanged pairing.
        challenges.quickChallenge = challenges.CreateNewChallenge(QuickStart.Difficulty, user.ThisTeam, opp.ThisTeam,
            ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE, user.ThisTeam);
        UiKit.SetText(ChallengeText, challenges.GetChallengeString(challenges.quickChallenge));
    }

    public void OnZTKHead()
    {
        MenuTabs.Show(ZTKPanel.Obj, ZTKHeadActive, ZTKHeadBtn, InternationalPanel.Obj, InternationalHeadActive, InternationalHeadBtn);
        SelectChallengeUser();
    }

    public void OnInternationalHead()
    {
        MenuTabs.Show(InternationalPanel.Obj, InternationalHeadActive, InternationalHeadBtn, ZTKPanel.Obj, ZTKHeadActive, ZTKHeadBtn);
        SelectChallengeUser();
    }

    public void OnBack()
    {
        // Set before the ad call so the flag is already in place for whatever runs when the ad
        // closes.
        GlobalVariables.isBackButtonTeamSelectionClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }

    internal void OnBackKey() => OnBack();

    public void OnPlay()
    {
        var challenges = ChallengeManager.GetInstance();
        // The challenge must be in force before InitiateLoadingGame switches the game state to
        // INGAME.
        challenges.SetChallengeData(challenges.quickChallenge);
        challenges.SetCurActiveChallenge(challenges.quickChallenge);
        MenuController.Instance?.InitiateLoadingGame();
        Obj.SetActive(false);
    }
}
