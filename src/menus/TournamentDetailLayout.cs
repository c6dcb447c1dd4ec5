/*
 * Lays out the tournament screen and hands ManagerScreenTDetails the objects it shows, hides and
 * fills. Build adds that component first, since the buttons take their handlers from it, then
 * calls one helper for each table and each lower card. Several pairs share one place on the
 * screen: the two tables, the next match and champion cards, and the play and new tournament
 * buttons. Showing one of a pair therefore means hiding the other.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Builds the tournament details: the points and knockout tabs, the next match or the finish, and the reset popup.</summary>
internal static class TournamentDetailLayout
{
    /// <summary>
    /// Centre x of each table column, in the order name, played, won, lost, points, run rate. The
    /// header and the rows both use it through Cell, so moving a column here moves its heading too.
    /// </summary>
    private static readonly float[] Columns = [330f, 600f, 680f, 760f, 850f, 950f];

    public static ManagerScreenTDetails Build(SceneObject canvas)
    {
        var screen = MenuKit.Screen("TournamentDetail", canvas);
        var td = screen.AddComponent<ManagerScreenTDetails>();
        MenuKit.TitleBar(screen, "TOURNAMENT", td.OnBack);
        // Returned as shown form then pressable form for each tab, the points tab first; the
        // assignment below relies on it.
        var tabs = MenuKit.Tabs(screen, 1650f, "POINTS TABLE", "KNOCKOUT", td.OnPointTable, td.OnKOState);
        (td.PointsActive, td.PointsBtn, td.KOStageActive, td.KOStageBtn) = tabs;

        td.PointTable = PointsTable(screen);
        td.KnockOutTable = Knockout(screen);
        NextMatch(screen, td);
        Finished(screen, td);

        // Sits at the same spot as the reset button below, one for a tournament in progress and
        // the other for starting over.
        td.BtnEnter = MenuKit.WideButton(screen, "BtnEnter", new Vector2(540f, 190f), new Vector2(620f, 160f), "green", "PLAY", td.OnPlay, 70f, "UI/Common#icon_play").Obj;
        UiEffects.Breathe(td.BtnEnter, 0.97f, 1.03f);
        td.BtnReset = MenuKit.WideButton(screen, "BtnReset", new Vector2(540f, 190f), new Vector2(700f, 160f), "orange", "NEW TOURNAMENT", td.OnReset, 54f, "UI/Common#icon_retry").Obj;

        var size = new Vector2(900f, 560f);
        // Resetting takes two steps: the new tournament button calls OnReset, while the popup's
        // own buttons call OnResetConfirm or OnResetCancel. The popup is created last so that it
        // comes after the rest of the screen.
        var (root, box) = MenuKit.Popup(screen, "ResetConfirmation", size, "START AGAIN?");
        UiKit.Text("Question", box, new Vector2(450f, 320f), new Vector2(800f, 200f), "This tournament's table and knockout will be cleared.", 46f);
        MenuKit.WideButton(box, "BtnResetConfirm", new Vector2(240f, 110f), new Vector2(360f, 130f), "orange", "RESET", td.OnResetConfirm);
        MenuKit.WideButton(box, "BtnResetCancel", new Vector2(660f, 110f), new Vector2(360f, 130f), "grey", "CANCEL", td.OnResetCancel);
        td.ResetConfirmation = root;
        return td;
    }

    /// <summary>
    /// Builds the header and eight empty rows. The texts are placeholders until
    /// TeamStandingRow.SetData writes a team's figures.
    /// </summary>
    private static TournamentStandingPanel PointsTable(SceneObject screen)
    {
        var table = UiKit.Image("PointTable", screen, new Vector2(540f, 1180f), new Vector2(1040f, 760f), "UI/Menus#card").Obj;
        var panel = table.AddComponent<TournamentStandingPanel>();
        // Has the same width and centre x as the rows, which is what lets one set of column
        // positions line up in both.
        var header = UiKit.Node("Header", table, new Vector2(520f, 700f), new Vector2(1000f, 72f));
        string[] heads = ["TEAM", "P", "W", "L", "PTS", "NRR"];
        for (int k = 0; k < heads.Length; k++)
        {
            Cell(header, "Head" + heads[k], k, 36f, heads[k], UiKit.Gold);
        }
        // Eight rows suit the league and the national tournament, which have eight teams each in
        // TeamLists. A larger tournament would need more rows and a taller card.
        panel.pointRow = new TeamStandingRow[8];
        for (int i = 0; i < 8; i++)
        {
            // Rows are 72 high and 78 apart, leaving a gap of 6. Row 0 is centred at 615 and row 7
            // at 69, so the last one ends 33 above the card's bottom edge.
            float y = 615f - i * 78f;
            var row = UiKit.Image("Row" + (i + 1), table, new Vector2(520f, y), new Vector2(1000f, 72f), i % 2 == 0 ? "UI/Menus#row_light" : "UI/Menus#row_dark").Obj;
            var r = row.AddComponent<TeamStandingRow>();
            // Created before the texts so that it lies behind them, and off until the row is known
            // to hold the player's team.
            r.Highlight = UiKit.Image("Highlight", row, new Vector2(500f, 36f), new Vector2(1000f, 72f), "UI/Menus#row_mine").Obj;
            r.Highlight.SetActive(false);
            // The rank belongs to the position and not to the team, so teams have to be put into
            // the rows in table order.
            UiKit.Text("Rank", row, new Vector2(40f, 36f), new Vector2(60f, 60f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34f, UiKit.Soft);
            r.TeamName = Cell(row, "TeamName", 0, 36f, "", Color.White);
            r.MatchPlayed = Cell(row, "MatchPlayed", 1, 36f, "0", Color.White);
            r.MatchWon = Cell(row, "MatchWon", 2, 36f, "0", Color.White);
            r.MatchLost = Cell(row, "MatchLost", 3, 36f, "0", Color.White);
            r.TotalPoint = Cell(row, "TotalPoint", 4, 36f, "0", UiKit.Gold);
            r.RunRate = Cell(row, "RunRate", 5, 36f, "0", Color.White);
            panel.pointRow[i] = r;
        }
        return panel;
    }

    // A table cell in column k; the name column is left-aligned, the figures centred.
    private static UiText Cell(SceneObject parent, string name, int k, float y, string text, Color colour)
    {
        // The name cell is 440 wide around x 330, so it runs from 110 to 550. That clears the rank
        // on its left, which ends at 70, and the played column, which starts at 555.
        if (k == 0)
        {
            return UiKit.Text(name, parent, new Vector2(Columns[0], y), new Vector2(440f, 60f), text, 34f, colour, TextAlign.Left);
        }
        // Run rate, column 5, gets a wider cell because it can carry a sign and decimals.
        return UiKit.Text(name, parent, new Vector2(Columns[k], y), new Vector2(k == 5 ? 130f : 90f, 60f), text, 34f, colour);
    }

    /// <summary>
    /// Builds one row per knockout stage. The position in DisplayRows is the stage: 0 is the first
    /// qualifier and 3 the final.
    /// </summary>
    private static TournamentFinalsPanel Knockout(SceneObject screen)
    {
        var table = UiKit.Image("KnockOutTable", screen, new Vector2(540f, 1180f), new Vector2(1040f, 760f), "UI/Menus#card").Obj;
        var panel = table.AddComponent<TournamentFinalsPanel>();
        string[] stages = ["QUALIFIER 1", "ELIMINATOR", "QUALIFIER 2", "FINAL"];
        panel.DisplayRows = new FinalsRow[stages.Length];
        for (int i = 0; i < stages.Length; i++)
        {
            // Rows are 166 high and 178 apart, centred at 640, 462, 284 and 106, so the four fit
            // the 760-high card.
            float y = 640f - i * 178f;
            // Index 3 is the final, which gets its own backing. Adding or reordering stages means
            // changing this test as well.
            var row = UiKit.Image("Stage" + (i + 1), table, new Vector2(520f, y), new Vector2(1000f, 166f), i == 3 ? "UI/Menus#row_final" : "UI/Menus#row_dark").Obj;
            UiKit.Text("Stage", row, new Vector2(500f, 138f), new Vector2(600f, 44f), stages[i], 34f, UiKit.Gold);
            var f = row.AddComponent<FinalsRow>();
            f.Team1Logo = UiKit.Image("Team1Logo", row, new Vector2(70f, 70f), new Vector2(100f, 100f), null);
            f.Team2Logo = UiKit.Image("Team2Logo", row, new Vector2(930f, 70f), new Vector2(100f, 100f), null);
            f.Team1Name = UiKit.Text("Team1Name", row, new Vector2(290f, 66f), new Vector2(310f, 90f), "", 32f, Color.White);
            f.Team2Name = UiKit.Text("Team2Name", row, new Vector2(710f, 66f), new Vector2(310f, 90f), "", 32f, Color.White);
            UiKit.Text("Vs", row, new Vector2(500f, 66f), new Vector2(80f, 60f), "vs", 34f, UiKit.Soft);
            // Comes after the logos and names are assigned, so the row starts with no teams set on
            // either side.
            f.SetTeams(RunChase.Model.TeamData._TEAM_IDS.NONE, RunChase.Model.TeamData._TEAM_IDS.NONE);
            panel.DisplayRows[i] = f;
        }
        return panel;
    }

    private static void NextMatch(SceneObject screen, ManagerScreenTDetails td)
    {
        var card = UiKit.Image("NextMatchInfo", screen, new Vector2(540f, 545f), new Vector2(1040f, 460f), "UI/Menus#card").Obj;
        // Kept so that the screen component can switch the whole card on or off; its logos and
        // texts start empty and are filled for the match to come.
        td.NextMatchInfo = card;
        UiKit.Text("Heading", card, new Vector2(520f, 410f), new Vector2(800f, 60f), "NEXT MATCH", 42f, UiKit.Gold);
        td.UserTeamLogo = UiKit.Image("UserTeamLogo", card, new Vector2(190f, 260f), new Vector2(170f, 170f), null);
        td.OppTeamLogo = UiKit.Image("OppTeamLogo", card, new Vector2(850f, 260f), new Vector2(170f, 170f), null);
        UiKit.NativeImage("Vs", card, new Vector2(520f, 260f), "UI/Common#vs", 0.8f);
        td.UserTeamName = UiKit.Text("UserTeamName", card, new Vector2(190f, 135f), new Vector2(360f, 70f), "", 34f);
        td.OppTeamName = UiKit.Text("OppTeamName", card, new Vector2(850f, 135f), new Vector2(360f, 70f), "", 34f);
        td.ChallengeString = UiKit.Text("ChallengeString", card, new Vector2(520f, 50f), new Vector2(980f, 60f), "", 44f, UiKit.Gold);
    }

    private static void Finished(SceneObject screen, ManagerScreenTDetails td)
    {
        // Same place and size as the next match card, which it replaces when the tournament is
        // over.
        var card = UiKit.Image("TournamentComplete", screen, new Vector2(540f, 545f), new Vector2(1040f, 460f), "UI/Menus#card").Obj;
        td.TournamentComplete = card;
        UiKit.Image("Trophy", card, new Vector2(150f, 250f), new Vector2(200f, 260f), "UI/Menus#trophy").PreserveAspect = true;
        UiKit.Text("Heading", card, new Vector2(600f, 410f), new Vector2(700f, 60f), "CHAMPION", 46f, UiKit.Gold);
        // The winner's logo and texts are centred at x 600 to leave room for the trophy. The
        // trophy ends at 250, exactly where the 700-wide heading begins.
        td.WinnerTeamLogo = UiKit.Image("WinnerTeamLogo", card, new Vector2(600f, 280f), new Vector2(170f, 170f), null);
        td.WinnerTeamName = UiKit.Text("WinnerTeamName", card, new Vector2(600f, 150f), new Vector2(700f, 70f), "", 46f);
        // Lies below the trophy, so it can use nearly the full width of the card.
        td.UserFinishState = UiKit.Text("UserFinishState", card, new Vector2(520f, 55f), new Vector2(980f, 70f), "", 42f, UiKit.Gold);
    }
}
