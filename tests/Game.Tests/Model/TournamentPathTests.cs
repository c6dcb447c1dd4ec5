/*
 * Plays complete tournaments one result at a time and compares the model with what it stored. For
 * each letter, WholeTournament checks the offered match, reports the result and checks the
 * standings; it then checks either the next league position or, from the league end on, the
 * knockout step. Stages 0 to 55 are league fixtures, 56 is Q1, 57 is E1, 58 is Q2 and 59 is the
 * final. A recording store keeps a copy of every flush, and these are checked at the end, so
 * states that existed only briefly are covered too.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.TeamData;
using static RunChase.Model.ZTKTournament;

namespace RunChase.Tests.Model;

/// <summary>
/// Whole tournaments, every simulated fixture and coin going to the first team (roll 0), with
/// the player's results from a W/L string; after each result the stored keys are checked.
/// </summary>
public class TournamentPathTests
{
    private const string AllWins = "WWWWWWWWWWWWWW";

    // With these results KKR ends the league third (eight wins, behind two teams on run rate).
    private const string Third = "LWLWLWWWWWLWLL";

    private sealed class FlushLog : MemoryPrefsStore
    {
        public List<Dictionary<string, PrefValue>> Flushed { get; } = [];

        public override void Flush()
        {
            // The values are copied because the dictionary goes on changing; keeping a reference
            // would make every entry show the final state.
            Flushed.Add(new Dictionary<string, PrefValue>(Values));
            base.Flush();
        }
    }

    /// <summary>
    /// The result string holds one letter per match the player really plays, so its length depends
    /// on the path: fourteen losses end at fixture 53, while AllWins + "LWL" is a lost Q1, a won Q2
    /// and a lost final. The champion's place counts from zero in the league order, so 3 is the
    /// fourth team.
    /// </summary>
    public static TheoryData<_TEAM_IDS, string, _FINISH_STATE, int, int> Paths => new()
    {
        // team, results, finish, last stage played, league place of the champion (-1: the player)
        { _TEAM_IDS.KKR, new string('L', 14), _FINISH_STATE.LEAGUE_STAGE, 53, 1 },
        { _TEAM_IDS.KKR, Third + "L", _FINISH_STATE.E1_LOST, 57, 0 },
        { _TEAM_IDS.KKR, Third + "WL", _FINISH_STATE.Q2_LOST, 58, 0 },
        { _TEAM_IDS.KKR, Third + "WWW", _FINISH_STATE.CHAMPION, 59, -1 },
        { _TEAM_IDS.KKR, AllWins + "LL", _FINISH_STATE.Q2_LOST, 58, 3 },
        { _TEAM_IDS.KKR, AllWins + "WL", _FINISH_STATE.RUNNER_UP, 59, 3 },
        { _TEAM_IDS.KKR, AllWins + "WW", _FINISH_STATE.CHAMPION, 59, -1 },
        { _TEAM_IDS.KKR, AllWins + "LWL", _FINISH_STATE.RUNNER_UP, 59, 1 },
        { _TEAM_IDS.AUSTRALIA, AllWins + "LWW", _FINISH_STATE.CHAMPION, 59, -1 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void WholeTournament(_TEAM_IDS team, string results, _FINISH_STATE finish, int lastStage, int championPlace)
    {
        ModelState.Fresh(new RuleRandom(0));
        var store = new FlushLog();
        Prefs.Store = store;
        int id = (int)team;
        var t = GetInstance();
        var cm = ChallengeManager.GetInstance();
        t.InitTournament(team);
        List<int>? leagueOrder = null;

        foreach (var (r, n) in results.Select((r, n) => (r, n)))
        {
            Assert.False(t.TournamentComplete, $"finished before result {n}");
            // The pending match must be read before UpdateResult, which moves the tournament on to
            // the next one.
            var (stage, opponent) = t.PendingMatch(team);
            CheckOffered(t, cm.CurrentChallenge, team, stage, opponent);
            var before = Pairings(t);
            bool win = r == 'W';

            bool goesOn = t.UpdateResult(team, win);

            Assert.Equal(stage, Prefs.GetInt("LastLeagueMatchIndex" + id));
            CheckStandingsStored(t, id);
            // True while the player still has a league match to come. The last league result falls
            // through to the checks for the league end.
            if (stage <= 55 && t.PendingMatch(team).Stage <= 55)
            {
                Assert.True(goesOn);
                // The index is the last fixture played, which is the one just before the player's
                // next match. With u = 1, fixtures 0 and 1 are done and the eight teams have 2 *
                // (1 + 1) = 4 matches between them.
                int u = Prefs.GetInt("updatedIndex" + id);
                Assert.Equal(t.PendingMatch(team).Stage - 1, u);
                Assert.Equal(2 * (u + 1), t.MatchPlayed.Sum());
                Assert.Equal(before, Pairings(t));
                continue;
            }
            if (stage <= 55)
            {
                leagueOrder = t.GetLeagueTeamOrder();
                // 56 league fixtures with two teams each make 112, and wins plus losses reach the
                // same sum, so every match has a winner and a loser.
                Assert.Equal(112, t.MatchPlayed.Sum());
                Assert.Equal(112, t.MatchWon.Sum() + t.MatchLost.Sum());
                // The first two in the league meet in Q1 and the next two in E1, with the better
                // placed team in slot 0.
                Assert.Equal([.. leagueOrder[..2]], t.Q1Teams.Select(x => (int)x));
                Assert.Equal([.. leagueOrder[2..4]], t.E1Teams.Select(x => (int)x));
            }
            CheckKnockoutStep(t, id, stage, team, opponent, win, goesOn);
        }

        Assert.True(t.TournamentComplete);
        Assert.NotNull(leagueOrder);
        Assert.Equal(1, Prefs.GetInt("plTournamentWon" + id));
        // The default of -9 is no valid finish, so a key that was never written fails the test and
        // cannot pass as a real value. The other checks of stored keys use it for the same reason.
        Assert.Equal((int)finish, Prefs.GetInt("plTournamentFinishState" + id, -9));
        Assert.Equal(finish, t.GetUserFinishState());
        Assert.Equal(lastStage, Prefs.GetInt("LastLeagueMatchIndex" + id));
        // The index stays at 58 when the player takes part in the final, since that result does
        // not advance it. It becomes 59 when the final was simulated without the player.
        int finalIndex = finish is _FINISH_STATE.CHAMPION or _FINISH_STATE.RUNNER_UP ? 58 : 59;
        Assert.Equal(finalIndex, Prefs.GetInt("updatedIndex" + id));
        var champion = championPlace < 0 ? team : (_TEAM_IDS)leagueOrder[championPlace];
        Assert.Equal(champion, t.GetWinnerTeam());
        Assert.Contains(champion, t.FinalTeams);
        Assert.DoesNotContain(_TEAM_IDS.NONE, Pairings(t));
        // A finished tournament refuses any further result.
        Assert.False(t.UpdateResult(team, true));
        CheckEveryFlushIsConsistent(store, t, id);
    }

    /// <summary>
    /// Builds a new array, so a list taken before a result keeps its values even if the tournament
    /// changes its own arrays in place.
    /// </summary>
    private static _TEAM_IDS[] Pairings(ZTKTournament t) => [.. t.Q1Teams, .. t.E1Teams, .. t.Q2Teams, .. t.FinalTeams];

    private static void CheckOffered(ZTKTournament t, ChallengeManager._ChallengeDataBundle offered, _TEAM_IDS team, int stage, _TEAM_IDS opponent)
    {
        Assert.Equal((team, opponent), (offered.battingTeamId, offered.bowlingTeamId));
        Assert.True(offered.isTournament);
        Assert.Equal(stage - 1, Prefs.GetInt("updatedIndex" + (int)team));
        _TEAM_IDS t1 = _TEAM_IDS.NONE, t2 = _TEAM_IDS.NONE;
        t.GetNextMatch(ref t1, ref t2);
        // The player's team is always offered as the batting side, but GetNextMatch may give the
        // two teams in either order, so both pairs are sorted first.
        Assert.Equal(new[] { team, opponent }.Order(), new[] { t1, t2 }.Order());
    }

    private static void CheckStandingsStored(ZTKTournament t, int id)
    {
        // The standings arrays use slots 0 to 7, while the name list is indexed by team id. Ids
        // below 8 start at 0 and the rest at 8, so Australia (9) is slot 1 of its group. The key
        // joins the row's team with the player's id, as in KKRMatchPlayed0.
        int first = id < 8 ? 0 : 8;
        for (int s = 0; s < 8; s++)
        {
            string c = TeamShortNameList[first + s];
            Assert.Equal(t.MatchPlayed[s], Prefs.GetInt(c + "MatchPlayed" + id, -9));
            Assert.Equal(t.MatchWon[s], Prefs.GetInt(c + "MatchWon" + id, -9));
            Assert.Equal(t.MatchLost[s], Prefs.GetInt(c + "MatchLost" + id, -9));
            Assert.Equal(2 * t.MatchWon[s], Prefs.GetInt(c + "TotalPoint" + id, -9));
            Assert.Equal(t.AvgRR[s], Prefs.GetFloat(c + "AvgRR" + id, -9f));
        }
    }

    private static void CheckPairingsStored(ZTKTournament t, int id)
    {
        foreach (var (name, pair) in new[] { ("Q1Teams", t.Q1Teams), ("E1Teams", t.E1Teams), ("Q2Teams", t.Q2Teams), ("FinalTeams", t.FinalTeams) })
        {
            Assert.Equal((int)pair[0], Prefs.GetInt(name + "0" + id, -9));
            Assert.Equal((int)pair[1], Prefs.GetInt(name + "1" + id, -9));
        }
    }

    /// <summary>
    /// Returns pair[0] when x is in neither slot, so callers must pass a team that belongs to the
    /// pair.
    /// </summary>
    private static _TEAM_IDS Other(_TEAM_IDS[] pair, _TEAM_IDS x) => pair[0] == x ? pair[1] : pair[0];

    // What each knockout result (or the league end) leaves behind.
    private static void CheckKnockoutStep(ZTKTournament t, int id, int stage, _TEAM_IDS x, _TEAM_IDS o, bool win, bool goesOn)
    {
        int updated = Prefs.GetInt("updatedIndex" + id);
        // Both conditions are needed: missing the knockouts completes the tournament although
        // UpdateResult still returns true.
        int? next = goesOn && !t.TournamentComplete ? t.PendingMatch(x).Stage : null;
        switch (stage)
        {
            // The player finished outside the first four, so all knockouts were simulated at once.
            // The Q1 winner takes slot 0 of the final and the loser slot 0 of Q2; the E1 winner
            // takes slot 1 of Q2, and the Q2 winner slot 1 of the final.
            case <= 55 when !t.Q1Teams.Contains(x) && !t.E1Teams.Contains(x):
                Assert.True(goesOn);
                Assert.True(t.TournamentComplete);
                Assert.Equal(59, updated);
                Assert.Equal(t.Q1Teams.Order(), new[] { t.FinalTeams[0], t.Q2Teams[0] }.Order());
                Assert.Contains(t.Q2Teams[1], t.E1Teams);
                Assert.Contains(t.FinalTeams[1], t.Q2Teams);
                break;
            // The player is in Q1 or E1, and nothing after those is filled in. For a player in E1
            // the index already stands at 56, yet Q1's outcome is only recorded together with the
            // E1 result.
            case <= 55:
                Assert.Equal(t.Q1Teams.Contains(x) ? 56 : 57, next);
                Assert.Equal(next - 1, updated);
                Assert.Equal(new[] { _TEAM_IDS.NONE, _TEAM_IDS.NONE, _TEAM_IDS.NONE, _TEAM_IDS.NONE }, [.. t.Q2Teams, .. t.FinalTeams]);
                break;
            // Winning Q1 leads straight to the final, so E1 and Q2 are simulated in the same step
            // and the next stage jumps from 56 to 59.
            case 56 when win:
                Assert.Equal((x, o), (t.FinalTeams[0], t.Q2Teams[0]));
                Assert.Contains(t.Q2Teams[1], t.E1Teams);
                Assert.Contains(t.FinalTeams[1], t.Q2Teams);
                Assert.Equal((59, 58), (next, updated));
                break;
            // Losing Q1 leaves a second chance in Q2. Only E1 is simulated, to find the opponent,
            // and slot 1 of the final stays empty.
            case 56:
                Assert.Equal((o, x), (t.FinalTeams[0], t.Q2Teams[0]));
                Assert.Contains(t.Q2Teams[1], t.E1Teams);
                Assert.Equal(_TEAM_IDS.NONE, t.FinalTeams[1]);
                Assert.Equal((58, 57), (next, updated));
                break;
            case 57 when win:
                Assert.Equal(x, t.Q2Teams[1]);
                Assert.Equal(t.Q1Teams.Order(), new[] { t.FinalTeams[0], t.Q2Teams[0] }.Order());
                Assert.Equal(_TEAM_IDS.NONE, t.FinalTeams[1]);
                Assert.Equal((58, 57), (next, updated));
                break;
            // Losing E1 puts the player out, so Q1, Q2 and the final are all settled here and the
            // index reaches 59.
            case 57:
                Assert.False(goesOn);
                Assert.Equal(o, t.Q2Teams[1]);
                Assert.Equal(t.Q1Teams.Order(), new[] { t.FinalTeams[0], t.Q2Teams[0] }.Order());
                Assert.Contains(t.FinalTeams[1], t.Q2Teams);
                Assert.Equal(59, updated);
                break;
            case 58 when win:
                Assert.Equal(x, t.FinalTeams[1]);
                Assert.Equal((59, 58), (next, updated));
                break;
            case 58:
                Assert.False(goesOn);
                Assert.Equal(o, t.FinalTeams[1]);
                Assert.Equal(59, updated);
                break;
            // The player's own final ends the tournament whether won or lost, and the index
            // remains 58.
            default:
                Assert.False(goesOn);
                Assert.Equal(win ? x : o, t.GetWinnerTeam());
                Assert.Equal(Other(t.FinalTeams, x), o);
                Assert.Equal(58, updated);
                break;
        }
        CheckPairingsStored(t, id);
        if (next is int n)
        {
            var offered = ChallengeManager.GetInstance().CurrentChallenge;
            var pair = n switch { 56 => t.Q1Teams, 57 => t.E1Teams, 58 => t.Q2Teams, _ => t.FinalTeams };
            Assert.Equal((x, Other(pair, x)), (offered.battingTeamId, offered.bowlingTeamId));
        }
    }

    // A saved state must never hold results with an older "updatedIndex": reopening would apply them twice.
    private static void CheckEveryFlushIsConsistent(FlushLog store, ZTKTournament t, int id)
    {
        Assert.NotEmpty(store.Flushed);
        int first = id < 8 ? 0 : 8;
        // Flushes made before the tournament first stored its index have nothing to compare and
        // are skipped.
        foreach (var saved in store.Flushed.Where(s => s.ContainsKey("updatedIndex" + id)))
        {
            int u = saved["updatedIndex" + id].Int;
            int played = Enumerable.Range(first, 8).Sum(k => saved.TryGetValue(TeamShortNameList[k] + "MatchPlayed" + id, out var v) ? v.Int : 0);
            // Knockout matches do not count in the standings, so the number of fixtures is capped
            // at 56: u = 1 needs 4 matches played, while u = 58 still needs 112. An index of -1
            // needs none.
            Assert.Equal(2 * Math.Min(u + 1, 56), played);
        }
    }
}
