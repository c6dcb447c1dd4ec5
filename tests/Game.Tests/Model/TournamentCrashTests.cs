using System.Text.Json;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Cli;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

/// <summary>
/// Kills the tournament run at each of its saves in turn, then runs it again on the same folder:
/// it must always finish one consistent tournament.
/// </summary>
public sealed class TournamentCrashTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("runchase-crash-").FullName;
    private readonly string? playerDirBefore = Environment.GetEnvironmentVariable("RUNCHASE_DATA_DIR");

    public TournamentCrashTests()
    {
        Environment.SetEnvironmentVariable("RUNCHASE_DATA_DIR", Path.Combine(root, "player"));
        ModelState.Fresh();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("RUNCHASE_DATA_DIR", playerDirBefore);
        DataDir.Reset();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The process dying at that instant: nothing in the game catches it.</summary>
    private sealed class Killed : Exception;

    private sealed record Outcome(bool Killed, int Code, List<int> Stages, string Summary);

    private static Outcome Run(string team, string results, string dir, int killAtSave = 0)
    {
        var output = new StringWriter();
        int saves = 0;
        string[] args = ["--tournament", team, "--results", results, "--seed", "42", "--data-dir", dir];
        try
        {
            int code = TournamentCommand.Run(args, output, TextWriter.Null, path => new FilePrefsStore(path)
            {
                BeforeReplace = () =>
                {
                    if (++saves == killAtSave)
                    {
                        throw new Killed();
                    }
                },
            });
            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return new(false, code, Stages(lines), lines[^1]);
        }
        catch (Killed)
        {
            return new(true, -1, Stages(output.ToString().Split('\n')), "");
        }
    }

    // The stage index of every match line ("Fixture 3 ... won", "Qualifier 2 ... lost").
    private static List<int> Stages(IEnumerable<string> lines) =>
        [.. lines.Where(l => l.EndsWith(" won", StringComparison.Ordinal) || l.EndsWith(" lost", StringComparison.Ordinal))
            .Select(l => l[..16].Trim() switch
            {
                "Qualifier 1" => 56,
                "Eliminator" => 57,
                "Qualifier 2" => 58,
                "Final" => 59,
                var f => int.Parse(f["Fixture ".Length..], System.Globalization.CultureInfo.InvariantCulture) - 1,
            })];

    private static int Saved(string dir, string key, int def)
    {
        var store = new FilePrefsStore(Path.Combine(dir, "prefs.json"));
        return store.TryGet(key, out var v) ? v.Int : def;
    }

    [Theory]
    [InlineData("KKR", "WWLWWWLWWWWLWW")] // wins qualifier 1 and the final
    [InlineData("KKR", "WWWWWWWWWWWWWWLWW")] // loses qualifier 1, wins qualifier 2 and the final
    [InlineData("SRH", "LLLLLLLWWWWWWWWL")] // wins the eliminator, loses qualifier 2
    [InlineData("aus", "lose")] // out in the league: the whole knockout is decided in its last save
    public void AKillAtAnySaveResumesToOneConsistentFinishedTournament(string team, string results)
    {
        int id = (int)RunChase.Menus.QuickStart.TeamFromCode(team);
        int offset = id < 8 ? 0 : 8;
        var whole = Run(team, results, Path.Combine(root, "whole"));
        Assert.Equal(0, whole.Code);
        var league = whole.Stages.Where(s => s <= ZTKTournament.LastLeagueStage).ToList();
        Assert.Equal(14, league.Count);

        int kills = 0;
        for (int n = 1; ; n++)
        {
            string dir = Path.Combine(root, "kill" + n);
            var first = Run(team, results, dir, killAtSave: n);
            if (!first.Killed)
            {
                break; // fewer than n saves: every save has been cut once
            }
            kills++;
            int applied = Saved(dir, "LastLeagueMatchIndex" + id, -1);

            var second = Run(team, results, dir);

            Assert.Equal(0, second.Code);
            var summary = JsonDocument.Parse(second.Summary).RootElement;
            Assert.Contains(summary.GetProperty("champion").GetString(), TeamShortNameList[offset..(offset + 8)]);
            // Every match the player played counts once: those saved before the kill, then the rest.
            var played = first.Stages.Where(s => s <= applied).Concat(second.Stages).ToList();
            Assert.Equal(played.Distinct().Order(), played);
            Assert.Equal(league, played.Where(s => s <= ZTKTournament.LastLeagueStage));
            int[] knockout = [.. new[] { "Q1Teams", "E1Teams", "Q2Teams", "FinalTeams" }
                .Select((name, i) => (Stage: ZTKTournament.Qualifier1Stage + i, Holds: Saved(dir, name + "0" + id, -1) == id || Saved(dir, name + "1" + id, -1) == id))
                .Where(p => p.Holds).Select(p => p.Stage)];
            Assert.Equal(knockout, played.Where(s => s > ZTKTournament.LastLeagueStage));
            for (int slot = 0; slot < 8; slot++)
            {
                string code = TeamShortNameList[slot + offset];
                Assert.Equal(14, Saved(dir, code + "MatchPlayed" + id, 0));
                Assert.Equal(14, Saved(dir, code + "MatchWon" + id, 0) + Saved(dir, code + "MatchLost" + id, 0));
            }
        }
        Assert.Equal(whole.Stages.Count, kills);
    }
}
