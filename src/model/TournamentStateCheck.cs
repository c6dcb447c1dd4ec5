/*
 * Validates one team's saved tournament before play resumes. InitTournament first sets the
 * tournament's team and loads the saved state into the object, because store keys and team
 * membership both depend on that team; a non-null answer then makes it log the text, reset that
 * tournament and load again. Index ranges are checked first, then standings, pairings and
 * progress, stopping at the first problem. The finished flag, champion and finish are read
 * straight from the store, and nothing is written here.
 */
using System.Globalization;
using RunChase.Platform;
using static RunChase.Model.TeamData;
using static RunChase.Model.ZTKTournament;

namespace RunChase.Model;

/// <summary>
/// Checks a tournament as loaded from the store against what the game can ever have saved:
/// indexes in range, standings that add up, pairings of the
/// tournament's own teams, a champion for a finished one. The answer names the first key found
/// wrong, or is null.
/// </summary>
internal static class TournamentStateCheck
{
    /// <summary>
    /// Seven opponents, each met twice.
    /// </summary>
    private const int LeagueMatchesPerTeam = 14;

    /// <summary>The first problem as "key: what is wrong", or null when the state is sound.</summary>
    public static string? FirstProblem(ZTKTournament t, _TEAM_IDS team, int updatedIndex)
    {
        int u = updatedIndex;
        int last = t.LastLeagueMatchIndex;
        if (u < -1 || u > FinalStage)
        {
            return Problem(Key("updatedIndex", team), $"is {Text(u)}, outside -1 to {Text(FinalStage)}");
        }
        // Progress uses this value as a fixture index, so anything below -1 would make it read
        // before row 0 of the table.
        if (last < -1 || last > FinalStage)
        {
            return Problem(Key("LastLeagueMatchIndex", team), $"is {Text(last)}, outside -1 to {Text(FinalStage)}");
        }
        int won = Prefs.GetInt(Key("plTournamentWon", team));
        if (won is not (0 or 1))
        {
            return Problem(Key("plTournamentWon", team), $"is {Text(won)}, neither 0 nor 1");
        }
        // Either sign is enough for finished: a played final sets the won flag but leaves
        // updatedIndex at 58, one short of FinalStage.
        return Standings(t, team) ?? Pairings(t, team, u) ?? Progress(t, team, u, last, finished: won == 1 || u >= FinalStage);
    }

    private static string? Standings(ZTKTournament t, _TEAM_IDS team)
    {
        for (int slot = 0; slot < 8; slot++)
        {
            int played = t.MatchPlayed[slot], won = t.MatchWon[slot], lost = t.MatchLost[slot];
            // The order matters: once played is within 0 to 14 and equals wins plus losses,
            // doubling the wins cannot overflow. A team with 9 wins and 5 losses must have played
            // 14 and hold 18 points.
            string? problem =
                played is < 0 or > LeagueMatchesPerTeam ? $"is {Text(played)}, outside 0 to {Text(LeagueMatchesPerTeam)}" :
                won < 0 || lost < 0 || won + lost != played ? $"is {Text(played)} but wins and losses are {Text(won)} and {Text(lost)}" :
                t.TotalPoint[slot] != 2 * won ? $"comes with {Text(won)} wins but {Text(t.TotalPoint[slot])} points" :
                !float.IsFinite(t.AvgRR[slot]) ? $"comes with a run rate of {t.AvgRR[slot].ToString(CultureInfo.InvariantCulture)}" :
                null;
            if (problem != null)
            {
                // Reported under the MatchPlayed key even when the points or the run rate are at
                // fault.
                return Problem(t.StandingKey(slot, "MatchPlayed", team), problem);
            }
        }
        return null;
    }

    private static string? Pairings(ZTKTournament t, _TEAM_IDS team, int u)
    {
        // Seeding happens when the player has no league fixture left, and updatedIndex is then
        // stored as 55 or more.
        bool seeded = u >= LastLeagueStage;
        foreach (var (name, teams) in t.Pairings)
        {
            for (int i = 0; i < 2; i++)
            {
                var id = teams[i];
                string key = PairingKey(name, i, team);
                if (id != _TEAM_IDS.NONE && !t.IsTournamentTeam(id))
                {
                    return Problem(key, $"is {Text((int)id)}, not a team of this tournament");
                }
                if (!seeded && id != _TEAM_IDS.NONE)
                {
                    return Problem(key, "is set before the league is over");
                }
                // The "or" joins the two names into one pattern, so both need the earlier
                // conditions. Q2Teams and FinalTeams may still be empty, as they fill during the
                // knockout.
                if (seeded && id == _TEAM_IDS.NONE && name is "Q1Teams" or "E1Teams")
                {
                    return Problem(key, "is empty after the league is over");
                }
            }
            if (teams[0] != _TEAM_IDS.NONE && teams[0] == teams[1])
            {
                return Problem(PairingKey(name, 1, team), "pairs a team with itself");
            }
        }
        return null;
    }

    private static string? Progress(ZTKTournament t, _TEAM_IDS team, int u, int last, bool finished)
    {
        if (finished)
        {
            string key = Key("plTournamentWonTeam", team);
            if (!Prefs.HasKey(key) || !t.IsTournamentTeam((_TEAM_IDS)Prefs.GetInt(key, -1)))
            {
                return Problem(key, "names no champion of this tournament, yet it is finished");
            }
            // A missing finish reads as -1 and so fails the range test below.
            int finish = Prefs.GetInt(Key("plTournamentFinishState", team), -1);
            return finish is >= (int)_FINISH_STATE.LEAGUE_STAGE and <= (int)_FINISH_STATE.CHAMPION
                ? null
                : Problem(Key("plTournamentFinishState", team), $"is {Text(finish)}, no finish of a tournament");
        }
        if (u >= LastLeagueStage)
        {
            // The league is over and the tournament goes on: the player must have a knockout match.
            return t.Pairings.Any(p => p.Teams[0] == team || p.Teams[1] == team)
                ? null
                : Problem(PairingKey("Q1Teams", 0, team), $"and the other pairings leave {TeamShortNameList[(int)team]} no match");
        }
        if (last > u)
        {
            return Problem(Key("LastLeagueMatchIndex", team), $"is {Text(last)}, past the fixtures applied ({Text(u)})");
        }
        // For MI, fixture 0 is followed by fixture 6. With last at 0, an updatedIndex of 5 passes,
        // while 6 would count MI's own match without its result.
        for (int m = last + 1; m <= u; m++)
        {
            if (t.LeagueMatches[m, 0] == team || t.LeagueMatches[m, 1] == team)
            {
                return Problem(Key("updatedIndex", team), $"is {Text(u)}: fixture {Text(m)}, the player's next match, counts as played");
            }
        }
        return null;
    }

    private static string Problem(string key, string what) => key + " " + what;

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
