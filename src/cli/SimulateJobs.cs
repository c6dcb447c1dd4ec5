using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RunChase.Cli;

/// <summary>
/// <c>--simulate --jobs N</c>: N worker processes of this program play the matches and their lines
/// are written in match order as they come, so the ball and match lines are the ones one process
/// would print. Matches are dealt in rising order as workers finish them (each holds two), so a
/// worker slowed by a busy machine plays fewer and none waits at the end. The totals add up the
/// workers' and give the speed of the whole run.
/// </summary>
internal sealed class SimulateJobs
{
    // Matches a worker holds: the one it plays and the next, so it never waits for a number.
    private const int Ahead = 2;

    private readonly int jobs;
    private readonly int matches;
    private readonly IReadOnlyList<string> args;
    private readonly TextWriter output;
    private readonly IReadOnlyList<string>? program;
    private readonly object gate = new();

    // Lines of each match not yet written, and the match each worker is at (int.MaxValue: done).
    private readonly Dictionary<int, List<string>> pending = [];
    private readonly int[] at;
    private readonly JsonDocument?[] totals;
    private Process[] workers = [];
    private int next = 1;
    private int dealt;
    private double steadyWall = -1;
    private double gameBefore;
    private int ballsBefore;
    private double game;
    private int balls;

    /// <param name="program">How to start a worker (a command and its first arguments); by default this program as it was started.</param>
    public SimulateJobs(int jobs, int matches, IReadOnlyList<string> args, TextWriter output, IReadOnlyList<string>? program = null)
    {
        this.jobs = jobs;
        this.matches = matches;
        this.args = args;
        this.output = output;
        this.program = program;
        at = new int[jobs];
        totals = new JsonDocument?[jobs];
    }

    /// <summary>Runs the workers; the exit code (the worst of theirs).</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        workers = Enumerable.Range(0, jobs).Select(k => Process.Start(Worker())!).ToArray();
        lock (gate)
        {
            for (int round = 0; round < Ahead; round++)
            {
                for (int k = 0; k < jobs; k++)
                {
                    Deal(k);
                }
            }
        }
        var readers = workers.Select((p, k) => Task.Run(() => Read(k, p.StandardOutput, clock))).ToArray();
        Task.WaitAll(readers);
        int code = 0;
        foreach (var p in workers)
        {
            p.WaitForExit();
            code = Math.Max(code, p.ExitCode);
            p.Dispose();
        }
        lock (gate)
        {
            Flush();
            WriteTotals(clock.Elapsed.TotalSeconds);
        }
        output.Flush();
        return code;
    }

    private ProcessStartInfo Worker()
    {
        string self = program?[0] ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8 };
        // A worker lives for its share of the run only: compiling instrumented code first, to
        // optimise it by its profile later, costs it more CPU than it wins back.
        start.Environment["DOTNET_TieredPGO"] = "0";
        if (program != null)
        {
            foreach (var a in program.Skip(1))
            {
                start.ArgumentList.Add(a);
            }
        }
        else if (Path.GetFileNameWithoutExtension(self) == "dotnet" && typeof(SimulateJobs).Assembly.Location is { Length: > 0 } dll)
        {
            // Run through the dotnet host: the program's own file comes first.
            start.ArgumentList.Add(dll);
        }
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--jobs")
            {
                i++;
                continue;
            }
            start.ArgumentList.Add(args[i]);
        }
        start.ArgumentList.Add("--worker");
        start.ArgumentList.Add("dealt");
        return start;
    }

    // Gives worker k the next match, or, when all are dealt, closes its input (it ends after those it holds).
    private void Deal(int k)
    {
        var input = workers[k].StandardInput;
        try
        {
            if (dealt < matches)
            {
                dealt++;
                input.WriteLine(dealt.ToString(CultureInfo.InvariantCulture));
                input.Flush();
            }
            else
            {
                input.Close();
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The worker has ended (a fault it reports itself); its match goes unplayed.
        }
    }

    private void Read(int k, StreamReader lines, Stopwatch clock)
    {
        while (lines.ReadLine() is { } line)
        {
            using var doc = Parse(line);
            lock (gate)
            {
                if (doc?.RootElement.TryGetProperty("totals", out _) == true)
                {
                    totals[k] = JsonDocument.Parse(line);
                    continue;
                }
                int match = doc != null && doc.RootElement.TryGetProperty("match", out var m) && m.TryGetInt32(out int n) ? n : at[k];
                at[k] = Math.Max(at[k], match);
                if (!pending.TryGetValue(match, out var list))
                {
                    pending[match] = list = [];
                }
                list.Add(line);
                if (doc != null && doc.RootElement.TryGetProperty("result", out _))
                {
                    Count(doc.RootElement, clock);
                    Deal(k);
                }
                Flush();
            }
        }
        lock (gate)
        {
            at[k] = int.MaxValue;
            Flush();
        }
    }

    // Balls of a finished match, for the speeds; the first match to finish ends the start-up.
    private void Count(JsonElement match, Stopwatch clock)
    {
        balls += match.TryGetProperty("balls", out var b) && b.TryGetInt32(out int n) ? n : 0;
        if (steadyWall < 0)
        {
            steadyWall = clock.Elapsed.TotalSeconds;
            ballsBefore = balls;
        }
    }

    // Writes every match that no worker can add to any more, in order.
    private void Flush()
    {
        while (pending.ContainsKey(next) && at.All(a => a > next))
        {
            foreach (var line in pending[next])
            {
                output.WriteLine(line);
            }
            pending.Remove(next);
            next++;
        }
        // A match with no lines at all (none can be missing, but never stall on one).
        while (!pending.ContainsKey(next) && at.All(a => a > next) && pending.Count > 0)
        {
            next++;
        }
    }

    private void WriteTotals(double wall)
    {
        var first = totals.FirstOrDefault(t => t != null);
        if (first == null)
        {
            return;
        }
        game = totals.Sum(t => t != null && t.RootElement.TryGetProperty("game_seconds", out var g) ? g.GetDouble() : 0);
        // The start-up's game time, taken as its share of the balls.
        gameBefore = balls == 0 ? 0 : game * ballsBefore / balls;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var p in first.RootElement.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "wall_seconds":
                        w.WriteNumber(p.Name, Math.Round(wall, 3));
                        break;
                    case "balls_per_second":
                        w.WriteNumber(p.Name, Steady(wall) is { } s ? Math.Round((balls - ballsBefore) / s, 1) : 0);
                        break;
                    case "realtime_ratio":
                        w.WriteNumber(p.Name, wall > 0 ? Math.Round(game / wall, 1) : 0);
                        break;
                    case "steady_realtime_ratio":
                        w.WriteNumber(p.Name, Steady(wall) is { } span ? Math.Round((game - gameBefore) / span, 1) : 0);
                        break;
                    case "memory_after_100_balls" or "memory_after_1000_balls" or "allocated_bytes_per_match":
                        break; // a figure of one process, not of the run
                    case "seed" or "bot":
                        p.WriteTo(w);
                        break;
                    default:
                        WriteSum(w, p.Name, totals.Where(t => t != null).Select(t => t!.RootElement.TryGetProperty(p.Name, out var v) ? v : default).ToList());
                        break;
                }
            }
            w.WriteEndObject();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
        foreach (var t in totals)
        {
            t?.Dispose();
        }
    }

    // Seconds of the steady run (from the first match's end), or null when it has none.
    private double? Steady(double wall) => steadyWall >= 0 && wall > steadyWall && balls > ballsBefore ? wall - steadyWall : null;

    // Numbers add up (objects of numbers member by member); anything else is the first worker's.
    private static void WriteSum(Utf8JsonWriter w, string name, List<JsonElement> values)
    {
        var firstValue = values[0];
        switch (firstValue.ValueKind)
        {
            case JsonValueKind.Number:
                bool whole = values.All(v => v.ValueKind != JsonValueKind.Number || v.TryGetInt64(out _));
                double sum = values.Sum(v => v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0);
                if (whole)
                {
                    w.WriteNumber(name, (long)sum);
                }
                else
                {
                    w.WriteNumber(name, Math.Round(sum, 2));
                }
                break;
            case JsonValueKind.Object:
                // Every member any worker has, in the order they first appear.
                var names = values.Where(v => v.ValueKind == JsonValueKind.Object).SelectMany(v => v.EnumerateObject().Select(p => p.Name)).Distinct().ToList();
                w.WriteStartObject(name);
                foreach (var member in names)
                {
                    var present = values.Where(v => v.ValueKind == JsonValueKind.Object && v.TryGetProperty(member, out _)).Select(v => v.GetProperty(member)).ToList();
                    WriteSum(w, member, present);
                }
                w.WriteEndObject();
                break;
            default:
                w.WritePropertyName(name);
                firstValue.WriteTo(w);
                break;
        }
    }

    private static JsonDocument? Parse(string line)
    {
        try
        {
            return JsonDocument.Parse(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
