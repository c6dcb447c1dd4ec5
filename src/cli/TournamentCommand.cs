using System.Globalization;
using System.Text;
using System.Text.Json;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Model.TeamData;

namespace RunChase.Cli;

/// <summary>
/// <c>--tournament TEAM --results POLICY [--seed S] [--data-dir DIR]</c>: plays a whole
/// tournament without a window. Every player match goes through the game's own calls (the
/// challenge made active, the result applied with UpdateResult, the next match read back).
/// Prints the points table and knockout pairings, then one JSON line. Uses a data folder of its
/// own (a fresh temporary one unless given), never the player's.
/// </summary>
public static class TournamentCommand
{
    // A tournament has 14 league matches and at most 3 knockout matches for the player.
    private const int MaxMatches = 20;

    private static readonly string[] StageNames = ["Qualifier 1", "Eliminator", "Qualifier 2", "Final"];

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    /// <param name="openStore">Opens the preferences file (tests put a fault into its saves).</param>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, Func<string, FilePrefsStore>? openStore = null)
    {
        var line = CommandLineCheck.Read(CommandLineModes.Tournament(), args, output, errors, out int? exit);
        if (line is null)
        {
            return exit ?? CommandLineCheck.BadCommandLine;
        }
        var options = Options(line);
        if (SameFolder(options.DataDir, PlayerDataFolder()))
        {
            errors.WriteLine($"{options.DataDir} is the player's data folder; give the tournament run a folder of its own");
            return CommandLineCheck.BadCommandLine;
        }

        var store = Prefs.Store;
        var random = Rng.Source;
        DataLock? folderLock = null;
        try
        {
            Directory.CreateDirectory(options.DataDir);
            if (!DataLock.TryTake(options.DataDir, out folderLock, out string refusal))
            {
                errors.WriteLine(refusal);
                return 1;
            }
            string file = Path.Combine(options.DataDir, "prefs.json");
            Prefs.Store = openStore?.Invoke(file) ?? new FilePrefsStore(file);
            Rng.Source = new SeededRandom(options.Seed);
            SessionReset.Run();
            return Play(options, output, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot use data folder {options.DataDir}: {e.Message}");
            return 1;
        }
        finally
        {
            folderLock?.Dispose();
            Prefs.Store = store;
            Rng.Source = random;
            SessionReset.Run();
        }
    }

    private static int Play(TournamentOptions options, TextWriter output, TextWriter errors)
    {
        var team = options.Team;
        var tournament = ZTKTournament.GetInstance();
        var challenges = ChallengeManager.GetInstance();
        var history = ProfileManager.GetInstance();

        output.WriteLine($"Tournament of {TeamFullNameList[(int)team]} ({TeamShortNameList[(int)team]}), seed {options.Seed.ToString(CultureInfo.InvariantCulture)}, data in {options.DataDir}");
        tournament.InitTournament(team);
        int played = 0;
        int wins = 0;
        while (!tournament.TournamentComplete)
        {
            if (played == MaxMatches)
            {
                errors.WriteLine($"The tournament did not finish after {MaxMatches} matches");
                return 1;
            }
            var (stage, _) = tournament.PendingMatch(team);
            var match = challenges.CurrentChallenge;
            if (match.battingTeamId != team || !match.isTournament)
            {
                errors.WriteLine($"The active challenge is not {TeamShortNameList[(int)team]}'s tournament match");
                return 1;
            }
            bool win = options.Policy.Next();
            output.WriteLine($"{StageName(stage),-16} {challenges.GetTeamsString(0),-12} {challenges.GetChallengeString(),-30} {(win ? "won" : "lost")}");

            // The history push and the result land in the file together, or neither does.
            using (Prefs.Batch())
            {
                history.SetMatchResult(win);
                tournament.UpdateResult(match.battingTeamId, win);
            }
            played++;
            wins += win ? 1 : 0;
        }
        Prefs.Save();

        WritePointsTable(tournament, output);
        WriteKnockout(tournament, output);
        output.WriteLine(Summary(tournament, options, played, wins));
        return 0;
    }

    private static string StageName(int stage) =>
        stage <= ZTKTournament.LastLeagueStage
            ? "Fixture " + (stage + 1).ToString(CultureInfo.InvariantCulture)
            : StageNames[stage - ZTKTournament.Qualifier1Stage];

    private static string Code(_TEAM_IDS team) => team == _TEAM_IDS.NONE ? "-" : TeamShortNameList[(int)team];

    private static void WritePointsTable(ZTKTournament t, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("Pos Team    P   W   L  Pts      RR");
        var order = t.GetLeagueTeamOrder();
        for (int pos = 0; pos < order.Count; pos++)
        {
            int slot = order[pos] % 8;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,3} {1,-5} {2,3} {3,3} {4,3} {5,4} {6,7:0.000}",
                pos + 1, TeamShortNameList[order[pos]], t.MatchPlayed[slot], t.MatchWon[slot], t.MatchLost[slot], t.TotalPoint[slot], t.AvgRR[slot]));
        }
    }

    private static void WriteKnockout(ZTKTournament t, TextWriter output)
    {
        output.WriteLine();
        // Winners as the pairings record them: qualifier 1's in the final's first slot, the
        // eliminator's in qualifier 2's second slot, qualifier 2's in the final's second slot.
        var pairs = new[] { (t.Q1Teams, t.FinalTeams[0]), (t.E1Teams, t.Q2Teams[1]), (t.Q2Teams, t.FinalTeams[1]), (t.FinalTeams, t.GetWinnerTeam()) };
        for (int i = 0; i < pairs.Length; i++)
        {
            var (pair, winner) = pairs[i];
            output.WriteLine($"{StageNames[i],-12} {Code(pair[0]),-5} v {Code(pair[1]),-5} -> {Code(winner)}");
        }
    }

    private static string Summary(ZTKTournament t, TournamentOptions options, int played, int wins)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("team", TeamShortNameList[(int)options.Team]);
            json.WriteString("finish", t.GetUserFinishState().ToString());
            json.WriteString("champion", Code(t.GetWinnerTeam()));
            json.WriteNumber("updatedIndex", ZTKTournament.UpdatedIndexOf(options.Team));
            json.WriteNumber("matches", played);
            json.WriteNumber("wins", wins);
            json.WriteNumber("seed", options.Seed);
            json.WriteString("dataDir", options.DataDir);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // The checked command line's values (every one has passed its option's check).
    private static TournamentOptions Options(System.CommandLine.ParseResult line)
    {
        string? dataDir = line.GetValue<string>("--data-dir");
        string folder = dataDir is null
            ? Path.Combine(Path.GetTempPath(), "runchase-tournament-" + Guid.NewGuid().ToString("N")[..12])
            : Path.GetFullPath(dataDir);
        return new TournamentOptions(
            QuickStart.TeamFromCode(line.GetValue<string>("--tournament")!),
            TournamentResultPolicy.Parse(line.GetValue<string>("--results")!)!,
            line.Tokens.Any(t => t.Value == "--seed") ? line.GetValue<int>("--seed") : Environment.TickCount,
            folder);
    }

    // Where the game keeps the player's saved data when no folder is given on its command line.
    private static string PlayerDataFolder()
    {
        DataDir.Reset();
        return DataDir.Path;
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);
}
