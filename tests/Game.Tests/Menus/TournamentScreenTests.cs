/*
 * Checks the tournament selection screen, the status screen behind it and the points table, using
 * real clicks where the path matters and direct model changes where only the display does. The
 * selection stores the last team in Prefs, and its play button opens that team's ZTKTournament on
 * the status screen. That screen copies the model into its widgets when it is shown, so tests
 * alter the singleton or Prefs first and call ChangeScreen afterwards.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Menus.MenuController;
using static RunChase.Model.TeamData;
using static RunChase.Model.ZTKTournament;

namespace RunChase.Tests.Menus;

public class TournamentScreenTests
{
    /// <summary>
    /// The stored number is a team id: 12 gives Sri Lanka on the national tab and 6 gives RR on the
    /// other. With -1 the screen falls back to India.
    /// </summary>
    [Theory]
    [InlineData(-1, _TEAM_IDS.INDIA, true, 0.2f, 0.2f)]
    [InlineData(12, _TEAM_IDS.SRILANKA, true, 0.86f, 0.90f)]
    [InlineData(6, _TEAM_IDS.RR, false, 0.82f, 0.80f)]
    public void TheSelectionOpensOnTheLastTeamWithItsStrength(int last, _TEAM_IDS picked, bool national, float bat, float bowl)
    {
        using var f = new MenuFixture();
        // Set after the fixture is built and before the menu opens, so the choice is in place when
        // the selection screen reads it.
        Prefs.SetInt(ManagerScreenTSelect.LastSelectedTeamKey, last);
        f.Open();
        f.Click("HomeScreen/BtnTournament");
        var ts = f.Menu.TournamentSelect;
        Assert.Equal(national, ts.InternationalPanel.Obj.ActiveInHierarchy);
        Assert.Equal(!national, ts.ZTKPanel.Obj.ActiveInHierarchy);
        Assert.Equal(picked, ts.ActivePanel.SelectedUser);
        Assert.Equal(TeamFullNameList[(int)picked], ts.SelectedUserName!.Text);
        Assert.Equal(bat, ts.BarBat!.FillAmount, 3);
        Assert.Equal(bowl, ts.BarBowl!.FillAmount, 3);
    }

    [Fact]
    public void PlayOpensTheTeamsTournamentAndEveryShowingRefillsTheDetails()
    {
        using var f = new MenuFixture();
        f.Open();
        f.Click("HomeScreen/BtnTournament");
        f.Click("TournamentSelect/TabRightBtn");
        f.Click("TournamentSelect/ZTKPanel/UserList/CSK/Logo");
        f.Click("TournamentSelect/BtnPlay");

        Assert.Equal(_MENU_STATE.TOURNAMENT_STATUS, f.Menu.CurrentMenu);
        Assert.Equal((int)_TEAM_IDS.CSK, Prefs.GetInt(ManagerScreenTSelect.LastSelectedTeamKey));
        var td = f.Menu.TournamentDetail;
        var c = ChallengeManager.GetInstance().tournamentChallenge;
        Assert.Equal(_TEAM_IDS.CSK, c.battingTeamId);
        Assert.Equal(TeamFullNameList[(int)c.bowlingTeamId], td.OppTeamName!.Text);
        Assert.Equal(ChallengeManager.GetInstance().GetChallengeString(c), td.ChallengeString!.Text);
        Assert.True(td.PointTable.Obj.ActiveSelf);
        Assert.True(td.BtnEnter.ActiveSelf);
        Assert.False(td.BtnReset.ActiveSelf);
        // A new tournament has no knock-out pairings, yet the rows must hold the Undecided text
        // and not stay blank.
        Assert.All(td.KnockOutTable.DisplayRows, r => Assert.Equal(FinalsRow.Undecided, r.Team1Name!.Text));

        // Shown again after the table changed behind it: every area is refilled.
        var t = ZTKTournament.GetInstance();
        // Nine wins lift the team at index 5 to the top row, which makes a refilled table easy to
        // tell from the old one.
        t.MatchWon[5] = 9;
        t.Q1Teams[0] = _TEAM_IDS.KXIP;
        t.Q1Teams[1] = _TEAM_IDS.CSK;
        // Leaving and returning shows the screen anew; the changes above touch only the model.
        f.Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_SELECT);
        f.Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS);
        Assert.Equal("King of Punjub", td.PointTable.pointRow[0].TeamName!.Text);
        Assert.Equal("King of Punjub", td.KnockOutTable.DisplayRows[0].Team1Name!.Text);
        Assert.Equal(FinalsRow.Undecided, td.KnockOutTable.DisplayRows[3].Team2Name!.Text);
        Assert.True(td.KnockOutTable.Obj.ActiveSelf);
    }

    [Fact]
    public void ThePointsTableListsByWinsThenRunRateWithTheFigureTruncated()
    {
        using var f = new MenuFixture();
        f.Open();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.INDIA);
        // A table of zeros, whatever the first fixtures' coin tosses gave.
        Array.Clear(t.MatchWon);
        Array.Clear(t.AvgRR);
        var table = f.Menu.TournamentDetail.PointTable;
        // With wins and run rates all equal the rows keep the order of the team list, where the
        // national teams hold entries 8 to 15.
        table.SetPointTable(_TEAM_IDS.INDIA);
        Assert.Equal(TeamFullNameList[8..16], table.pointRow.Select(r => r.TeamName!.Text));

        // Index n here is team id 8 + n. Indexes 3 and 4 tie on two wins, so run rate puts 4
        // first. Index 1 has the best rate but one win and comes third, and India leads the
        // remaining ties.
        t.MatchWon[3] = 2;
        t.AvgRR[3] = -0.999f;
        t.MatchWon[4] = 2;
        t.AvgRR[4] = 0.999f;
        t.MatchWon[1] = 1;
        t.AvgRR[1] = 1f;
        table.SetPointTable(_TEAM_IDS.INDIA);
        Assert.Equal(["Srilanka", "SouthAfrica", "Australia", "India"], table.pointRow.Take(4).Select(r => r.TeamName!.Text));
        // Digits after the second decimal are cut toward zero: 0.999 gives 0.99 where rounding
        // would give 1, and -0.999 gives -0.99 where rounding down would give -1.
        Assert.Equal(["0.99", "-0.99", "1", "0"], table.pointRow.Take(4).Select(r => r.RunRate!.Text));
        Assert.Equal(_TEAM_IDS.SRILANKA, table.pointRow[0].TEAM_IDS);
        // The highlight follows the team passed to SetPointTable, wherever the sort places it.
        Assert.True(table.pointRow[3].Highlight!.ActiveSelf);
    }

    [Theory]
    [InlineData(_FINISH_STATE.LEAGUE_STAGE, "You Finished LEAGUE STAGE With RR")]
    [InlineData(_FINISH_STATE.E1_LOST, "You Reached ELIMINATION STAGE With RR")]
    [InlineData(_FINISH_STATE.Q2_LOST, "You Reached SEMIFINAL With RR")]
    [InlineData(_FINISH_STATE.RUNNER_UP, "You Finished RUNNER UP With RR")]
    [InlineData(_FINISH_STATE.CHAMPION, "You Hold the Title !!")]
    public void AFinishedTournamentShowsTheChampionTheFinishAndTheReset(_FINISH_STATE finish, string text)
    {
        using var f = new MenuFixture();
        f.Open();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.RR);
        t.isCompletePlaying = true;
        // Winner and finish are kept in Prefs as numbers, under keys ending in the user's team id.
        // They are written after InitTournament so that nothing it sets can replace them.
        Prefs.SetInt("plTournamentWonTeam" + (int)_TEAM_IDS.RR, (int)_TEAM_IDS.DD);
        Prefs.SetInt("plTournamentFinishState" + (int)_TEAM_IDS.RR, (int)finish);
        Assert.Equal(_TEAM_IDS.DD, t.GetWinnerTeam());

        f.Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS);
        var td = f.Menu.TournamentDetail;
        // The winner is DD in the CHAMPION row too, so the text must come from the finish state
        // alone.
        Assert.Equal(text, td.UserFinishState!.Text);
        Assert.Equal("Deadly Delhi", td.WinnerTeamName!.Text);
        Assert.Same(GetLogo(_TEAM_IDS.DD), td.WinnerTeamLogo!.Sprite);
        Assert.True(td.TournamentComplete.ActiveSelf);
        Assert.False(td.NextMatchInfo.ActiveSelf);
        Assert.True(td.KnockOutTable.Obj.ActiveSelf);
        Assert.True(td.BtnReset.ActiveSelf);
        Assert.False(td.BtnEnter.ActiveSelf);
    }

    [Fact]
    public void TheResetAsksFirstThenClearsTheTournamentAndReturnsToTheSelection()
    {
        using var f = new MenuFixture();
        f.Open();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.RR);
        // The reset button is offered only for a finished tournament; one in progress shows
        // BtnEnter in its place.
        t.isCompletePlaying = true;
        f.Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS);

        f.Click("TournamentDetail/BtnReset");
        Assert.True(f.Menu.TournamentDetail.ResetConfirmation.ActiveSelf);
        // Cancelling must keep the player on the status screen, so the reset has to be asked for
        // again before it can be confirmed.
        f.Click("TournamentDetail/ResetConfirmation/Panel/BtnResetCancel");
        Assert.Equal(_MENU_STATE.TOURNAMENT_STATUS, f.Menu.CurrentMenu);
        f.Click("TournamentDetail/BtnReset");
        f.Click("TournamentDetail/ResetConfirmation/Panel/BtnResetConfirm");

        Assert.Equal(_MENU_STATE.TOURNAMENT_SELECT, f.Menu.CurrentMenu);
        Assert.False(t.isCompletePlaying);
        // The default of 0 differs from the expected -1, so a deleted key would fail: the reset
        // has to store -1 itself.
        Assert.Equal(-1, Prefs.GetInt("updatedIndex" + (int)_TEAM_IDS.RR, 0));
    }
}
