using System.Globalization;
using RunChase.Platform;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Model;

/// <summary>
/// The career tournament of one of 16 teams: a league of 56 fixtures (every pair twice) and a
/// four-match knockout. The player plays the chosen team's matches; the others are coin tosses
/// applied as the player's progress passes them. Each team's tournament is saved separately.
/// </summary>
public sealed class ZTKTournament
{
    /// <summary>How far the player's team got.</summary>
    public enum _FINISH_STATE
    {
        LEAGUE_STAGE = 0,
        E1_LOST = 1,
        Q2_LOST = 2,
        RUNNER_UP = 3,
        CHAMPION = 4,
    }

    public const int LastLeagueStage = 55;
    public const int Qualifier1Stage = 56;
    public const int EliminatorStage = 57;
    public const int Qualifier2Stage = 58;
    public const int FinalStage = 59;

    /// <summary>The stage index of a team that went out in the league: no next match.</summary>
    public const int OutStage = 60;

    private const int LeagueCount = 56;
    private const int TeamsInTournament = 8;
    private const int TournamentTeams = 16;

    // Fixtures by slot, first team then second; every pair meets once in each order.
    private static readonly int[] Fixtures =
    [
        1, 2, 5, 4, 0, 3, 7, 6, 2, 0, 6, 4, 7, 1, 3, 5,
        1, 4, 0, 7, 3, 6, 5, 2, 0, 4, 1, 3, 6, 0, 5, 7,
        2, 6, 0, 5, 3, 4, 7, 2, 6, 1, 4, 5, 1, 7, 3, 2,
        7, 5, 4, 0, 2, 1, 6, 7, 3, 0, 2, 4, 3, 1, 4, 6,
        0, 2, 5, 1, 2, 3, 7, 4, 1, 0, 5, 6, 7, 3, 6, 5,
        0, 1, 4, 7, 6, 2, 5, 0, 4, 3, 2, 7, 1, 6, 5, 3,
        0, 6, 1, 5, 3, 7, 4, 2, 6, 3, 7, 0, 4, 1, 2, 5,
    ];

    private static ZTKTournament? instance;

    public _TEAM_IDS[,] LeagueMatchesZTK = new _TEAM_IDS[LeagueCount, 2];
    public _TEAM_IDS[,] LeagueMatchesCountry = new _TEAM_IDS[LeagueCount, 2];
    public _TEAM_IDS[,] LeagueMatches;
    public int[] MatchPlayed = new int[TeamsInTournament];
    public int[] MatchWon = new int[TeamsInTournament];
    public int[] MatchLost = new int[TeamsInTournament];
    public int[] TotalPoint = new int[TeamsInTournament];
    public float[] AvgRR = new float[TeamsInTournament];
    public _TEAM_IDS[] Q1Teams = new _TEAM_IDS[2];
    public _TEAM_IDS[] E1Teams = new _TEAM_IDS[2];
    public _TEAM_IDS[] Q2Teams = new _TEAM_IDS[2];
    public _TEAM_IDS[] FinalTeams = new _TEAM_IDS[2];
    public int TournamentLastTeamSel;
    public int[] TournamentTeamStarted = new int[TournamentTeams];
    public int LastLeagueMatchIndex = -1;
    public int tournamentId;
    public int playingTeamCount;
    public bool isCompletePlaying;
    public _TEAM_IDS teamId;

    private ZTKTournament()
    {
        for (int m = 0; m < LeagueCount; m++)
        {
            for (int side = 0; side < 2; side++)
            {
                LeagueMatchesZTK[m, side] = (_TEAM_IDS)Fixtures[(m * 2) + side];
                LeagueMatchesCountry[m, side] = LeagueMatchesZTK[m, side] + TeamsInTournament;
            }
        }
        LeagueMatches = LeagueMatchesZTK;
        for (int k = 0; k < TournamentTeams; k++)
        {
            UpdateOwnerStatus((_TEAM_IDS)k);
        }
        TournamentLastTeamSel = Prefs.GetInt("TournamentStarted", -1);
    }

    public static ZTKTournament GetInstance() => instance ??= new ZTKTournament();

    /// <summary>Forgets the instance so the next <see cref="GetInstance"/> reloads from the store.</summary>
    internal static void DropInstance() => instance = null;

    public bool TournamentComplete => isCompletePlaying;

    public _TEAM_IDS UserTeam => teamId;

    /// <summary>Opens or continues the tournament of <paramref name="team"/> and makes its next match active.</summary>
    public void InitTournament(_TEAM_IDS team)
    {
        // The caught-up standings and the index must reach the file together.
        using var save = Prefs.Batch();
        teamId = team;
        tournamentId = (int)team;
        TournamentLastTeamSel = (int)team;
        LeagueMatches = (int)team < TeamsInTournament ? LeagueMatchesZTK : LeagueMatchesCountry;
        playingTeamCount = TeamsInTournament;
        TournamentTeamStarted[(int)team] = 1;

        int u = LoadTournament(team);
        string? problem = TournamentStateCheck.FirstProblem(this, team, u);
        if (problem != null)
        {
            // Never played on as it stands: a bad saved state starts this tournament again.
            Log.Write($"Tournament of {TeamShortNameList[(int)team]} reset, its saved state is unusable: {problem}");
            ResetTournamentForTeam(team);
            u = LoadTournament(team);
        }
        isCompletePlaying = Prefs.GetInt(Key("plTournamentWon", team)) == 1;
        if (u >= FinalStage)
        {
            MarkFinished(team);
        }

        int next = NextFixture(team, LastLeagueMatchIndex);
        CatchUp(u, next);
        if (u <= LastLeagueStage)
        {
            Prefs.SetInt(Key("updatedIndex", team), next - 1);
        }

        int stage = next <= LastLeagueStage ? next : KnockoutStageOf(team, next);
        StoreLeagueData(team);
        OfferStage(stage, team);
    }

    /// <summary>
    /// Applies the player's result of the match just played, catches up the other fixtures and
    /// makes the next match active. False when the tournament was already over or ends in the knockout now.
    /// </summary>
    public bool UpdateResult(_TEAM_IDS team, bool win)
    {
        // Standings, pairings, indexes and finish are one save: a crash between them would leave
        // a tournament that replays a match or can never go on.
        using var save = Prefs.Batch();
        int u = UpdatedIndexOf(team);
        if (u >= FinalStage)
        {
            MarkFinished(team);
            return false;
        }
        int v = u + 1;

        var (stage, opponent) = PendingMatch(team);
        LastLeagueMatchIndex = stage;
        Prefs.SetInt(Key("LastLeagueMatchIndex", team), stage);

        float rr = Rng.Range(0.01f, 1.5f);
        if (stage <= LastLeagueStage)
        {
            var (winner, loser) = win ? (team, opponent) : (opponent, team);
            ApplyResult(winner, loser, rr);
        }
        else
        {
            int? resumeAt = KnockoutResult(stage, team, opponent, win);
            if (resumeAt is null)
            {
                return false;
            }
            v = resumeAt.Value;
        }

        int next = NextFixture(team, LastLeagueMatchIndex);
        CatchUp(v, next);
        int nextStage = next <= LastLeagueStage ? next : LeagueEnd(team, v);

        Prefs.SetInt(Key("updatedIndex", team), nextStage - 1);
        SaveLeagueData(team);
        SaveKoStageData(team);

        var challenges = ChallengeManager.GetInstance();
        if (nextStage <= FinalStage)
        {
            challenges.tournamentChallenge = BuildChallenge(nextStage, team);
        }
        challenges.SetCurActiveChallenge(challenges.tournamentChallenge);
        return true;
    }

    /// <summary>The eight team ids, most wins first; equal wins by the higher run-rate figure, then the lower slot.</summary>
    public List<int> GetLeagueTeamOrder()
    {
        var order = new List<int>(playingTeamCount);
        var picked = new bool[playingTeamCount];
        for (int n = 0; n < playingTeamCount; n++)
        {
            int best = Array.IndexOf(picked, false);
            for (int k = 0; k < playingTeamCount; k++)
            {
                if (picked[k])
                {
                    continue;
                }
                if (MatchWon[k] > MatchWon[best] || (MatchWon[k] == MatchWon[best] && AvgRR[k] > AvgRR[best]))
                {
                    best = k;
                }
            }
            picked[best] = true;
            order.Add(best + SlotOffset);
        }
        return order;
    }

    /// <summary>The player's next pairing.</summary>
    public void GetNextMatch(ref _TEAM_IDS t1, ref _TEAM_IDS t2)
    {
        var team = (_TEAM_IDS)tournamentId;
        int m = FindFixture(team, LastLeagueMatchIndex);
        if (m >= 0)
        {
            t1 = LeagueMatches[m, 0];
            t2 = LeagueMatches[m, 1];
            return;
        }
        int stage = KnockoutStageOf(team, OutStage);
        if (stage != OutStage)
        {
            t1 = team;
            t2 = Other(PairingOf(stage), team);
            return;
        }
        t1 = Q1Teams[1];
        t2 = Q1Teams[0];
    }

    /// <summary>Erases the saved tournament of <paramref name="team"/>; champion and finish state stay.</summary>
    public void ResetTournamentForTeam(_TEAM_IDS team)
    {
        for (int slot = 0; slot < TeamsInTournament; slot++)
        {
            Prefs.SetInt(StandingKey(slot, "MatchPlayed", team), 0);
            Prefs.SetInt(StandingKey(slot, "MatchWon", team), 0);
            Prefs.SetInt(StandingKey(slot, "MatchLost", team), 0);
            Prefs.SetInt(StandingKey(slot, "TotalPoint", team), 0);
            Prefs.SetFloat(StandingKey(slot, "AvgRR", team), 0f);
        }
        for (int i = 0; i < 2; i++)
        {
            foreach (var (name, _) in Pairings)
            {
                Prefs.SetInt(PairingKey(name, i, team), -1);
            }
        }
        Prefs.SetInt(Key("updatedIndex", team), -1);
        Prefs.SetInt(Key("LastLeagueMatchIndex", team), -1);
        Prefs.SetInt(Key("plTournamentWon", team), 0);
        isCompletePlaying = false;
    }

    /// <summary>Marks <paramref name="team"/>'s tournament as started in the store when it is not yet.</summary>
    public void UpdateOwnerStatus(_TEAM_IDS team)
    {
        string key = "TournamentTeamStarted" + Num((int)team);
        if (Prefs.GetInt(key) == 0)
        {
            Prefs.SetInt(key, 1);
        }
        TournamentTeamStarted[(int)team] = Prefs.GetInt(key);
    }

    /// <summary>The stored champion; the player's team while none of this tournament's teams is stored.</summary>
    public _TEAM_IDS GetWinnerTeam()
    {
        var stored = (_TEAM_IDS)Prefs.GetInt(Key("plTournamentWonTeam", teamId), (int)teamId);
        return IsTournamentTeam(stored) ? stored : teamId;
    }

    /// <summary>The stored finish; CHAMPION while none (or none known) is stored.</summary>
    public _FINISH_STATE GetUserFinishState()
    {
        var stored = (_FINISH_STATE)Prefs.GetInt(Key("plTournamentFinishState", teamId), (int)_FINISH_STATE.CHAMPION);
        return Enum.IsDefined(stored) ? stored : _FINISH_STATE.CHAMPION;
    }

    /// <summary>Whether <paramref name="id"/> is one of the eight teams of the open tournament.</summary>
    internal bool IsTournamentTeam(_TEAM_IDS id) => (int)id >= SlotOffset && (int)id < SlotOffset + TeamsInTournament;

    /// <summary>Stores the eight pairing entries (slot 0 of each, then slot 1) and flushes.</summary>
    public void SaveKoStageData(_TEAM_IDS team)
    {
        for (int i = 0; i < 2; i++)
        {
            foreach (var (name, teams) in Pairings)
            {
                Prefs.SetInt(PairingKey(name, i, team), (int)teams[i]);
            }
        }
        Prefs.Save();
    }

    /// <summary>Stores the standings of all eight teams and flushes.</summary>
    public void SaveLeagueData(_TEAM_IDS team)
    {
        StoreLeagueData(team);
        Prefs.Save();
    }

    /// <summary>The first fixture after index <paramref name="after"/> that <paramref name="team"/> plays; -1 when none.</summary>
    private int FindFixture(_TEAM_IDS team, int after)
    {
        for (int m = after + 1; m <= LastLeagueStage; m++)
        {
            if (LeagueMatches[m, 0] == team || LeagueMatches[m, 1] == team)
            {
                return m;
            }
        }
        return -1;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    internal static string Key(string name, _TEAM_IDS team) => name + Num((int)team);

    /// <summary>The stored "updatedIndex" of the team's tournament: the last fixture applied, -1 before any.</summary>
    internal static int UpdatedIndexOf(_TEAM_IDS team) => Prefs.GetInt(Key("updatedIndex", team), -1);

    internal static string PairingKey(string name, int slot, _TEAM_IDS team) => name + Num(slot) + Num((int)team);

    // Short code of a slot for key names, from the current tournament's side of the table.
    internal string StandingKey(int slot, string name, _TEAM_IDS team) =>
        TeamShortNameList[slot + SlotOffset] + name + Num((int)team);

    // The four pairings with their key names, in the order they are stored.
    internal (string Name, _TEAM_IDS[] Teams)[] Pairings =>
        [("Q1Teams", Q1Teams), ("E1Teams", E1Teams), ("Q2Teams", Q2Teams), ("FinalTeams", FinalTeams)];

    private int SlotOffset => (int)teamId >= TeamsInTournament ? TeamsInTournament : 0;

    private static int Slot(_TEAM_IDS team) => (int)team % TeamsInTournament;

    private static bool Contains(_TEAM_IDS[] pairing, _TEAM_IDS team) => pairing[0] == team || pairing[1] == team;

    private static _TEAM_IDS Other(_TEAM_IDS[] pairing, _TEAM_IDS team) => pairing[0] == team ? pairing[1] : pairing[0];

    private static int Coin() => Rng.Range(0, 100);

    // The stage of team's next fixture after j; past the league, 56 (or j + 1 once j is in the knockout).
    private int NextFixture(_TEAM_IDS team, int j)
    {
        int m = FindFixture(team, j);
        return m >= 0 ? m : AfterLeague(j);
    }

    private static int AfterLeague(int j) => j + 1 > LastLeagueStage ? j + 1 : Qualifier1Stage;

    // Simulates the league fixtures strictly between a and b.
    private void CatchUp(int a, int b)
    {
        for (int m = a + 1; m < b && m <= LastLeagueStage; m++)
        {
            int r = Coin();
            float rr = Rng.Range(0.01f, 1.5f);
            bool firstWins = r < 50;
            ApplyResult(LeagueMatches[m, firstWins ? 0 : 1], LeagueMatches[m, firstWins ? 1 : 0], rr);
        }
    }

    private void ApplyResult(_TEAM_IDS winner, _TEAM_IDS loser, float rr)
    {
        int w = Slot(winner);
        MatchPlayed[w] += 1;
        MatchWon[w] += 1;
        TotalPoint[w] += 2;
        AvgRR[w] = (rr + AvgRR[w]) * 0.5f;

        int l = Slot(loser);
        MatchPlayed[l] += 1;
        MatchLost[l] += 1;
        AvgRR[l] = (AvgRR[l] - rr) * 0.5f;
    }

    // The knockout stage team plays (the latest pairing holding it wins); fallback when in none.
    private int KnockoutStageOf(_TEAM_IDS team, int fallback)
    {
        int stage = fallback;
        if (Contains(Q1Teams, team))
        {
            stage = Qualifier1Stage;
        }
        if (Contains(E1Teams, team))
        {
            stage = EliminatorStage;
        }
        if (Contains(Q2Teams, team))
        {
            stage = Qualifier2Stage;
        }
        if (Contains(FinalTeams, team))
        {
            stage = FinalStage;
        }
        return stage;
    }

    private _TEAM_IDS[] PairingOf(int stage) => stage switch
    {
        EliminatorStage => E1Teams,
        Qualifier2Stage => Q2Teams,
        FinalStage => FinalTeams,
        _ => Q1Teams,
    };

    /// <summary>The stage of the player's pending match and its opponent (what a result would apply to).</summary>
    internal (int Stage, _TEAM_IDS Opponent) PendingMatch(_TEAM_IDS team)
    {
        int m = FindFixture(team, LastLeagueMatchIndex);
        if (m >= 0)
        {
            return (m, LeagueMatches[m, 0] == team ? LeagueMatches[m, 1] : LeagueMatches[m, 0]);
        }
        int stage = KnockoutStageOf(team, AfterLeague(LastLeagueMatchIndex));
        var pairing = PairingOf(stage);
        return Contains(pairing, team) ? (stage, Other(pairing, team)) : (stage, FinalTeams[0]);
    }

    // Applies a knockout result. Returns the stage index up to which knockout results now stand,
    // or null when the tournament is over.
    private int? KnockoutResult(int stage, _TEAM_IDS x, _TEAM_IDS o, bool win)
    {
        switch (stage)
        {
            case Qualifier1Stage:
                {
                    int r = Coin();
                    FinalTeams[0] = win ? x : o;
                    Q2Teams[0] = win ? o : x;
                    Q2Teams[1] = r < 51 ? E1Teams[1] : E1Teams[0];
                    if (!win)
                    {
                        return EliminatorStage;
                    }
                    FinalTeams[1] = Coin() < 51 ? Q2Teams[1] : Q2Teams[0];
                    return Qualifier2Stage;
                }
            case EliminatorStage:
                Q2Teams[1] = win ? x : o;
                DecideQualifier1(firstWins: Coin() >= 50);
                if (win)
                {
                    return Qualifier2Stage;
                }
                DecideQualifier2();
                DecideFinal(x);
                MarkFinished(x);
                Prefs.SetInt(Key("updatedIndex", x), FinalStage);
                StoreFinish(x, _FINISH_STATE.E1_LOST);
                SaveKoStageData(x);
                return null;
            case Qualifier2Stage:
                Prefs.SetInt(Key("updatedIndex", x), FinalStage);
                if (win)
                {
                    FinalTeams[1] = x;
                    return FinalStage;
                }
                FinalTeams[1] = o;
                DecideFinal(x);
                MarkFinished(x);
                StoreFinish(x, _FINISH_STATE.Q2_LOST);
                SaveKoStageData(x);
                return null;
            default:
                MarkFinished(x);
                StoreChampion(x, win ? x : o);
                StoreFinish(x, win ? _FINISH_STATE.CHAMPION : _FINISH_STATE.RUNNER_UP);
                return null;
        }
    }

    // The winner of qualifier 1 goes to the final, the loser to qualifier 2.
    private void DecideQualifier1(bool firstWins)
    {
        FinalTeams[0] = firstWins ? Q1Teams[0] : Q1Teams[1];
        Q2Teams[0] = firstWins ? Q1Teams[1] : Q1Teams[0];
    }

    private void DecideQualifier2() => FinalTeams[1] = Coin() < 50 ? Q2Teams[0] : Q2Teams[1];

    // The final by a coin toss; its winner is stored as the champion of team's tournament.
    private void DecideFinal(_TEAM_IDS team) => StoreChampion(team, Coin() < 50 ? FinalTeams[1] : FinalTeams[0]);

    // After team's last league fixture: seeds the knockout when needed and returns team's next
    // stage, or plays out the whole knockout and returns the out stage.
    private int LeagueEnd(_TEAM_IDS team, int v)
    {
        if (v <= LastLeagueStage && (Q1Teams[0] == _TEAM_IDS.NONE || E1Teams[0] == _TEAM_IDS.NONE))
        {
            var order = GetLeagueTeamOrder();
            Q1Teams[0] = (_TEAM_IDS)order[0];
            Q1Teams[1] = (_TEAM_IDS)order[1];
            E1Teams[0] = (_TEAM_IDS)order[2];
            E1Teams[1] = (_TEAM_IDS)order[3];
        }
        int stage = KnockoutStageOf(team, OutStage);
        if (stage != OutStage)
        {
            return stage;
        }

        DecideQualifier1(firstWins: Coin() < 50);
        Q2Teams[1] = Coin() < 50 ? E1Teams[0] : E1Teams[1];
        DecideQualifier2();
        DecideFinal(team);
        StoreFinish(team, _FINISH_STATE.LEAGUE_STAGE);
        MarkFinished(team);
        return OutStage;
    }

    private void MarkFinished(_TEAM_IDS team)
    {
        isCompletePlaying = true;
        Prefs.SetInt(Key("plTournamentWon", team), 1);
    }

    private static void StoreChampion(_TEAM_IDS team, _TEAM_IDS champion) =>
        Prefs.SetInt(Key("plTournamentWonTeam", team), (int)champion);

    private static void StoreFinish(_TEAM_IDS team, _FINISH_STATE finish) =>
        Prefs.SetInt(Key("plTournamentFinishState", team), (int)finish);

    private void OfferStage(int stage, _TEAM_IDS team)
    {
        var challenges = ChallengeManager.GetInstance();
        challenges.tournamentChallenge = BuildChallenge(stage, team);
        challenges.SetCurActiveChallenge(challenges.tournamentChallenge);
    }

    private _ChallengeDataBundle BuildChallenge(int stage, _TEAM_IDS team)
    {
        _TEAM_IDS first, second;
        if (stage <= LastLeagueStage)
        {
            first = LeagueMatches[stage, 0];
            second = LeagueMatches[stage, 1];
        }
        else
        {
            var pairing = PairingOf(stage);
            first = pairing[0];
            second = pairing[1];
        }
        return ChallengeManager.GetInstance().CreateNewChallenge(stage / 59f, first, second, MATCH_TYPE.ZTK, team);
    }

    // Reads the saved tournament of team into the object; returns its stored "updatedIndex".
    private int LoadTournament(_TEAM_IDS team)
    {
        LoadLeagueData(team);
        LoadKoStageData(team);
        LastLeagueMatchIndex = Prefs.GetInt(Key("LastLeagueMatchIndex", team), -1);
        return UpdatedIndexOf(team);
    }

    private void LoadLeagueData(_TEAM_IDS team)
    {
        for (int slot = 0; slot < TeamsInTournament; slot++)
        {
            MatchPlayed[slot] = Prefs.GetInt(StandingKey(slot, "MatchPlayed", team));
            MatchWon[slot] = Prefs.GetInt(StandingKey(slot, "MatchWon", team));
            MatchLost[slot] = Prefs.GetInt(StandingKey(slot, "MatchLost", team));
            TotalPoint[slot] = Prefs.GetInt(StandingKey(slot, "TotalPoint", team));
            AvgRR[slot] = Prefs.GetFloat(StandingKey(slot, "AvgRR", team));
        }
    }

    private void StoreLeagueData(_TEAM_IDS team)
    {
        for (int slot = 0; slot < TeamsInTournament; slot++)
        {
            Prefs.SetInt(StandingKey(slot, "MatchPlayed", team), MatchPlayed[slot]);
            Prefs.SetInt(StandingKey(slot, "MatchWon", team), MatchWon[slot]);
            Prefs.SetInt(StandingKey(slot, "MatchLost", team), MatchLost[slot]);
            Prefs.SetInt(StandingKey(slot, "TotalPoint", team), TotalPoint[slot]);
            Prefs.SetFloat(StandingKey(slot, "AvgRR", team), AvgRR[slot]);
        }
    }

    private void LoadKoStageData(_TEAM_IDS team)
    {
        for (int i = 0; i < 2; i++)
        {
            foreach (var (name, teams) in Pairings)
            {
                teams[i] = (_TEAM_IDS)Prefs.GetInt(PairingKey(name, i, team), -1);
            }
        }
    }
}
