/*
 * Covers the league order, resetting, the defaults before any finish, and what a finished or
 * reopened tournament keeps. Each test starts from fresh model state with a fixed roll of 0, so
 * simulated fixtures come out the same every time. Where persistence matters, the singletons are
 * dropped and fetched again while Prefs stays in place, which forces the new instance to rebuild
 * itself from the stored keys.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

public class TournamentStandingsTests
{
    [Theory]
    [InlineData(_TEAM_IDS.KKR, 0)]
    [InlineData(_TEAM_IDS.NEWZEALAND, 8)]
    public void OrderIsByWinsThenRunRateThenLowerSlotAndIgnoresPoints(_TEAM_IDS team, int offset)
    {
        ModelState.Fresh(new RuleRandom(0));
        var t = ZTKTournament.GetInstance();
        t.InitTournament(team);
        // Slots 1, 2 and 4 have five wins; run rate puts 2 first, and 1 and 4 tie at 0.2, so the
        // lower slot leads. Slots 0, 6 and 7 follow in the same way with three wins, then 3 and 5.
        // Ordering by points would put slot 0 first with 99.
        t.MatchWon = [3, 5, 5, 1, 5, 0, 3, 3];
        t.AvgRR = [0.1f, 0.2f, 0.4f, 0f, 0.2f, 0f, 0.1f, -0.1f];
        t.TotalPoint = [99, 0, 0, 50, 0, 70, 0, 0];

        int[] slots = [2, 1, 4, 0, 6, 7, 3, 5];
        // The method returns team ids, not slots, so the second group's order is shifted by 8.
        Assert.Equal(slots.Select(s => s + offset), t.GetLeagueTeamOrder());
    }

    [Fact]
    public void ResetStartsTheTournamentAgainButKeepsTheLastChampionAndFinish()
    {
        ModelState.Fresh(new RuleRandom(0));
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        for (int i = 0; i < 14; i++)
        {
            t.UpdateResult(_TEAM_IDS.KKR, false);
        }
        Assert.True(t.TournamentComplete);
        // Read before the reset, as the champion depends on the simulated matches and is not known
        // in advance.
        int champion = Prefs.GetInt("plTournamentWonTeam0", -9);

        t.ResetTournamentForTeam(_TEAM_IDS.KKR);

        Assert.False(t.TournamentComplete);
        // After a reset the index is -1, meaning that no fixture has been played. The opening
        // fixtures are simulated only by the next InitTournament, which brings it to 1.
        Assert.Equal((-1, -1, 0), (Prefs.GetInt("updatedIndex0"), Prefs.GetInt("LastLeagueMatchIndex0"), Prefs.GetInt("plTournamentWon0", -9)));
        foreach (string name in new[] { "Q1Teams", "E1Teams", "Q2Teams", "FinalTeams" })
        {
            Assert.Equal((-1, -1), (Prefs.GetInt(name + "00"), Prefs.GetInt(name + "10")));
        }
        foreach (string code in TeamShortNameList[..8])
        {
            Assert.Equal(0, Prefs.GetInt(code + "MatchWon0", -9));
            Assert.Equal(0f, Prefs.GetFloat(code + "AvgRR0", -9f));
        }
        Assert.Equal(champion, Prefs.GetInt("plTournamentWonTeam0"));
        Assert.Equal((int)ZTKTournament._FINISH_STATE.LEAGUE_STAGE, Prefs.GetInt("plTournamentFinishState0", -9));

        // Without dropping the instance, the checks below could be met by values still in memory
        // and not by what the reset stored.
        ZTKTournament.DropInstance();
        t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        Assert.Equal(1, Prefs.GetInt("updatedIndex0"));
        Assert.Equal(4, t.MatchPlayed.Sum());
        Assert.False(t.TournamentComplete);
    }

    [Fact]
    public void WinnerAndFinishHaveDefaultsBeforeAnyFinish()
    {
        ModelState.Fresh(new RuleRandom(0));
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.ENGLAND);

        Assert.Equal(_TEAM_IDS.ENGLAND, t.GetWinnerTeam());
        // CHAMPION is also the default, so this value alone does not show that a tournament was
        // ever finished.
        Assert.Equal(ZTKTournament._FINISH_STATE.CHAMPION, t.GetUserFinishState());
    }

    [Fact]
    public void AResultForAFinishedTournamentChangesNothingButTheFinishedFlag()
    {
        var store = ModelState.Fresh(new RuleRandom(0));
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        for (int i = 0; i < 14; i++)
        {
            t.UpdateResult(_TEAM_IDS.KKR, false);
        }
        // Cleared by hand so that the late result can be seen to write the flag again.
        Prefs.SetInt("plTournamentWon0", 0);
        var before = store.Keys.ToDictionary(k => k, k => store.TryGet(k, out var v) ? v : default);
        var active = ChallengeManager.GetInstance().CurrentChallenge;

        Assert.False(t.UpdateResult(_TEAM_IDS.KKR, true));

        Assert.Equal(1, Prefs.GetInt("plTournamentWon0"));
        // The flag is the one expected difference; comparing whole stores then catches any other
        // key that was changed, added or removed.
        before["plTournamentWon0"] = PrefValue.Of(1);
        Assert.Equal(before, store.Keys.ToDictionary(k => k, k => store.TryGet(k, out var v) ? v : default));
        Assert.Equal(active, ChallengeManager.GetInstance().CurrentChallenge);
    }

    [Fact]
    public void ReopeningMidLeagueContinuesWithoutReplayingAnyFixture()
    {
        ModelState.Fresh(new RuleRandom(0));
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.RR);
        foreach (bool win in new[] { true, false, true, true, false })
        {
            t.UpdateResult(_TEAM_IDS.RR, win);
        }
        // Copied so that the expected values cannot change along with the tournament's own arrays.
        int[] won = [.. t.MatchWon];
        float[] rr = [.. t.AvgRR];
        var next = ChallengeManager.GetInstance().CurrentChallenge;

        ZTKTournament.DropInstance();
        // The challenge manager is dropped too, so the offered match has to be worked out again
        // from the saved tournament and is not simply left over.
        ChallengeManager.DropInstance();
        ZTKTournament.GetInstance().InitTournament(_TEAM_IDS.RR);

        t = ZTKTournament.GetInstance();
        Assert.Equal(won, t.MatchWon);
        Assert.Equal(rr, t.AvgRR);
        Assert.Equal(next, ChallengeManager.GetInstance().CurrentChallenge);
    }
}
