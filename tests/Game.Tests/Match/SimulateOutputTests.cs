/*
 * Runs whole matches through SimulateCommand and checks the JSON lines it prints. Simulate and
 * SimulateReading parse the arguments, execute the command and turn each line into a JsonElement.
 * A "ball" property marks a ball, "result" marks a match, and the totals come last. Some tests add
 * the lines up against each other; the rest repeat a seed, whole, split among workers or spread
 * over processes by SimulateJobs, and expect the same lines again.
 */
using System.Text.Json;
using RunChase.Cli;

namespace RunChase.Tests.Match;

public class SimulateOutputTests
{
    /// <summary>
    /// The names a ball's "timing" may hold when it is not null.
    /// </summary>
    private static readonly string[] Grades = ["EARLY", "JUST_EARLY", "PERFECT", "JUST_LATE", "LATE"];

    [Theory]
    [InlineData("idle", 4)]
    [InlineData("perfect", 2)]
    [InlineData("human", 9)]
    public void EveryBallMatchAndTheTotalsAreOneJsonLineThatAddsUp(string bot, int seed)
    {
        var lines = Simulate("--bot", bot, "--matches", "2", "--seed", seed.ToString());

        // Property names match exactly, so the "balls" count of a match line does not make it a
        // ball.
        var balls = lines.Where(l => l.TryGetProperty("ball", out _)).ToList();
        var matches = lines.Where(l => l.TryGetProperty("result", out _)).ToList();
        var totals = lines[^1];
        Assert.Equal(balls.Count + matches.Count + 1, lines.Count); // nothing else: no error lines
        Assert.Equal(2, matches.Count);
        Assert.True(totals.GetProperty("totals").GetBoolean());

        foreach (var m in matches)
        {
            int match = m.GetProperty("match").GetInt32();
            var own = balls.Where(b => b.GetProperty("match").GetInt32() == match).ToList();
            // Balls are numbered from 1 in each match, without gaps and in printed order.
            Assert.Equal(Enumerable.Range(1, own.Count), own.Select(b => b.GetProperty("ball").GetInt32()));
            Assert.Equal(own.Count, m.GetProperty("balls").GetInt32());
            Assert.Equal(own.Sum(b => b.GetProperty("runs").GetInt32()), m.GetProperty("runs").GetInt32());
            Assert.Equal(own.Count(b => IsWicket(b)), m.GetProperty("wickets").GetInt32());
            Assert.Contains(m.GetProperty("result").GetString(), new[] { "won", "lost" });
            // The last ball's score line is the match's final score.
            Assert.Equal(m.GetProperty("score").GetString(), own[^1].GetProperty("score").GetString());
            // A need of 0 after the last ball means the target was reached, and that alone decides
            // between won and lost.
            bool reached = own[^1].GetProperty("need").GetInt32() == 0;
            Assert.Equal(reached ? "won" : "lost", m.GetProperty("result").GetString());
        }
        foreach (var b in balls)
        {
            string outcome = b.GetProperty("outcome").GetString()!;
            // The listed outcomes, or a count of runs all run (possibly more than six).
            Assert.Matches(@"^(dot|bowled|caught|runout|[1-9]\d*)$", outcome);
            // Dots, bowled and caught bring 0 runs, and a number brings itself, so "4" needs runs
            // of 4. A runout fixes no count, so its runs are compared with themselves.
            Assert.Equal(outcome is "dot" or "bowled" or "caught" ? 0 : outcome == "runout" ? b.GetProperty("runs").GetInt32() : int.Parse(outcome), b.GetProperty("runs").GetInt32());
            var timing = b.GetProperty("timing");
            Assert.True(timing.ValueKind == JsonValueKind.Null || Grades.Contains(timing.GetString()), timing.ToString());
            Assert.Matches(@"^\d+/\d+$", b.GetProperty("score").GetString());
        }
        Assert.Equal(balls.Count, totals.GetProperty("balls").GetInt32());
        Assert.Equal(balls.Sum(b => b.GetProperty("runs").GetInt32()), totals.GetProperty("runs").GetInt32());
        Assert.Equal(matches.Count(m => m.GetProperty("result").GetString() == "won"), totals.GetProperty("won").GetInt32());
        // GetProperty throws on a missing name, so an outcome that occurred but is absent from the
        // totals fails too.
        foreach (var group in balls.GroupBy(b => b.GetProperty("outcome").GetString()!))
        {
            Assert.Equal(group.Count(), totals.GetProperty("outcomes").GetProperty(group.Key).GetInt32());
        }
    }

    [Fact]
    public void TheIdleBatsmanNeverScores()
    {
        var lines = Simulate("--bot", "idle", "--matches", "3", "--seed", "21");

        var balls = lines.Where(l => l.TryGetProperty("ball", out _)).ToList();
        Assert.NotEmpty(balls);
        // With no contact there is nothing to catch, run or grade, which leaves dots and bowled as
        // the only outcomes.
        Assert.All(balls, b =>
        {
            Assert.Contains(b.GetProperty("outcome").GetString(), new[] { "dot", "bowled" });
            Assert.Equal(JsonValueKind.Null, b.GetProperty("timing").ValueKind);
            Assert.Equal(0, b.GetProperty("runs").GetInt32());
        });
        Assert.All(lines.Where(l => l.TryGetProperty("result", out _)), m => Assert.Equal("lost", m.GetProperty("result").GetString()));
        Assert.Equal(0, lines[^1].GetProperty("contacts").GetInt32());
    }

    /// <summary>
    /// Run outs count here because the wickets of a match line include them.
    /// </summary>
    private static bool IsWicket(JsonElement ball) =>
        ball.GetProperty("outcome").GetString() is "bowled" or "caught" or "runout";

    [Fact]
    public void AMatchPlaysTheSameInWhicheverProcessAndAfterWhicheverMatches()
    {
        // Matches 2 and 4 played alone (a worker's share) and among the four.
        var all = Simulate("--bot", "human", "--matches", "4", "--seed", "5");
        // Workers are numbered from 0 and matches from 1, so "1/2" plays matches 2 and 4 and "0/2"
        // the rest.
        var share = Simulate("--bot", "human", "--matches", "4", "--seed", "5", "--worker", "1/2");
        // Raw text is compared, so property order and number format must agree as well as the
        // values.
        Assert.Equal(
            all.Where(l => l.TryGetProperty("match", out var m) && m.GetInt32() % 2 == 0).Select(l => l.GetRawText()),
            share.Where(l => l.TryGetProperty("match", out _)).Select(l => l.GetRawText()));
        Assert.Equal([2, 4], share.Where(l => l.TryGetProperty("result", out _)).Select(l => l.GetProperty("match").GetInt32()));

        // The game time of the run is its matches' together: the two shares add up to the whole.
        var rest = Simulate("--bot", "human", "--matches", "4", "--seed", "5", "--worker", "0/2");
        double Game(List<JsonElement> lines) => lines[^1].GetProperty("game_seconds").GetDouble();
        // Compared to one decimal, since adding two printed sums may differ slightly from the
        // single one.
        Assert.Equal(Game(all), Game(share) + Game(rest), 1);

        // A dealt worker plays the numbers it reads, and stops at the end of its input.
        var dealt = SimulateReading("2\n4\n", "--bot", "human", "--matches", "4", "--seed", "5", "--worker", "dealt");
        Assert.Equal(share.SkipLast(1).Select(l => l.GetRawText()), dealt.SkipLast(1).Select(l => l.GetRawText()));
    }

    [Fact]
    public void JobsPrintTheLinesOfOneProcessInMatchOrderAndAddUpTheTotals()
    {
        string[] args = ["--simulate", "--bot", "human", "--matches", "5", "--seed", "11"];
        var one = Simulate(args[1..]);
        var output = new StringWriter();
        // The workers are this program, run as the command line runs it.
        int code = new SimulateJobs(3, 5, [.. args, "--jobs", "3"], output, ["dotnet", typeof(SimulateCommand).Assembly.Location]).Run();

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        // The last line is left out here because the totals are compared by key below.
        Assert.Equal(one.SkipLast(1).Select(l => l.GetRawText()), lines.SkipLast(1).Select(l => l.GetRawText()));
        var (a, b) = (one[^1], lines[^1]);
        foreach (var key in new[] { "matches", "won", "balls", "runs", "wickets", "contacts", "errors" })
        {
            Assert.Equal(a.GetProperty(key).GetInt32(), b.GetProperty(key).GetInt32());
        }
        // As raw text, the merged tallies must also list their names in the order a single process
        // does.
        Assert.Equal(a.GetProperty("outcomes").GetRawText(), b.GetProperty("outcomes").GetRawText());
        Assert.Equal(a.GetProperty("timing").GetRawText(), b.GetProperty("timing").GetRawText());
        // The ratio is only required to be positive and is not compared with the single run.
        Assert.True(b.GetProperty("steady_realtime_ratio").GetDouble() > 0);
    }

    /// <summary>
    /// Passes empty input, which is enough for any run that is not a dealt worker.
    /// </summary>
    private static List<JsonElement> Simulate(params string[] args) => SimulateReading("", args);

    // As Simulate, with the given standard input (the match numbers of a dealt worker).
    private static List<JsonElement> SimulateReading(string input, params string[] args)
    {
        // The command is called directly and not through the program's entry point, so the scenes
        // are registered here before it runs.
        Program.RegisterScenes();
        var output = new StringWriter();
        var errors = new StringWriter();
        var command = new SimulateCommand(output, errors, new StringReader(input));
        Assert.True(command.Parse(["--simulate", .. args]), errors.ToString());

        int code = command.Execute();

        // A failed run shows its error and output text in the assertion message.
        Assert.True(code == 0, errors + output.ToString());
        // Clone copies each element out of its JsonDocument, so the list does not depend on the
        // lifetime of the documents.
        return output.ToString()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
    }
}
