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
/// idle|perfect|human[:SIGMA]</c>, <c>--matches N</c>, <c>--seed S</c>, <c>--history W</c>, <c>--jobs N</c>,
/// <c>--team CODE</c>, <c>--opp CODE</c>, <c>--log</c>.
/// It keeps its data in a temporary folder of its own, removed at the end.
/// </summary>
public sealed class SimulateCommand
{
    /// <summary>A ball still going after this much game time has hung.</summary>
    public const double BallTimeout = 120;

    // After the chase is decided the game leaves the match; it must have done so by then.
    private const double LeaveTimeout = 10;

    // Whole fixed steps: one step of game time a frame, so no frame runs without a step.
    private const double Frame = 0.02;

    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly TextReader input;
    private readonly Stopwatch clock = new();
    private long memory100 = -1;
    private long memory1000 = -1;

    // Where the steady run starts (the first ball booked): start-up, the first scene and the
    // first ball's warm-up fall before it.
    private double steadyWall = -1;
    private double steadyGame;
    private int steadyBalls;
    private int steadyMatches;
    private int matchesDone;

    // Game time of the hosts of the matches before this one.
    private double gamePast;
    private long steadyAllocated;

    /// <param name="input">Where a dealt worker reads its match numbers (standard input unless given).</param>
    public SimulateCommand(TextWriter output, TextWriter errors, TextReader? input = null)
    {
        this.output = output;
        this.errors = errors;
        this.input = input ?? Console.In;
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

    /// <summary>--history W: every match starts as for a player who won W of the last ten (null: the run's starting data).</summary>
    public int? History { get; private set; }

    /// <summary>--jobs N: the matches are played by N worker processes.</summary>
    public int Jobs { get; private set; } = 1;

    /// <summary>--worker K/N: this process plays matches K+1, K+1+N, ...</summary>
    public (int Index, int Count) Worker { get; private set; } = (0, 1);

    /// <summary>--worker dealt (how --jobs starts its workers): the matches are the numbers read from the input, one a line, in rising order.</summary>
    public bool Dealt { get; private set; }

    /// <summary>The seed of match <paramref name="match"/>'s random draws: from the run's seed and the match number alone.</summary>
    public static int MatchSeed(int seed, int match) => unchecked((seed * 1_000_003) + match);

    /// <summary>Whether the command line asks for a simulation.</summary>
    public static bool Wants(IReadOnlyList<string> args) => args.Contains("--simulate");

    /// <summary>Parses the options and runs; the exit code. The game's scenes must be registered.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var command = new SimulateCommand(Console.Out, Console.Error);
        if (!command.Parse(args))
        {
            return 2;
        }
        return command.Jobs > 1 ? new SimulateJobs(command.Jobs, command.MatchCount, args, Console.Out).Run() : command.Execute();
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
                case "--history":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int wins) || wins > ProfileManager.MATCH_HISTORY_COUNT)
                    {
                        return Fail("--history takes the wins of the last ten matches, 0 to 10");
                    }
                    History = wins;
                    i++;
                    break;
                case "--jobs":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int jobs) || jobs < 1 || jobs > 256)
                    {
                        return Fail("--jobs takes a whole number from 1 to 256");
                    }
                    Jobs = jobs;
                    i++;
                    break;
                case "--worker" when value == "dealt":
                    Dealt = true;
                    i++;
                    break;
                case "--worker":
                    var parts = value?.Split('/') ?? [];
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int k)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int of) || of < 1 || k >= of)
                    {
                        return Fail("--worker takes K/N with 0 <= K < N, or dealt");
                    }
                    Worker = (k, of);
                    i++;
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
        if (Jobs > 1 && (Flow != null || DataFolder != null))
        {
            return Fail("--jobs plays quick challenges in fresh data folders: not with --flow or --data-dir");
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
        var host = new HeadlessHost { FrameSeconds = Frame };
        // The headless host records every sound played, for tests; a long run keeps no such list.
        AudioLog.Enabled = false;
        Prefs.Store = new FilePrefsStore(DataDir.File("prefs.json"));
        Rng.Source = new SeededRandom(Seed);
        if (Flow != null)
        {
            NewBot(Seed);
        }
        var book = new ComputerBatsmanScorebook(output);
        clock.Restart();
        double gameStart = GameNow();
        var flowRun = Flow == null ? null : new MenuFlowRun(this, output);
        int hung = Flow is { } flow ? flowRun!.Play(host, NewBot(Seed), book, flow) : PlayMatches(host, book);
        if (hung < 0)
        {
            return 1;
        }
        clock.Stop();
        WriteTotals(book, hung, GameNow() - gameStart, clock.Elapsed.TotalSeconds);
        flowRun?.WriteFinish();
        output.Flush();
        return hung == 0 ? 0 : 1;
    }

    // Quick challenges straight into the match scene, one after another; the hung count, or -1 after a fault.
    private int PlayMatches(HeadlessHost host, ComputerBatsmanScorebook book)
    {
        int hung = 0;
        string prefsFile = DataDir.File("prefs.json");
        string? startPrefs = File.Exists(prefsFile) ? File.ReadAllText(prefsFile) : null;
        foreach (int m in MatchNumbers())
        {
            host = FreshMatch(m, prefsFile, startPrefs);
            var challenges = ChallengeManager.GetInstance();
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
                decided = challenges.ChallengeOver;
                if (!decided && Time.NowDouble - ballStart > BallTimeout)
                {
                    book.Note("error", "the ball did not end within " + BallTimeout + " s of game time: " + ComputerBatsmanScorebook.Describe());
                    hung++;
                    break;
                }
            }
            var result = challenges.CheckChallengeComplete();
            book.EndMatch(result);
            matchesDone++;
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

    // The matches this process plays: its share of the run, or the numbers its parent deals it.
    private IEnumerable<int> MatchNumbers()
    {
        if (!Dealt)
        {
            for (int m = Worker.Index + 1; m <= MatchCount; m += Worker.Count)
            {
                yield return m;
            }
            yield break;
        }
        while (input.ReadLine() is { } line && int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 1 && m <= MatchCount)
        {
            yield return m;
        }
    }

    // Every match starts as the run did: a new engine world and clocks, the game's singletons
    // dropped, the data the run started with, and random sources seeded by the seed and the match
    // number alone; so a match plays the same whichever process plays it, and after whichever others.
    private HeadlessHost FreshMatch(int match, string prefsFile, string? startPrefs)
    {
        // A new host starts its clocks at 0: the game time so far is kept aside.
        gamePast += Time.NowDouble;
        var host = new HeadlessHost { FrameSeconds = Frame };
        AudioLog.Enabled = false;
        SessionReset.Run();
        if (DataFolder == null)
        {
            // A fresh folder starts empty and is thrown away at the end: nothing need reach the disk.
            Prefs.Store = new MemoryPrefsStore();
        }
        else
        {
            if (startPrefs == null)
            {
                File.Delete(prefsFile);
            }
            else
            {
                File.WriteAllText(prefsFile, startPrefs);
            }
            Prefs.Store = new FilePrefsStore(prefsFile);
        }
        if (History is int wins)
        {
            var profile = ProfileManager.GetInstance();
            for (int k = 0; k < ProfileManager.MATCH_HISTORY_COUNT; k++)
            {
                profile.SetMatchResult(k >= ProfileManager.MATCH_HISTORY_COUNT - wins);
            }
        }
        int seed = MatchSeed(Seed, match);
        Rng.Source = new SeededRandom(seed);
        NewBot(seed);
        return host;
    }

    // Game time since the run began, across the hosts of its matches.
    private double GameNow() => gamePast + Time.NowDouble;

    // The bot's own draws come from a source of their own, so its timing errors never shift the
    // game's deliveries.
    private ComputerBatsman NewBot(int seed)
    {
        var bot = new ComputerBatsman(Bot, new SeededRandom(unchecked((seed * 7919) + 17)), HumanSigma);
        bot.Install();
        return bot;
    }

    /// <summary>Marks the start of the steady run at the first ball; takes the managed memory after the 100th and the 1,000th ball.</summary>
    internal void TrackMemory(int booked)
    {
        if (steadyWall < 0 && booked >= 1)
        {
            (steadyWall, steadyGame, steadyBalls) = (clock.Elapsed.TotalSeconds, GameNow(), booked);
            (steadyMatches, steadyAllocated) = (matchesDone, GC.GetTotalAllocatedBytes());
        }
        memory100 = booked == 100 ? Unclocked(SettledMemory) : memory100;
        memory1000 = booked == 1000 ? Unclocked(SettledMemory) : memory1000;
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
            // Speeds of the steady run, from the first ball booked to the end (the whole run when
            // it has no second ball); realtime_ratio stays the whole run's, start-up included.
            bool steady = steadyWall >= 0 && book.Balls > steadyBalls && wall > steadyWall;
            double steadySpan = steady ? wall - steadyWall : wall;
            double steadyGameSpan = steady ? GameNow() - steadyGame : game;
            int steadyCount = steady ? book.Balls - steadyBalls : book.Balls;
            w.WriteNumber("balls_per_second", steadySpan > 0 ? Math.Round(steadyCount / steadySpan, 1) : 0);
            w.WriteNumber("realtime_ratio", wall > 0 ? Math.Round(game / wall, 1) : 0);
            w.WriteNumber("steady_realtime_ratio", steadySpan > 0 ? Math.Round(steadyGameSpan / steadySpan, 1) : 0);
            if (steady && book.Matches > steadyMatches)
            {
                w.WriteNumber("allocated_bytes_per_match", (GC.GetTotalAllocatedBytes() - steadyAllocated) / (book.Matches - steadyMatches));
            }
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

    // The benchmark's own forced collections are left out of the run's wall time.
    private long Unclocked(Func<long> measure)
    {
        clock.Stop();
        long value = measure();
        clock.Start();
        return value;
    }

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
