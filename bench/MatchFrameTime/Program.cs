using System.Globalization;
using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Bench;

/// <summary>
/// The match scene's frame time in the real window: a quick challenge with the perfect computer
/// batsman at the crease, drawn as fast as the machine allows (no wait for the display). Prints
/// the median, the 95th and 99th percentiles and the slowest frame of play after a warm-up, in
/// milliseconds; frames within two seconds of a scene load are counted apart, with their slowest.
/// Usage: MatchFrameTime [--frames N] [--warmup N] [--width W --height H] [--menu-seconds S].
/// </summary>
public static class MatchFrameTimeBench
{
    public static int Main(string[] args)
    {
        int frames = Option(args, "--frames", 1800);
        int warmup = Option(args, "--warmup", 240);
        var times = new List<double>(frames + warmup);
        var loads = new List<double>();
        var launch = new List<double>();
        string scene = "";
        var size = (Width: 540, Height: 960);
        var sinceLoad = System.Diagnostics.Stopwatch.StartNew();
        string data = Directory.CreateTempSubdirectory("runchase-frames-").FullName;
        try
        {
            RunChase.Program.RegisterScenes();
            var bot = new ComputerBatsman(ComputerBatsman.Style.Perfect, new SeededRandom(1))
            {
                Menus = new MenuPlayer(MenuPlayer.Goal.Quick, TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI, 0),
            };
            // The chase starts after the seconds a player spends on the first screens (default 3).
            double menuSeconds = Option(args, "--menu-seconds", 3);
            bool started = false;
            var sinceLaunch = System.Diagnostics.Stopwatch.StartNew();
            StartupScene.Next = () => { };
            var options = WindowOptions.FromArgs(["--data-dir", data]);
            options.Width = Option(args, "--width", options.Width);
            options.Height = Option(args, "--height", options.Height);
            options.Uncapped = true;
            options.Frames = 0;
            size = (options.Width, options.Height);
            options.OnFrame = seconds =>
            {
                if (!started && sinceLaunch.Elapsed.TotalSeconds >= menuSeconds)
                {
                    started = true;
                    Rng.Source = new SeededRandom(1);
                    bot.Install();
                    QuickStart.Play(TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI);
                }
                if (Scenes.ActiveName != scene)
                {
                    scene = Scenes.ActiveName;
                    sinceLoad.Restart();
                }
                // The program's own start-up is not a scene load: its frames are counted apart.
                var list = scene == Play.MatchScene.Name && sinceLoad.Elapsed.TotalSeconds > 2 ? times : scene == StartupScene.Name ? launch : loads;
                list.Add(seconds);
                options.Frames = times.Count >= warmup + frames ? 1 : 0;
            };
            WindowHost.Run(options, StartupScene.Name);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        var measured = times.Skip(warmup).Select(s => s * 1000).OrderBy(ms => ms).ToList();
        if (measured.Count == 0)
        {
            Console.Error.WriteLine("no frames were drawn");
            return 1;
        }
        double median = measured[measured.Count / 2];
        double p95 = measured[(int)(measured.Count * 0.95)];
        double p99 = measured[(int)(measured.Count * 0.99)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match frame time over {measured.Count} frames of play at {size.Width}x{size.Height}: median {median:0.00} ms, 95th percentile {p95:0.00} ms, 99th {p99:0.00} ms, slowest {measured[^1]:0.00} ms, over 16.7 ms: {measured.Count(ms => ms > 16.7)}"));
        if (launch.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames of the start-up scene: {launch.Count}, slowest {launch.Max() * 1000:0.00} ms (the program's first frames)"));
        }
        if (loads.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames within 2 s of a scene load: {loads.Count}, slowest {loads.Max() * 1000:0.00} ms, over 50 ms: {loads.Count(s => s > 0.05)}"));
        }
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int v) && v > 0 ? v : fallback;
    }
}
