/*
 * Runs the tournament command in-process and checks its exit code, its printed lines and the
 * prefs.json it leaves behind. Run captures both writers, Summary parses the JSON on the last
 * line, and Saved reads a key back from disk. The environment variable for the player's data
 * folder points below a temporary root during a test, so a test can also prove that folder was
 * never created. Exit codes seen here are 0 for a finished run, 1 for a busy folder and 2 for bad
 * arguments.
 */
using System.Text.Json;
using RunChase.Cli;
using RunChase.Platform;

namespace RunChase.Tests.Model;

public sealed class TournamentCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random suffix gives each case its own
    /// folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "runchase-cmd-test-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly string? playerDirBefore = Environment.GetEnvironmentVariable("RUNCHASE_DATA_DIR");

    public TournamentCommandTests()
    {
        Directory.CreateDirectory(root);
        // The "player's" folder for these runs, so nothing touches a real one.
        Environment.SetEnvironmentVariable("RUNCHASE_DATA_DIR", Path.Combine(root, "player"));
        ModelState.Fresh();
    }

    public void Dispose()
    {
        // A null value removes the variable, so one that was unset before the test is unset again.
        Environment.SetEnvironmentVariable("RUNCHASE_DATA_DIR", playerDirBefore);
        DataDir.Reset();
        Directory.Delete(root, recursive: true);
    }

    private (int Code, string[] Lines, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = TournamentCommand.Run(args, output, errors);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.ToString());
    }

    private static JsonElement Summary(string[] lines) => JsonDocument.Parse(lines[^1]).RootElement;

    /// <summary>
    /// Opens a new store on the file, so the value comes from disk and not from the run's memory. A
    /// missing key gives -99, which can't be mistaken for a saved 0 or -1.
    /// </summary>
    private static int Saved(string dir, string key)
    {
        var store = new FilePrefsStore(Path.Combine(dir, "prefs.json"));
        return store.TryGet(key, out var v) ? v.Int : -99;
    }

    /// <summary>
    /// Fourteen league matches come first, and the policy's later letters decide the knockout.
    /// Fourteen wins then LL loses qualifier 1 and qualifier 2: 16 matches. Fifteen wins then L
    /// wins qualifier 1 and loses the final: also 16. The index ends at 58 when the player's last
    /// match is the final, and at 59 when the rest is played without them.
    /// </summary>
    [Theory]
    [InlineData("KKR", "win", "CHAMPION", "KKR", 58, 16, 0)]
    [InlineData("aus", "lose", "LEAGUE_STAGE", null, 59, 14, 9)]
    [InlineData("SRH", "WWWWWWWWWWWWWWLL", "Q2_LOST", null, 59, 16, 7)]
    [InlineData("NZ", "WWWWWWWWWWWWWWWL", "RUNNER_UP", null, 58, 16, 15)]
    public void PlaysAWholeTournamentAndEndsWithItsSummary(string team, string policy, string finish, string? champion, int updated, int matches, int id)
    {
        string dir = Path.Combine(root, "run");

        var (code, lines, errors) = Run("--tournament", team, "--results", policy, "--seed", "11", "--data-dir", dir);

        Assert.True(code == 0, errors);
        var summary = Summary(lines);
        Assert.Equal(team.ToUpperInvariant(), summary.GetProperty("team").GetString());
        Assert.Equal(finish, summary.GetProperty("finish").GetString());
        Assert.Equal(updated, summary.GetProperty("updatedIndex").GetInt32());
        Assert.Equal(matches, summary.GetProperty("matches").GetInt32());
        string winner = summary.GetProperty("champion").GetString()!;
        if (champion is not null)
        {
            Assert.Equal(champion, winner);
        }
        else
        {
            Assert.NotEqual(team.ToUpperInvariant(), winner);
        }

        Assert.Equal(updated, Saved(dir, "updatedIndex" + id));
        Assert.Equal(1, Saved(dir, "plTournamentWon" + id));
        // The winner is saved as a team index, which must lead to the short name printed in the
        // summary.
        Assert.Equal(winner, RunChase.Model.TeamData.TeamShortNameList[Saved(dir, "plTournamentWonTeam" + id)]);
        var played = lines.Where(l => l.EndsWith("won", StringComparison.Ordinal) || l.EndsWith("lost", StringComparison.Ordinal)).ToArray();
        Assert.Equal(matches, played.Length);
        // The match history holds the last ten results, oldest first.
        Assert.Equal(played[^10..].Select(l => l.EndsWith("won", StringComparison.Ordinal) ? 1 : 0), Enumerable.Range(4, 10).Select(n => Saved(dir, "data_" + n)));
        Assert.Contains(lines, l => l.StartsWith("Final ", StringComparison.Ordinal) && l.EndsWith("-> " + winner, StringComparison.Ordinal));
        // Counts the table rows: a line that starts with a digit and holds 14 matches played, one
        // for each of the eight teams.
        Assert.Equal(8, lines.Count(l => l.Length > 3 && char.IsDigit(l.TrimStart()[0]) && l.Contains(" 14 ")));
    }

    [Fact]
    public void ASeedRepeatsItsRunInAFreshFolderOfItsOwn()
    {
        var first = Run("--tournament", "MI", "--results", "coin", "--seed", "5");
        var second = Run("--tournament", "MI", "--results", "coin", "--seed", "5");

        Assert.Equal(0, first.Code);
        string dir1 = Summary(first.Lines).GetProperty("dataDir").GetString()!;
        string dir2 = Summary(second.Lines).GetProperty("dataDir").GetString()!;
        Assert.NotEqual(dir1, dir2);
        Assert.True(File.Exists(Path.Combine(dir1, "prefs.json")));
        // With no folder given, the run must not fall back to the player's.
        Assert.False(Directory.Exists(Path.Combine(root, "player")));
        // The last line is left out because the summary names the run's own folder, which differs
        // between the two.
        Assert.Equal(first.Lines[1..^1], second.Lines[1..^1]);
        Assert.Equal(Summary(first.Lines).GetProperty("finish").GetString(), Summary(second.Lines).GetProperty("finish").GetString());
        // Dispose deletes only the root, so the test removes these two folders itself.
        Directory.Delete(dir1, recursive: true);
        Directory.Delete(dir2, recursive: true);
    }

    [Fact]
    public void AFinishedTournamentInTheGivenFolderIsReportedAgainWithoutPlaying()
    {
        string dir = Path.Combine(root, "again");
        var first = Run("--tournament", "RCB", "--results", "LLLLLLLLLLLLLLWW", "--seed", "3", "--data-dir", dir);
        // A different policy and seed would show up in the result if anything were played again;
        // zero matches and the same champion show that the saved outcome is reported.
        var again = Run("--tournament", "RCB", "--results", "win", "--seed", "4", "--data-dir", dir);

        Assert.Equal((0, 0), (first.Code, again.Code));
        Assert.Equal(0, Summary(again.Lines).GetProperty("matches").GetInt32());
        Assert.Equal(Summary(first.Lines).GetProperty("champion").GetString(), Summary(again.Lines).GetProperty("champion").GetString());
        Assert.Equal("LEAGUE_STAGE", Summary(again.Lines).GetProperty("finish").GetString());
    }

    [Fact]
    public void AFolderAnotherRunHoldsIsRefusedAndFreeAgainOnceItEnds()
    {
        string dir = Path.Combine(root, "busy");
        Directory.CreateDirectory(dir);
        // The test holds the lock itself, in the role of another run. It must be released before
        // the last call, which uses the same arguments and has to succeed.
        Assert.True(DataLock.TryTake(dir, out var other, out _));

        var refused = Run("--tournament", "DD", "--results", "win", "--seed", "2", "--data-dir", dir);
        other!.Dispose();
        var after = Run("--tournament", "DD", "--results", "win", "--seed", "2", "--data-dir", dir);

        Assert.Equal(1, refused.Code);
        Assert.Empty(refused.Lines);
        Assert.Contains("already using the data folder", refused.Errors);
        Assert.Equal(0, after.Code);
        Assert.Equal("CHAMPION", Summary(after.Lines).GetProperty("finish").GetString());
    }

    /// <summary>
    /// In order: no team, no results, an unknown code, a team that exists but can't enter, a bad
    /// result letter, a seed that isn't a number, and the player's own folder.
    /// </summary>
    [Theory]
    [InlineData("--results", "win")]
    [InlineData("--tournament", "KKR")]
    [InlineData("--tournament", "XYZ", "--results", "win")]
    [InlineData("--tournament", "NEPAL", "--results", "win")]
    [InlineData("--tournament", "KKR", "--results", "WLX")]
    [InlineData("--tournament", "KKR", "--results", "win", "--seed", "abc")]
    [InlineData("--tournament", "KKR", "--results", "win", "--data-dir", "@player")]
    public void BadArgumentsAreRefusedBeforeAnythingIsWritten(params string[] args)
    {
        string player = Path.Combine(root, "player");
        // Attribute arguments must be constants, so the real path is filled in here. The trailing
        // slash makes its text differ from the variable's value, yet it must still be recognised
        // as the same folder.
        args = [.. args.Select(a => a == "@player" ? player + "/" : a)];

        var (code, lines, errors) = Run(args);

        Assert.Equal(2, code);
        Assert.Empty(lines);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(Directory.Exists(player));
    }
}
