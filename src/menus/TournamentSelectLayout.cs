/*
 * Assembles the screen in code and wires it both ways: the widgets get the handlers of the
 * ManagerScreenTSelect component, and that component's fields get the widgets it has to update
 * later. The component is therefore added before anything else is built on the screen. Bar and
 * Panel build the repeated pieces and return the part the component keeps.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Builds the tournament team selection: tabs, the picked team's card with its strength bars, the logos, play.</summary>
internal static class TournamentSelectLayout
{
    public static ManagerScreenTSelect Build(SceneObject canvas)
    {
        var screen = MenuKit.Screen("TournamentSelect", canvas);
        var ts = screen.AddComponent<ManagerScreenTSelect>();
        MenuKit.TitleBar(screen, "TOURNAMENT", ts.OnBack);
        // The returned tuple is unpacked by position, national pair first, so it has to keep the
        // order of the labels and handlers passed here.
        var tabs = MenuKit.Tabs(screen, 1640f, "NATIONAL", "LEAGUE", ts.OnInternationalHead, ts.OnZTKHead);
        (ts.InternationalHeadActive, ts.InternationalHeadBtn, ts.ZTKHeadActive, ts.ZTKHeadBtn) = tabs;

        var card = UiKit.Image("TeamCard", screen, new Vector2(540f, 1230f), new Vector2(1020f, 600f), "UI/Menus#card").Obj;
        MenuKit.Shine(card, new Vector2(510f, 400f), 420f);
        ts.SelectedUserLogo = UiKit.Image("TeamLogo", card, new Vector2(510f, 400f), new Vector2(260f, 260f), null);
        ts.SelectedUserLogo.PreserveAspect = true;
        ts.SelectedUserName = UiKit.Text("TeamName", card, new Vector2(510f, 220f), new Vector2(960f, 80f), "", 56f);
        ts.BarBat = Bar(card, "Batting", 140f, "UI/Common#bar_fill");
        ts.BarBowl = Bar(card, "Bowling", 70f, "UI/Menus#bar_fill_bowl");

        // Both panels are built at the same place and size, so they cover each other unless one is
        // hidden.
        ts.ZTKPanel = Panel(screen, "ZTKPanel", TeamLists.League);
        ts.InternationalPanel = Panel(screen, "InternationalPanel", TeamLists.Nations);

        UiEffects.Breathe(MenuKit.WideButton(screen, "BtnPlay", new Vector2(540f, 200f), new Vector2(620f, 160f), "green", "PLAY", ts.OnPlay, 70f, "UI/Common#icon_play").Obj, 0.97f, 1.03f);
        return ts;
    }

    // A labelled strength bar; the returned image fills from the left.
    private static UiImage Bar(SceneObject card, string label, float y, string fill)
    {
        UiKit.Text(label + "Label", card, new Vector2(170f, y), new Vector2(260f, 50f), label.ToUpperInvariant(), 36f, UiKit.Soft, TextAlign.Right);
        UiKit.Image(label + "Back", card, new Vector2(620f, y), new Vector2(600f, 44f), "UI/Common#bar_bg");
        // Shares its centre with the backing image and is slightly smaller: 592 by 40 inside 600
        // by 44 leaves a rim of 4 at each end and 2 above and below.
        return UiKit.Image(label + "Bar", card, new Vector2(620f, y), new Vector2(592f, 40f), fill);
    }

    private static TournamentTeamSelect Panel(SceneObject screen, string name, TeamData._TEAM_IDS[] teams)
    {
        var panel = UiKit.Node(name, screen, new Vector2(540f, 630f), new Vector2(1020f, 480f));
        var select = panel.AddComponent<TournamentTeamSelect>();
        UiKit.Image("Back", panel, new Vector2(510f, 240f), new Vector2(1020f, 480f), "UI/Menus#card");
        UiKit.Text("Heading", panel, new Vector2(510f, 430f), new Vector2(900f, 60f), "PICK YOUR TEAM", 40f, UiKit.Gold);
        // TournamentTeamSelect.Awake searches userList for its buttons, so this must be assigned
        // before Awake runs. The id given to OnUserTeamSelect is used as an index into those
        // buttons.
        select.userList = MenuKit.LogoGrid(panel, "UserList", new Vector2(510f, 200f), 4, 230f, 170f, teams, select.OnUserTeamSelect);
        return select;
    }
}
