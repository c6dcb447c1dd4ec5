/*
 * Checks how a stored tournament is validated when it is opened again. SaveLeagueOver plays KKR's
 * fourteen league matches into a real prefs file, Edit damages chosen keys in that file, and
 * Reopen attaches a new store to it and loads the tournament as a restarted game would. The order
 * matters: the edit must fall between the save and the reopening, and log capture starts after the
 * save so that only lines from loading are counted. The last test skips the file and writes bad
 * values straight into Prefs.
 */
using System.Text.Json.Nodes;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

/// <summary>Saved tournaments whose values are out of range or disagree, loaded from a real file.</summary>
public sealed class TournamentLoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of the theory
    /// works in its own directory and file.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("runchase-load-").FullName;

    public void Dispose()
    {
        Log.StopCapture();
        // The shared model state is replaced before the directory is deleted, so later tests do
        // not start from a store whose file is gone.
        ModelState.Fresh();
        Directory.Delete(dir, recursive: true);
    }

    private string FilePath => Path.Combine(dir, "prefs.json");

    // KKR's tournament with the league just over (qualifier 1 next), plus progress of other kinds.
    private void SaveLeagueOver()
    {
        var store = new FilePrefsStore(FilePath);
        Prefs.Store = store;
        Rng.Source = new SeededRandom(3);
        SessionReset.Run();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        for (int m = 0; m < 14; m++)
        {
            t.UpdateResult(_TEAM_IDS.KKR, true);
        }
        // These three keys lie outside KKR's tournament, whose keys end in its team id 0. They are
        // here to show that a reset leaves other progress alone.
        Prefs.SetInt("PW_Count_3", 5);
        Prefs.SetInt("data_13", 1);
        Prefs.SetInt("updatedIndex5", 20);
        Prefs.Save();
        // Guards the setup: 55 is the last league fixture, so the saved file really stands at the
        // league end before a test damages it.
        Assert.Equal(55, Prefs.GetInt("updatedIndex0"));
    }

    private ZTKTournament Reopen()
    {
        // A new store reads the file from disk, so the edits count. The seed differs from the one
        // used for saving, so a matching result must come from the file and not from repeated
        // rolls.
        Prefs.Store = new FilePrefsStore(FilePath);
        Rng.Source = new SeededRandom(4);
        SessionReset.Run();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        return t;
    }

    /// <summary>
    /// Each stored value is an object naming its type, such as {"int":5}, so the replacement is
    /// given as JSON text and may have the wrong type on purpose. A null leaves the key removed.
    /// </summary>
    private void Edit(params (string Key, string? Json)[] edits)
    {
        var root = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        foreach (var (key, json) in edits)
        {
            root.Remove(key);
            if (json != null)
            {
                root[key] = JsonNode.Parse(json);
            }
        }
        File.WriteAllText(FilePath, root.ToJsonString());
    }

    /// <summary>
    /// The named key can differ from the damaged one because a team's standings are judged as a row
    /// and reported under its MatchPlayed key. For example, DDTotalPoint0 = 1 cannot be two points
    /// per win, and the line names DDMatchPlayed0. Pairing keys hold the slot and then the team id:
    /// E1Teams10 is slot 1 for team 0.
    /// </summary>
    public static TheoryData<string, string?, string> Hostile => new()
    {
        // key, its new stored value (null: removed), the key the reset names
        { "updatedIndex0", "{\"int\":-2}", "updatedIndex0" },
        { "updatedIndex0", "{\"int\":60}", "updatedIndex0" },
        { "LastLeagueMatchIndex0", "{\"int\":1000}", "LastLeagueMatchIndex0" },
        { "Q1Teams00", "{\"int\":17}", "Q1Teams00" },
        { "E1Teams10", "{\"int\":9}", "E1Teams10" },
        { "Q1Teams10", "{\"int\":-7}", "Q1Teams10" },
        { "E1Teams00", null, "E1Teams00" },
        { "KKRMatchPlayed0", "{\"int\":15}", "KKRMatchPlayed0" },
        { "MIMatchWon0", "{\"int\":13}", "MIMatchPlayed0" },
        { "DDTotalPoint0", "{\"int\":1}", "DDMatchPlayed0" },
        { "CSKAvgRR0", "{\"float\":\"NaN\"}", "CSKMatchPlayed0" },
        { "RCBAvgRR0", "{\"float\":\"-Infinity\"}", "RCBMatchPlayed0" },
        { "plTournamentWon0", "{\"int\":1}", "plTournamentWonTeam0" },
        { "plTournamentWon0", "{\"int\":7}", "plTournamentWon0" },
        { "updatedIndex0", "{\"string\":\"55\"}", "Q1Teams00" }, // reads as -1: pairings before the league is over
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void ABadSavedTournamentStartsAgainWithOneLineAndTheRestOfTheProgressStays(string key, string? json, string named)
    {
        SaveLeagueOver();
        Edit((key, json));
        Log.StartCapture();

        var t = Reopen();

        var reset = Assert.Single(Log.Captured, l => l.Contains("reset", StringComparison.Ordinal));
        // The spaces make the whole key match, so a longer key that merely contains the expected
        // name does not pass.
        Assert.Contains(" " + named + " ", reset);
        // The opening state: fixtures 0 and 1 simulated, KKR's first fixture (2) offered.
        Assert.False(t.TournamentComplete);
        Assert.Equal(1, Prefs.GetInt("updatedIndex0"));
        Assert.Equal(-1, Prefs.GetInt("LastLeagueMatchIndex0"));
        // Each fixture adds one match to two teams, so fixtures 0 and 1 give 4. The old standings
        // would give 112.
        Assert.Equal(4, t.MatchPlayed.Sum());
        Assert.All(new[] { t.Q1Teams, t.E1Teams, t.Q2Teams, t.FinalTeams }.SelectMany(p => p), id => Assert.Equal(_TEAM_IDS.NONE, id));
        var next = ChallengeManager.GetInstance().CurrentChallenge;
        Assert.Equal((_TEAM_IDS.KKR, _TEAM_IDS.RCB), (next.battingTeamId, next.bowlingTeamId));
        Assert.Equal((5, 1, 20), (Prefs.GetInt("PW_Count_3"), Prefs.GetInt("data_13"), Prefs.GetInt("updatedIndex5")));
    }

    [Fact]
    public void TheLeagueEndLeftWithoutItsPairingsNoLongerSticks()
    {
        // What a kill between the two saves of the last league result used to leave.
        SaveLeagueOver();
        // Sets both slots of all four pairings to -1 while updatedIndex0 stays 55, so the index
        // says the league is over but nobody is paired for the knockouts.
        Edit([.. new[] { "Q1Teams", "E1Teams", "Q2Teams", "FinalTeams" }.SelectMany(n => new[] { (n + "00", "{\"int\":-1}"), (n + "10", "{\"int\":-1}") })]);
        Log.StartCapture();

        Reopen();

        Assert.Single(Log.Captured, l => l.Contains("reset", StringComparison.Ordinal) && l.Contains(" Q1Teams00 ", StringComparison.Ordinal));
        Assert.Equal(_TEAM_IDS.KKR, ChallengeManager.GetInstance().CurrentChallenge.battingTeamId);
    }

    [Fact]
    public void ASoundSavedTournamentOpensAsSavedWithoutALine()
    {
        SaveLeagueOver();
        Log.StartCapture();

        var t = Reopen();

        Assert.DoesNotContain(Log.Captured, l => l.Contains("reset", StringComparison.Ordinal));
        Assert.Equal(55, Prefs.GetInt("updatedIndex0"));
        // All eight teams have played fourteen matches, so loading neither dropped results nor
        // simulated a fixture again.
        Assert.All(t.MatchPlayed, n => Assert.Equal(14, n));
        Assert.Equal(ZTKTournament.Qualifier1Stage, t.PendingMatch(_TEAM_IDS.KKR).Stage);
    }

    [Fact]
    public void AStoredChampionOrFinishThatIsNoneOfThisTournamentsReadsAsTheDefault()
    {
        ModelState.Fresh(new SeededRandom(1));
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.AUSTRALIA);
        // Australia's id is 9, and its tournament holds ids 8 to 15. Champion 3 is a valid team id
        // but belongs to the other group, so the player's own team is returned; 12 is inside the
        // group and is accepted below.
        Prefs.SetInt("plTournamentWonTeam9", 3);
        Prefs.SetInt("plTournamentFinishState9", 12);

        Assert.Equal(_TEAM_IDS.AUSTRALIA, t.GetWinnerTeam());
        Assert.Equal(ZTKTournament._FINISH_STATE.CHAMPION, t.GetUserFinishState());
        Prefs.SetInt("plTournamentWonTeam9", 12);
        Assert.Equal(_TEAM_IDS.SRILANKA, t.GetWinnerTeam());
    }
}
