/*
 * Lays out the quick challenge screen and connects its controls to ManagerScreenQcSelect. Build
 * adds that component first, because the title bar, tabs and play button take their handlers from
 * it, and then fills in the references it works with. Panel is called once per tab and gives each
 * its own QC_SelectionTeams, so the two tabs keep separate picks.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Builds the quick challenge screen: tabs, the pairing card, both team lists per tab and play.</summary>
internal static class QcSelectLayout
{
    public static ManagerScreenQcSelect Build(SceneObject canvas)
    {
        var screen = MenuKit.Screen("QCSelect", canvas);
        var qc = screen.AddComponent<ManagerScreenQcSelect>();
        MenuKit.TitleBar(screen, "QUICK CHALLENGE", qc.OnBack);
        // Returned as shown form then pressable form, first tab before second. The assignment
        // below depends on that order.
        var tabs = MenuKit.Tabs(screen, 1640f, "NATIONAL", "LEAGUE", qc.OnInternationalHead, qc.OnZTKHead);
        (qc.InternationalHeadActive, qc.InternationalHeadBtn, qc.ZTKHeadActive, qc.ZTKHeadBtn) = tabs;

        var card = UiKit.Image("Pairing", screen, new Vector2(540f, 1340f), new Vector2(1020f, 400f), "UI/Menus#card");
        var c = card.Obj;
        // Both logos start without a sprite and the names and challenge text start empty; the
        // screen component gets the references so that it can fill them from the picks.
        qc.SelectedUserLogo = UiKit.Image("UserLogo", c, new Vector2(200f, 250f), new Vector2(190f, 190f), null);
        qc.SelectedOppLogo = UiKit.Image("OppLogo", c, new Vector2(820f, 250f), new Vector2(190f, 190f), null);
        qc.SelectedUserLogo.PreserveAspect = qc.SelectedOppLogo.PreserveAspect = true;
        UiKit.NativeImage("Vs", c, new Vector2(510f, 250f), "UI/Common#vs", 0.9f);
        qc.SelectedUserName = UiKit.Text("UserName", c, new Vector2(200f, 120f), new Vector2(370f, 70f), "", 36f);
        qc.SelectedOppName = UiKit.Text("OppName", c, new Vector2(820f, 120f), new Vector2(370f, 70f), "", 36f);
        qc.ChallengeText = UiKit.Text("ChallengeText", c, new Vector2(510f, 45f), new Vector2(960f, 60f), "", 44f, UiKit.Gold);

        // Both panels are built at the same place. Each QC_SelectionTeams turns its own object off
        // in Awake, so they do not stay on top of each other.
        qc.InternationalPanel = Panel(screen, "InternationalPanel", TeamLists.QuickNations);
        qc.ZTKPanel = Panel(screen, "ZTKPanel", TeamLists.League);

        UiEffects.Breathe(MenuKit.WideButton(screen, "BtnPlay", new Vector2(540f, 200f), new Vector2(620f, 160f), "green", "PLAY", qc.OnPlay, 70f, "UI/Common#icon_play").Obj, 0.97f, 1.03f);
        return qc;
    }

    // Two logo grids side by side: the player's team on the left, the opponent on the right.
    private static QC_SelectionTeams Panel(SceneObject screen, string name, TeamData._TEAM_IDS[] teams)
    {
        // The node is 1060 wide, and the two 516-wide cards centred at 268 and 792 cover 10 to 526
        // and 534 to 1050, leaving 8 between them.
        var panel = UiKit.Node(name, screen, new Vector2(540f, 740f), new Vector2(1060f, 720f));
        var selection = panel.AddComponent<QC_SelectionTeams>();
        UiKit.Image("UserBack", panel, new Vector2(268f, 340f), new Vector2(516f, 690f), "UI/Menus#card");
        UiKit.Image("OppBack", panel, new Vector2(792f, 340f), new Vector2(516f, 690f), "UI/Menus#card");
        UiKit.Text("UserHeading", panel, new Vector2(268f, 640f), new Vector2(500f, 60f), "YOUR TEAM", 42f, UiKit.Gold);
        UiKit.Text("OppHeading", panel, new Vector2(792f, 640f), new Vector2(500f, 60f), "OPPONENT", 42f, UiKit.Gold);
        // Three cells of 165 take 495, which fits inside the 516-wide card.
        const float cell = 165f;
        // The handler receives a position in this list, which QC_SelectionTeams uses as an index
        // into the buttons it collected.
        selection.userList = MenuKit.LogoGrid(panel, "UserList", new Vector2(268f, 300f), 3, cell, 132f, teams, selection.OnUserTeamSelect);
        // Swapping the first two teams keeps the opening picks apart: the league list starts KKR,
        // MI for the player and MI, KKR for the opponent. Ids on this side follow the swapped
        // order, and the list needs at least two teams.
        selection.oppList = MenuKit.LogoGrid(panel, "OppList", new Vector2(792f, 300f), 3, cell, 132f, TeamLists.SecondFirst(teams), selection.OnOppTeamSelect);
        return selection;
    }
}
