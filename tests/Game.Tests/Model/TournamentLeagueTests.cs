/*
 * Follows the league stage from construction through simulated fixtures to the player's own
 * matches. Opening a tournament simulates fixtures up to the player's next one and offers that as
 * a challenge; reporting a result books it and repeats the same advance. Open and Result each
 * install an exact script of draws and require it to be used up, so a change in the number of
 * draws fails the test. Stored then reads a team's table row from Prefs, under keys that end in
 * the id of the player's team.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

public class TournamentLeagueTests
{
    // Draws of one first-innings challenge early in the league: r1, r2, current ball, f, wicket float, innings roll.
    private static readonly double[] Challenge = [1.5, 4.0, 50, 1.0, 0.9, 10];

    private static double[] Draws(params double[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// A simulated fixture takes two draws: the roll that picks the winner, then the run-rate
    /// margin. In these tests rolls of 0 and 10 go to the first team, 60 and 70 to the second.
    /// </summary>
    private static double[] Sim(int roll, double rr) => [roll, rr];

    private static ZTKTournament Open(_TEAM_IDS team, params double[] draws)
    {
        var script = ModelState.Script(draws);
        var t = ZTKTournament.GetInstance();
        t.InitTournament(team);
        Assert.Equal(0, script.Remaining);
        return t;
    }

    /// <summary>
    /// The first draw is the margin of the player's own match. After it come a pair for each
    /// fixture simulated on the way and the six for the next challenge.
    /// </summary>
    private static void Result(ZTKTournament t, bool win, params double[] draws)
    {
        var script = ModelState.Script(draws);
        Assert.True(t.UpdateResult(t.UserTeam, win));
        Assert.Equal(0, script.Remaining);
    }

    /// <summary>
    /// The -9 defaults make a missing key differ from a stored zero.
    /// </summary>
    private static (int Played, int Won, int Lost, int Points, float Rr) Stored(string code, int t) =>
        (Prefs.GetInt(code + "MatchPlayed" + t, -9), Prefs.GetInt(code + "MatchWon" + t, -9),
         Prefs.GetInt(code + "MatchLost" + t, -9), Prefs.GetInt(code + "TotalPoint" + t, -9),
         Prefs.GetFloat(code + "AvgRR" + t, -9f));

    /// <summary>
    /// Eight teams give 8 x 7 = 56 ordered pairs, so 56 fixtures without a repeat or a team against
    /// itself cover both directions of each pairing.
    /// </summary>
    [Fact]
    public void FixtureListPairsEveryTeamTwiceOnceEachWayAndTheNationalListIsShiftedByEight()
    {
        ModelState.Fresh();
        var t = ZTKTournament.GetInstance();
        var pairs = new HashSet<(int, int)>();
        for (int m = 0; m < 56; m++)
        {
            var (a, b) = ((int)t.LeagueMatchesZTK[m, 0], (int)t.LeagueMatchesZTK[m, 1]);
            Assert.NotEqual(a, b);
            Assert.True(pairs.Add((a, b)), $"fixture {m} repeats {a}-{b}");
            Assert.Equal(a + 8, (int)t.LeagueMatchesCountry[m, 0]);
            Assert.Equal(b + 8, (int)t.LeagueMatchesCountry[m, 1]);
        }
        Assert.Equal(56, pairs.Count);
        Assert.All(pairs, p => Assert.InRange(p.Item1, 0, 7));
        Assert.Equal((_TEAM_IDS.MI, _TEAM_IDS.CSK), (t.LeagueMatchesZTK[0, 0], t.LeagueMatchesZTK[0, 1]));
        Assert.Equal((_TEAM_IDS.CSK, _TEAM_IDS.KXIP), (t.LeagueMatchesZTK[55, 0], t.LeagueMatchesZTK[55, 1]));
    }

    [Fact]
    public void ConstructionMarksEveryTeamStartedAndReadsTheLastSelection()
    {
        // Both keys are set before the instance exists because its construction reads them. The
        // stored 2 for team 3 must survive, while the missing entries become 1 and are written
        // back.
        ModelState.Fresh();
        Prefs.SetInt("TournamentTeamStarted3", 2);
        Prefs.SetInt("TournamentStarted", 5);

        var t = ZTKTournament.GetInstance();

        Assert.Equal(5, t.TournamentLastTeamSel);
        for (int k = 0; k < 16; k++)
        {
            int expected = k == 3 ? 2 : 1;
            Assert.Equal(expected, t.TournamentTeamStarted[k]);
            Assert.Equal(expected, Prefs.GetInt("TournamentTeamStarted" + k));
        }
        Assert.False(Prefs.HasKey("TournamentTeamStarted16"));
    }

    [Fact]
    public void FirstOpeningOfTeamZeroSimulatesTwoFixturesAndOffersFixtureTwo()
    {
        ModelState.Fresh();
        // Fixture 0 (MI-CSK): roll 10, first wins; fixture 1 (KXIP-DD): roll 60, second wins.
        var t = Open(_TEAM_IDS.KKR, Draws(Sim(10, 1.0), Sim(60, 0.5), Challenge));

        // This index is the last fixture booked, simulated or played. LastLeagueMatchIndex moves
        // only with the player's own matches, so it has no key yet.
        Assert.Equal(1, Prefs.GetInt("updatedIndex0"));
        Assert.False(Prefs.HasKey("LastLeagueMatchIndex0"));
        // The new average is the old one plus or minus the margin, halved: MI gets (0 + 1.0) / 2 =
        // 0.5 and CSK (0 - 1.0) / 2 = -0.5.
        Assert.Equal((1, 1, 0, 2, 0.5f), Stored("MI", 0));
        Assert.Equal((1, 0, 1, 0, -0.5f), Stored("CSK", 0));
        Assert.Equal((1, 1, 0, 2, 0.25f), Stored("DD", 0));
        Assert.Equal((1, 0, 1, 0, -0.25f), Stored("KXIP", 0));
        // Teams that haven't played still get a row of stored zeros.
        Assert.Equal((0, 0, 0, 0, 0f), Stored("KKR", 0));
        Assert.Equal((0, 0, 0, 0, 0f), Stored("SRH", 0));

        // Fixture 2 (KKR-RCB) at difficulty 2/59: balls trunc(4 + 6 + 0.169 + 1.356) = 11 -> 6,
        // rate 7.636 -> 7 to make, 54 scored, wickets trunc(4 x 2/59 + 0.9) = 1.
        var expected = new _ChallengeDataBundle
        {
            ballToFace = 6,
            runsToMake = 7,
            currentBall = 48,
            currentRun = 54,
            currentWicket = 1,
            battingTeamId = _TEAM_IDS.KKR,
            bowlingTeamId = _TEAM_IDS.RCB,
            isTournament = true,
            isFirstInnings = true,
            challengeID = MATCH_TYPE.ZTK,
        };
        var cm = GetInstance();
        Assert.Equal(expected, cm.tournamentChallenge);
        Assert.Equal(expected, cm.CurrentChallenge);
        Assert.Equal(expected, cm.CurrentChallengeBackUp);
        Assert.False(t.TournamentComplete);
        Assert.Equal(_TEAM_IDS.KKR, t.UserTeam);
    }

    /// <summary>
    /// Each team here plays in fixture 0 of its own list, so the script holds no simulation draws
    /// and the index stays at -1.
    /// </summary>
    [Theory]
    [InlineData(_TEAM_IDS.MI, _TEAM_IDS.CSK, "MI", "IND")]
    [InlineData(_TEAM_IDS.AUSTRALIA, _TEAM_IDS.PAKISTAN, "AUS", "MI")]
    public void ATeamInTheFirstFixtureSimulatesNothingAndPlaysFixtureZero(_TEAM_IDS team, _TEAM_IDS opponent, string ownCode, string otherListCode)
    {
        ModelState.Fresh();
        var t = Open(team, Challenge);
        int id = (int)team;

        Assert.Equal(-1, Prefs.GetInt("updatedIndex" + id, -9));
        var c = GetInstance().CurrentChallenge;
        Assert.Equal((team, opponent), (c.battingTeamId, c.bowlingTeamId));
        Assert.Equal(0, c.currentWicket); // difficulty 0: trunc(0 + 0.9)
        Assert.Equal((0, 0, 0, 0, 0f), Stored(ownCode, id));
        // Only the eight teams of the player's own list get rows; a team from the other list has
        // no key under this id.
        Assert.False(Prefs.HasKey(otherListCode + "MatchPlayed" + id));
        int first = id < 8 ? 0 : 8;
        Assert.All(Enumerable.Range(first, 8), k => Assert.True(Prefs.HasKey(TeamShortNameList[k] + "AvgRR" + id)));
        Assert.Same(id < 8 ? t.LeagueMatchesZTK : t.LeagueMatchesCountry, t.LeagueMatches);
    }

    [Fact]
    public void PlayerResultsCountLikeSimulatedOnesAndTheNextFixtureIsOffered()
    {
        ModelState.Fresh();
        var t = Open(_TEAM_IDS.KKR, Draws(Sim(10, 1.0), Sim(60, 0.5), Challenge));

        // Win fixture 2 (v RCB) with rr 1.0; fixture 3 (SRH-RR) is simulated: roll 70, RR wins.
        Result(t, true, Draws([1.0], Sim(70, 0.2), Challenge));

        Assert.Equal((1, 1, 0, 2, 0.5f), Stored("KKR", 0));
        Assert.Equal((1, 0, 1, 0, -0.5f), Stored("RCB", 0));
        Assert.Equal((1, 1, 0, 2, 0.1f), Stored("RR", 0));
        Assert.Equal((1, 0, 1, 0, -0.1f), Stored("SRH", 0));
        Assert.Equal(3, Prefs.GetInt("updatedIndex0"));
        Assert.Equal(2, Prefs.GetInt("LastLeagueMatchIndex0"));
        var next = GetInstance().CurrentChallenge;
        // Fixture 4 lists CSK first, yet the player's team is the one batting.
        Assert.Equal((_TEAM_IDS.KKR, _TEAM_IDS.CSK), (next.battingTeamId, next.bowlingTeamId));

        // Lose fixture 4 (CSK-KKR) with rr 0.5: KKR drops back to 0.0 and CSK, at -0.5 after losing
        // its only match with 1.0, comes to 0.0. Fixtures 5 to 8 are simulated, first team winning;
        // RCB does the same as CSK in fixture 7.
        Result(t, false, Draws([0.5], Sim(0, 0.3), Sim(0, 0.3), Sim(0, 0.5), Sim(0, 0.3), Challenge));

        Assert.Equal((2, 1, 1, 2, 0f), Stored("KKR", 0));
        Assert.Equal((2, 1, 1, 2, 0f), Stored("CSK", 0));
        Assert.Equal((2, 1, 1, 2, 0f), Stored("RCB", 0));
        // The two indexes part here: 8 is the last fixture simulated, 4 the last one the player
        // took part in.
        Assert.Equal(8, Prefs.GetInt("updatedIndex0"));
        Assert.Equal(4, Prefs.GetInt("LastLeagueMatchIndex0"));
        // Fixtures 0 to 8 make nine matches, and each counts once for both of its teams.
        Assert.Equal(2 * 9, Enumerable.Range(0, 8).Sum(s => t.MatchPlayed[s]));
        next = GetInstance().CurrentChallenge;
        Assert.Equal((_TEAM_IDS.KKR, _TEAM_IDS.SRH), (next.battingTeamId, next.bowlingTeamId));
    }
}
