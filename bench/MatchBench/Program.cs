using System.Diagnostics;
using System.Globalization;
using RunChase.Autoplay;
using RunChase.Bench;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

// Match scene benchmark and picture taker.
//   (no flag)            headless: managed bytes per fixed step with a delivery, then a struck ball, in flight
//   --window [--frames N] [--uncapped] [--width W --height H]  the match scene in the real window, balls
//                        played one after another: frame times, frames a second and the cores used
//   --shot MOMENT --screenshot FILE   freeze at runup|air|pitch|contact|follow|bowled|catch|cross|six|boundary (four or six)|next (the next-ball panel)|pause and save the window
//        [--no-swing] [--delivery LENGTH,LINE,SPEED,SWING,SPIN,FLIGHT]  (the first ball's draws)
//        [--bot perfect|human --seed S]  a computer batsman plays ball after ball until the moment comes
//        [--runup-frame N]  the run-up frame to freeze at, or to press pause at (default 14)
//        [--after SECONDS]  how long after a catch starts or a six or boundary is signalled to freeze
//        [--nets]  practice in the nets (no target, the grades counted, timing help on)
//        [--timing-help]  the timing ring by the bat and the release offset after contact
//        [--marks]  print the game times of each ball's events and of every sound played ("mark T what")
//        [--spinner]  the off-spinner bowls the first ball; moment "take": the keeper gathering a missed ball
//   --draws              headless: what a match frame draws (items, texts, covered area against the canvas)
Log.Echo = false;
// The chase starts from a component's Start, as in the game: a scene change asked while a scene
// is being built would leave its fader's canvas up and blocking the pointer.
StartupScene.Next = StartChase;
Scenes.Register("BenchStart", 0, () => new SceneObject("BenchStart").AddComponent<StartupRunner>());
Scenes.Register(MatchScene.Name, MatchScene.BuildIndex, () =>
{
    MatchScene.Build();
    new SceneObject("Driver").AddComponent<MatchDriver>();
    // --timing-help: the timing ring and the release offset, as in the nets.
    RunChase.Players.TimingHelp.Forced = args.Contains("--timing-help");
});

int shotAt = Array.IndexOf(args, "--shot");
if (shotAt >= 0)
{
    MatchDriver.FreezeAt = ParseMoment(args[shotAt + 1]);
    MatchDriver.Swing = !args.Contains("--no-swing");
    int botAt = Array.IndexOf(args, "--bot");
    if (botAt >= 0)
    {
        int seedAt = Array.IndexOf(args, "--seed");
        int seed = seedAt >= 0 ? int.Parse(args[seedAt + 1], CultureInfo.InvariantCulture) : 1;
        if (!ComputerBatsman.TryParseStyle(args[botAt + 1], out var style))
        {
            throw new ArgumentException("unknown bot " + args[botAt + 1]);
        }
        MatchDriver.Bot = new ComputerBatsman(style, new SeededRandom(seed));
        Rng.Source = new SeededRandom(seed);
    }
    int frameAt = Array.IndexOf(args, "--runup-frame");
    if (frameAt >= 0)
    {
        MatchDriver.RunUpFrame = int.Parse(args[frameAt + 1], CultureInfo.InvariantCulture);
    }
    int afterAt = Array.IndexOf(args, "--after");
    if (afterAt >= 0)
    {
        MatchDriver.After = double.Parse(args[afterAt + 1], CultureInfo.InvariantCulture);
    }
    MatchDriver.Spinner = args.Contains("--spinner");
    int deliveryAt = Array.IndexOf(args, "--delivery");
    if (deliveryAt >= 0)
    {
        MatchDriver.FirstDelivery = args[deliveryAt + 1].Split(',').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }
    var options = WindowOptions.FromArgs(args);
    // The picture is taken a few frames into the freeze; --frames gives up the wait (default 200000).
    options.Frames = options.Frames > 30 ? options.Frames : 200000;
    // A chase decided without the moment gives up 600 frames later instead of waiting for ever.
    options.OnFrame = _ => options.Frames = MatchDriver.FrozenFrames >= 5 || MatchDriver.DecidedFrames > 600 ? 1 : options.Frames;
    MatchDriver.LogAudio = args.Contains("--marks");
    WindowHost.Run(options, "BenchStart");
    if (MatchDriver.LogAudio)
    {
        PrintMarks();
    }
    if (MatchDriver.FrozenFrames == 0)
    {
        Console.Error.WriteLine("the moment did not come within the frames");
        return 1;
    }
    return 0;
}
if (args.Contains("--window"))
{
    return WindowFrames(args);
}
if (args.Contains("--draws"))
{
    return DrawStats();
}
return Headless();

static void StartChase()
{
    // Pictures show a chase a player would meet; the frame-time runs need balls enough never to end.
    bool shots = MatchDriver.FreezeAt != MatchDriver.Moment.None;
    ChallengeManager.GetInstance().SetCurActiveChallenge(new ChallengeManager._ChallengeDataBundle
    {
        ballToFace = shots ? 24 : 600,
        runsToMake = shots ? 38 : 5000,
        currentBall = shots ? 72 : 0,
        currentRun = shots ? 121 : 0,
        currentWicket = shots ? 3 : 0,
        oppRun = shots ? 158 : 0,
        oppBall = shots ? 120 : 0,
        oppWicket = shots ? 7 : 0,
        battingTeamId = TeamData._TEAM_IDS.KKR,
        bowlingTeamId = TeamData._TEAM_IDS.MI,
        challengeID = ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE,
    });
    // --nets: the same scene as practice in the nets.
    if (Environment.GetCommandLineArgs().Contains("--nets"))
    {
        NetsSession.Start(TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI);
    }
    RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.INGAME);
}

static void PrintMarks()
{
    var all = MatchDriver.Marks
        .Concat(AudioLog.Entries.Where(e => !e.Stop).Select(e => (e.Time, "sound " + e.Clip + (e.Muted ? " (muted)" : ""))))
        .OrderBy(m => m.Item1);
    foreach (var (time, what) in all)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mark {time:0.000} {what}"));
    }
}

static MatchDriver.Moment ParseMoment(string s) => s switch
{
    "runup" => MatchDriver.Moment.RunUp,
    "air" => MatchDriver.Moment.InAir,
    "pitch" => MatchDriver.Moment.Pitch,
    "contact" => MatchDriver.Moment.Contact,
    "follow" => MatchDriver.Moment.Follow,
    "bowled" => MatchDriver.Moment.Bowled,
    "catch" => MatchDriver.Moment.Catch,
    "cross" => MatchDriver.Moment.Cross,
    "six" => MatchDriver.Moment.Six,
    "boundary" => MatchDriver.Moment.Boundary,
    "next" => MatchDriver.Moment.NextBall,
    "pause" => MatchDriver.Moment.Pause,
    "take" => MatchDriver.Moment.Take,
    _ => throw new ArgumentException("unknown moment " + s),
};

static int Headless()
{
    var host = new HeadlessHost();
    AudioLog.Enabled = false;
    host.LoadScene("BenchStart");
    host.RunUntil(() => SceneObject.FindComponent<MatchDriver>() != null, 5);
    var gpc = GamePlayController.GetInstance();
    var ball = gpc.Ball;
    const double step = 0.02;

    var delivery = new List<double>();
    var struck = new List<double>();
    var dots = new List<double>();
    for (int b = 0; b < 12; b++)
    {
        if (!host.RunUntil(() => ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL, 30))
        {
            break;
        }
        // Warm the delivery path once before measuring, then a step at a time while it flies.
        while (ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL && !gpc.CheckBallHit)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1, step);
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL && !gpc.CheckBallHit && b > 0)
            {
                delivery.Add(used);
            }
        }
        if (!gpc.CheckBallHit)
        {
            continue;
        }
        host.Step(1, step);
        var seen = new HashSet<TrailNode>(gpc.FieldGround.GetComponentsInChildren<TrailNode>(true));
        for (int i = 0; i < 60 && ball.BallState == BallDynamics.BALL_STATE.BALL_HIT_BATSMAN; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1, step);
            long used = GC.GetAllocatedBytesForCurrentThread() - start;
            int trail = 0;
            foreach (var node in gpc.FieldGround.GetComponentsInChildren<TrailNode>(true))
            {
                trail += seen.Add(node) ? 1 : 0;
            }
            if (b > 0)
            {
                struck.Add(used);
                dots.Add(trail);
            }
        }
    }
    Console.WriteLine($"managed bytes per fixed step, delivery in flight ({delivery.Count} steps): median {Median(delivery):0.#}, mean {delivery.Average():0.#}, steps allocating {delivery.Count(d => d > 0)} (max {Max(delivery):0.#})");
    Console.WriteLine($"managed bytes per fixed step, struck ball in flight ({struck.Count} steps): median {Median(struck):0.#}, mean {struck.Average():0.#}, steps allocating {struck.Count(u => u > 0)} (one-off: animation starts, the result display, boundary ribbons; max {Max(struck):0.#}); trail dots made while measuring {dots.Sum():0} (the rest came from the pool)");
    return 0;
}

static int WindowFrames(string[] args)
{
    var times = new List<double>();
    var allocated = new List<double>();
    var options = WindowOptions.FromArgs(args);
    if (options.Frames == 0)
    {
        options.Frames = options.Uncapped ? 10000 : 1800;
    }
    int widthAt = Array.IndexOf(args, "--width");
    int heightAt = Array.IndexOf(args, "--height");
    if (widthAt >= 0 && heightAt >= 0)
    {
        options.Width = int.Parse(args[widthAt + 1], CultureInfo.InvariantCulture);
        options.Height = int.Parse(args[heightAt + 1], CultureInfo.InvariantCulture);
        options.SizeGiven = true;
    }
    // The size asked for, not the one the player's window was last left at; nor is it remembered.
    options.RememberWindow = false;
    // Only frames of play count: the scene load and the intro come before the first ball is faced.
    // The processor time of those frames, against their wall time, is the cores the match uses.
    MatchDriver? driver = null;
    int all = 0;
    var wall = new Stopwatch();
    TimeSpan cpuAtPlay = TimeSpan.Zero;
    long bytesBefore = 0;
    int gen0AtPlay = 0, gen2AtPlay = 0;
    options.OnFrame = s =>
    {
        all++;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        driver ??= SceneObject.FindComponent<MatchDriver>();
        if (driver is { Balls: > 0 })
        {
            if (!wall.IsRunning)
            {
                wall.Start();
                cpuAtPlay = Process.GetCurrentProcess().TotalProcessorTime;
                (gen0AtPlay, gen2AtPlay) = (GC.CollectionCount(0), GC.CollectionCount(2));
            }
            else
            {
                allocated.Add(bytes - bytesBefore);
            }
            times.Add(s);
        }
        bytesBefore = bytes;
    };
    var sw = Stopwatch.StartNew();
    WindowHost.Run(options, "BenchStart");
    sw.Stop();
    wall.Stop();
    double cores = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtPlay).TotalSeconds / wall.Elapsed.TotalSeconds;
    var play = times.Select(t => t * 1000).ToList();
    play.Sort();
    string pace = options.Uncapped ? "uncapped" : "paced to the display";
    Console.WriteLine($"window {options.Width}x{options.Height} ({pace}): {all} frames in {sw.Elapsed.TotalSeconds:0.0} s, {play.Count} of them in play at {play.Count / wall.Elapsed.TotalSeconds:0.0} frames/s using {cores:0.00} cores, {driver?.Balls ?? 0} balls");
    Console.WriteLine($"match scene frame interval (ms, frames in play): median {Median(play):0.00}, p95 {Pct(play, 0.95):0.00}, p99 {Pct(play, 0.99):0.00}, max {play[^1]:0.00}, over 33 ms: {play.Count(t => t > 33)}");
    // Garbage made on the main thread is what sets off collections in the middle of play.
    Console.WriteLine($"managed bytes per frame in play (main thread): median {Median(allocated):0}, mean {(allocated.Count > 0 ? allocated.Average() : 0):0}; collections in play: gen0 {GC.CollectionCount(0) - gen0AtPlay}, gen2 {GC.CollectionCount(2) - gen2AtPlay}");
    return 0;
}

static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];

static int DrawStats()
{
    var host = new HeadlessHost();
    AudioLog.Enabled = false;
    host.LoadScene("BenchStart");
    host.RunUntil(() => SceneObject.FindComponent<MatchDriver>() != null, 5);
    var ball = GamePlayController.GetInstance().Ball;
    var canvas = new Rect(0, 0, Canvas.Width, Canvas.Height);
    void Report(string moment)
    {
        var items = host.DrawList();
        var byRoot = new Dictionary<string, (int Count, double Area)>();
        double total = 0;
        double Shown(Rect r) => Math.Max(0, Math.Min(r.Max.X, canvas.Max.X) - Math.Max(r.X, canvas.X))
            * Math.Max(0, Math.Min(r.Max.Y, canvas.Max.Y) - Math.Max(r.Y, canvas.Y));
        foreach (var item in items)
        {
            double area = Shown(item.Rect);
            total += area;
            var parts = item.Path.Split('/');
            string key = string.Join('/', parts.Take(Math.Min(parts.Length, 3))) + (item.Kind == DrawKind.Text ? " (text)" : "");
            var (n, a) = byRoot.GetValueOrDefault(key);
            byRoot[key] = (n + 1, a + area);
        }
        double canvasArea = canvas.Width * canvas.Height;
        Console.WriteLine($"{moment}: {items.Count} items, {items.Count(i => i.Kind == DrawKind.Text)} texts, covered area {total / canvasArea:0.00}x the canvas");
        // What lies under the last opaque item covering the canvas is never drawn.
        int first = host.FirstDrawn();
        var drawn = items.Skip(first).ToList();
        Console.WriteLine($"  drawn from the covering layer up ({(first < items.Count ? items[first].Path : "none")}): {drawn.Count} items, area {drawn.Sum(i => Shown(i.Rect)) / canvasArea:0.00}x the canvas");
        foreach (var (key, (n, a)) in byRoot.OrderByDescending(kv => kv.Value.Area).Take(8))
        {
            Console.WriteLine($"  {a / canvasArea,5:0.00}x  {n,4} items  {key}");
        }
    }
    host.RunUntil(() => ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL, 30);
    Report("delivery in flight");
    host.RunUntil(() => ball.BallState == BallDynamics.BALL_STATE.BALL_HIT_BATSMAN, 10);
    host.RunSeconds(1.0);
    Report("struck ball, one second on");
    return 0;
}

static double Median(List<double> v)
{
    if (v.Count == 0)
    {
        return double.NaN;
    }
    var s = v.OrderBy(x => x).ToList();
    return s[s.Count / 2];
}

static double Max(List<double> v) => v.Count == 0 ? double.NaN : v.Max();
