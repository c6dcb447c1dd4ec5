using System.Diagnostics;
using System.Globalization;
using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Play;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Cli;

/// <summary>
/// <c>--simulate</c>: plays quick challenges headless, as fast as the machine allows, with the
/// computer batsman at the crease, and writes the scorebook as JSON lines. Options: <c>--bot
/// idle|perfect|human[:SIGMA]</c>, <c>--matches N</c>, <c>--seed S</c>, <c>--team CODE</c>, <c>--opp CODE</c>, <c>--log</c>.
/// It keeps its data in a temporary folder of its own, removed at the end.
/// </summary>
public sealed class SimulateCommand
{
    /// <summary>A ball still going after this much game time has hung.</summary>
    public const double BallTimeout = 120;

    // After the chase is decided the game leaves the match; it must have done so by then.
    private const double LeaveTimeout = 10;

    private const double Frame = HeadlessHost.DefaultFrame;

    private readonly TextWriter output;
    private readonly TextWriter errors;
    private long memory100 = -1;
    private long memory1000 = -1;

    public SimulateCommand(TextWriter output, TextWriter errors)
    {
        this.output = output;
        this.errors = errors;
    }

    public ComputerBatsman.Style Bot { get; private set; } = ComputerBatsman.Style.Perfect;

    /// <summary>The human batsman's timing error σ in seconds (<c>--bot human:SIGMA</c>, in ms).</summary>
    public double HumanSigma { get; private set; } = ComputerBatsman.HumanSigma;

    public int MatchCount { get; private set; } = 1;

    public int Seed { get; private set; } = 1;

    public _TEAM_IDS Team { get; private set; } = _TEAM_IDS.KKR;

    public _TEAM_IDS Opponent { get; private set; } = _TEAM_IDS.MI;

    /// <summary>--flow quick|tournament: play through the real menus instead of straight into matches.</summary>
    public MenuPlayer.Goal? Flow { get; private set; }

    /// <summary>--data-dir DIR: keep the run's data there (and start from what is there) instead of a fresh folder.</summary>
    public string? DataFolder { get; private set; }

    /// <summary>--log: the game's debug log goes to standard error.</summary>
    public bool ShowLog { get; private set; }

    /// <summary>Whether the command line asks for a simulation.</summary>
    public static bool Wants(IReadOnlyList<string> args) => args.Contains("--simulate");

    /// <summary>Parses the options and runs; the exit code. The game's scenes must be registered.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var command = new SimulateCommand(Console.Out, Console.Error);
        return command.Parse(args) ? command.Execute() : 2;
    }

    /// <summary>Reads the options; false (with a message) when one is wrong.</summary>
    public bool Parse(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--bot":
                    if (value == null || !ComputerBatsman.TryParseStyle(value, out var style, out double sigma))
                    {
                        return Fail("--bot takes idle, perfect, human or human:SIGMA (milliseconds)");
                    }
                    Bot = style;
                    HumanSigma = sigma;
                    i++;
                    break;
                case "--matches":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        return Fail("--matches takes a whole number of at least 1");
                    }
                    MatchCount = n;
                    i++;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
                    {
                        return Fail("--seed takes a whole number");
                    }
                    Seed = s;
                    i++;
                    break;
                case "--log":
                    ShowLog = true;
                    break;
                case "--flow":
                    if (value == null || !MenuFlowOptions.TryParseGoal(value, out var goal))
                    {
                        return Fail("--flow takes quick or tournament");
                    }
                    Flow = goal;
                    i++;
                    break;
                case "--data-dir":
                    if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal))
                    {
                        return Fail("--data-dir takes a folder");
                    }
                    DataFolder = value;
                    i++;
                    break;
                case "--team":
                case "--opp":
                    var team = value == null ? _TEAM_IDS.NONE : QuickStart.TeamFromCode(value);
                    if (team == _TEAM_IDS.NONE)
                    {
                        return Fail(args[i] + " takes a team's short code: " + string.Join(" ", TeamShortNameList));
                    }
                    if (args[i] == "--team")
                    {
                        Team = team;
                    }
                    else
                    {
                        Opponent = team;
                    }
                    i++;
                    break;
            }
        }
        if (Flow is { } flow)
        {
            return MenuFlowOptions.Check(flow, Team, Opponent, out string? problem) || Fail(problem!);
        }
        if (Team == Opponent)
        {
            return Fail("--team and --opp must be two different teams");
        }
        return true;
    }

    /// <summary>Plays the matches in a temporary data folder (or --data-dir); the exit code (0: every match ended).</summary>
    public int Execute()
    {
        // Without the figures' frames no shot is ever played and every ball would grade null.
        if (!Directory.Exists(Assets.Root) || !Directory.EnumerateFileSystemEntries(Assets.Root).Any())
        {
            errors.WriteLine($"--simulate: no game assets in {Assets.Root}; make them once with tools/make-assets.sh (./run.sh and ./test.sh do)");
            return 1;
        }
        var folder = DataFolder != null ? Directory.CreateDirectory(DataFolder) : Directory.CreateTempSubdirectory("runchase-sim-");
        // A given folder may be a window's: one game at a time.
        if (!DataLock.TryTake(folder.FullName, out var folderLock, out string refusal))
        {
            errors.WriteLine(refusal);
            return 1;
        }
        using var held = folderLock;
        bool echo = Log.Echo;
        var store = Prefs.Store;
        var random = Rng.Source;
        try
        {
            DataDir.Set(folder.FullName);
            Log.Echo = ShowLog;
            SessionReset.Run();
            return Play();
        }
        finally
        {
            Input.PointerSource = null;
            SessionReset.Run();
            Prefs.Store = store;
            Rng.Source = random;
            Log.Echo = echo;
            DataDir.Reset();
            if (DataFolder == null)
            {
                folder.Delete(recursive: true);
            }
        }
    }

    private int Play()
    {
        var host = new HeadlessHost();
        // The headless host records every sound played, for tests; a long run keeps no such list.
        AudioLog.Enabled = false;
        Prefs.Store = new FilePrefsStore(DataDir.File("prefs.json"));
        Rng.Source = new SeededRandom(Seed);
        // The bot's own draws come from a source of their own, so its timing errors never shift
        // the game's deliveries.
        var bot = new ComputerBatsman(Bot, new SeededRandom(unchecked((Seed * 7919) + 17)), HumanSigma);
        bot.Install();
        var book = new ComputerBatsmanScorebook(output);
        var clock = Stopwatch.StartNew();
        double gameStart = Time.NowDouble;
        var flowRun = Flow == null ? null : new MenuFlowRun(this, output);
        int hung = Flow is { } flow ? flowRun!.Play(host, bot, book, flow) : PlayMatches(host, book);
        if (hung < 0)
        {
            return 1;
        }
        clock.Stop();
        WriteTotals(book, hung, Time.NowDouble - gameStart, clock.Elapsed.TotalSeconds);
        flowRun?.WriteFinish();
        output.Flush();
        return hung == 0 ? 0 : 1;
    }

    // Quick challenges straight into the match scene, one after another; the hung count, or -1 after a fault.
    private int PlayMatches(HeadlessHost host, ComputerBatsmanScorebook book)
    {
        var challenges = ChallengeManager.GetInstance();
        int hung = 0;
        for (int m = 1; m <= MatchCount; m++)
        {
            // As the menus start one: a new quick challenge, then into the match scene.
            QuickStart.Play(Team, Opponent);
            book.BeginMatch(m, challenges.CurrentChallenge);
            double ballStart = Time.NowDouble;
            int booked = book.Balls;
            bool decided = false;
            while (!decided)
            {
                if (!StepSafely(host, book))
                {
                    return -1;
                }
                book.Observe();
                if (book.Balls != booked)
                {
                    booked = book.Balls;
                    ballStart = Time.NowDouble;
                    TrackMemory(booked);
                }
                decided = challenges.CheckChallengeComplete().isValid;
                if (!decided && Time.NowDouble - ballStart > BallTimeout)
                {
                    book.Note("error", "the ball did not end within " + BallTimeout + " s of game time: " + ComputerBatsmanScorebook.Describe());
                    hung++;
                    break;
                }
            }
            var result = challenges.CheckChallengeComplete();
            book.EndMatch(result);
            // The game leaves the match by itself and the menu books the result in the history,
            // which the next challenge's difficulty reads.
            if (decided && !host.RunUntil(InMenu, LeaveTimeout))
            {
                book.Note("error", "the game did not leave the match within " + LeaveTimeout + " s: " + ComputerBatsmanScorebook.Describe());
                hung++;
            }
            else if (!decided)
            {
                Scenes.LoadAsync(GameMenuScene.Name);
                host.RunUntil(InMenu, LeaveTimeout);
            }
            // Let the menu start (it books the result) before the next challenge is drawn.
            host.Step(2, Frame);
        }
        return hung;
    }

    /// <summary>Takes the managed memory after the 100th and the 1,000th ball.</summary>
    internal void TrackMemory(int booked)
    {
        memory100 = booked == 100 ? SettledMemory() : memory100;
        memory1000 = booked == 1000 ? SettledMemory() : memory1000;
    }

    private void WriteTotals(ComputerBatsmanScorebook book, int hung, double game, double wall)
    {
        book.WriteTotals(w =>
        {
            w.WriteString("bot", Bot.ToString().ToLowerInvariant());
            w.WriteNumber("seed", Seed);
            w.WriteNumber("errors", hung);
            w.WriteNumber("game_seconds", Math.Round(game, 2));
            w.WriteNumber("wall_seconds", Math.Round(wall, 3));
            w.WriteNumber("balls_per_second", wall > 0 ? Math.Round(book.Balls / wall, 1) : 0);
            w.WriteNumber("realtime_ratio", wall > 0 ? Math.Round(game / wall, 1) : 0);
            if (memory100 >= 0)
            {
                w.WriteNumber("memory_after_100_balls", memory100);
            }
            if (memory1000 >= 0)
            {
                w.WriteNumber("memory_after_1000_balls", memory1000);
            }
        });
    }

    /// <summary>One frame; a fault inside the game ends the run with an error line instead of a crash.</summary>
    internal bool StepSafely(HeadlessHost host, ComputerBatsmanScorebook book)
    {
        try
        {
            host.Step(1, Frame);
            return true;
        }
        catch (Exception e)
        {
            book.Note("error", e.GetType().Name + ": " + e.Message);
            errors.WriteLine(e.ToString());
            output.Flush();
            return false;
        }
    }

    private static bool InMenu() => Scenes.ActiveName == GameMenuScene.Name;

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private bool Fail(string message)
    {
        errors.WriteLine("--simulate: " + message);
        return false;
    }
}
