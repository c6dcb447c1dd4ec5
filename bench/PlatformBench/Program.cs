/*
 * Measures the same scene twice, first without a window and then in one, and prints the results to
 * the console. The headless part times three loads in turn on one host: a fixed step per frame,
 * ten per frame, and a frame plus its draw list. Speeds are reported as the median of five runs,
 * so one disturbed run counts for little, while bytes are averaged over all the runs.
 */
using System.Diagnostics;
using RunChase.Bench;
using RunChase.Platform;

// Engine benchmark: the bench scene headless (fixed-step rate, bytes per frame) and in the real window (frame times).
BenchScene.Register();
Log.Echo = false;
// With no flag both parts run; each flag leaves out the other part.
bool windowOnly = args.Contains("--window-only");
if (!windowOnly)
{
    Headless();
}
if (!args.Contains("--headless-only"))
{
    Window();
}
return 0;

static void Headless()
{
    var host = new HeadlessHost();
    AudioLog.Enabled = false;
    host.LoadScene(BenchScene.Name);
    // Warm-up frames, left out of the timings.
    host.Step(500, 0.02);

    // One fixed step and one frame update per frame.
    var runs = new List<double>();
    long bytes = 0;
    const int frames = 20000;
    for (int r = 0; r < 5; r++)
    {
        // Counts allocations made by this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames, 0.02);
        sw.Stop();
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        runs.Add(frames / sw.Elapsed.TotalSeconds);
    }
    Console.WriteLine($"headless, 1 fixed step + 1 frame per frame: median {Median(runs):N0} steps/s (runs {string.Join(", ", runs.Select(v => v.ToString("N0")))})");
    Console.WriteLine($"headless managed bytes per frame: {bytes / (5.0 * frames):0.###}");

    // Fixed steps only, ten to a frame.
    var steps = new List<double>();
    for (int r = 0; r < 5; r++)
    {
        var sw = Stopwatch.StartNew();
        // A frame of 0.2 s holds ten fixed steps, so 2000 frames make the 20000 steps divided
        // below.
        host.Step(2000, 0.2);
        sw.Stop();
        steps.Add(20000 / sw.Elapsed.TotalSeconds);
    }
    Console.WriteLine($"headless, 10 fixed steps per frame: median {Median(steps):N0} steps/s");

    // Working out the draw list as the window does, without drawing.
    var lists = new List<double>();
    long drawBytes = 0;
    BenchProbe.BuildDrawList(); // grows the reused buffer once
    for (int r = 0; r < 5; r++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 2000; i++)
        {
            host.Step(1, 0.02);
            BenchProbe.BuildDrawList();
        }
        sw.Stop();
        drawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        // Milliseconds for 2000 frames, turned into microseconds per frame.
        lists.Add(sw.Elapsed.TotalMilliseconds * 1000 / 2000);
    }
    Console.WriteLine($"headless frame with draw list: median {Median(lists):0.0} µs, {drawBytes / 10000.0:0.###} bytes per frame");
}

static void Window()
{
    var times = new List<double>();
    var bytes = new List<long>();
    long last = 0;
    var options = new WindowOptions
    {
        Frames = 900,
        Uncapped = true,
        Args = ["--data-dir", Path.Combine(Path.GetTempPath(), "runchase-bench")],
        OnFrame = seconds =>
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            times.Add(seconds * 1000);
            // The first entry holds everything the thread has allocated so far, as last starts at
            // 0; it falls among the 300 skipped below.
            bytes.Add(now - last);
            last = now;
        },
    };
    WindowHost.Run(options, BenchScene.Name);
    var steady = times.Skip(300).ToList();
    var steadyBytes = bytes.Skip(300).ToList();
    // The p99 lookup needs sorted times: with 600 frames kept it reads index 594.
    steady.Sort();
    Console.WriteLine($"window frame time over {steady.Count} frames: median {Median(steady):0.00} ms, p99 {steady[(int)(steady.Count * 0.99)]:0.00} ms");
    Console.WriteLine($"window managed bytes per frame: median {Median(steadyBytes.Select(b => (double)b).ToList()):0}, mean {steadyBytes.Average():0.#}");
}

static double Median(List<double> values)
{
    // Sorts a copy, leaving the caller's order alone. An even count gives the upper middle value,
    // so 1, 2, 3, 4 yields 3; an empty list throws.
    var sorted = values.Order().ToList();
    return sorted[sorted.Count / 2];
}
