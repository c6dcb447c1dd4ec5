using System.Globalization;
using System.Text;
using RunChase.Platform;

namespace RunChase.Bench;

/// <summary>
/// Writes a line every 0.1 s: seconds since launch, the active scene, RSS and its anonymous and
/// file-backed parts, the managed heap (garbage included; committed as of the last collection), and the textures the window holds on the GPU. Once in each
/// scene visit it also writes where the RSS lies by mapping. Ends the game once the menus have
/// shown for a while after the last match asked for.
/// </summary>
internal static class MemorySampler
{
    private const string MatchScene = "Game";
    private const string MenuScene = "GameMenu";

    public static void StartFromEnvironment()
    {
        string? output = Environment.GetEnvironmentVariable("MEMPROBE_OUT");
        if (string.IsNullOrEmpty(output))
        {
            return;
        }
        int matches = Number("MEMPROBE_MATCHES", 1);
        double menuSeconds = Number("MEMPROBE_MENU_SECONDS", 8);
        double breakdownAt = Number("MEMPROBE_BREAKDOWN_AT", 6);
        var thread = new Thread(() => Run(output, matches, menuSeconds, breakdownAt)) { IsBackground = true, Name = "memory sampler" };
        thread.Start();
    }

    private static void Run(string output, int matches, double menuSeconds, double breakdownAt)
    {
        using var file = new StreamWriter(output, append: false) { AutoFlush = true };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string scene = "";
        string candidate = "";
        int held = 0;
        double since = 0;
        bool brokenDown = false;
        int matchesEnded = 0;
        long peak = 0;
        string peakBreakdown = "";
        while (true)
        {
            Thread.Sleep(100);
            double t = clock.Elapsed.TotalSeconds;
            // A scene built aside is named active for moments while it is built: a change counts
            // once it has held for three samples.
            string seen = Scenes.ActiveName;
            (candidate, held) = seen == candidate ? (candidate, held + 1) : (seen, 1);
            string now = held >= 3 ? candidate : scene;
            if (now != scene)
            {
                if (scene == MatchScene)
                {
                    matchesEnded++;
                }
                (scene, since, brokenDown) = (now, t, false);
            }
            var roll = Rollup();
            var gc = GC.GetGCMemoryInfo();
            file.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"sample {t:0.00} {Tag(scene, matchesEnded)} rss {roll.GetValueOrDefault("Rss")} anon {roll.GetValueOrDefault("Anonymous")} file {roll.GetValueOrDefault("Rss") - roll.GetValueOrDefault("Anonymous")} gc_heap {GC.GetTotalMemory(false) / 1024} gc_committed {gc.TotalCommittedBytes / 1024} gpu {GpuTextures.ResidentBytes / 1024} gpu_textures {GpuTextures.ResidentCount}"));
            // Where the RSS lay at its highest (looked at again whenever it has grown by 8 MiB).
            long rss = roll.GetValueOrDefault("Rss");
            if (rss > peak + (8 << 10))
            {
                peak = rss;
                peakBreakdown = $"breakdown peak {Breakdown()} gc_heap {GC.GetTotalMemory(false) / 1024} gpu {GpuTextures.ResidentBytes / 1024} at {t.ToString("0.0", CultureInfo.InvariantCulture)} in {Tag(scene, matchesEnded)}";
            }
            if (!brokenDown && t - since >= breakdownAt)
            {
                brokenDown = true;
                file.WriteLine($"breakdown {Tag(scene, matchesEnded)} {Breakdown()}");
                foreach (var (name, level, bytes) in GpuTextures.Resident())
                {
                    file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"texture {Tag(scene, matchesEnded)} {name} {level} {bytes / 1024}"));
                }
            }
            if (matchesEnded >= matches && scene == MenuScene && t - since >= menuSeconds)
            {
                file.WriteLine(peakBreakdown);
                file.WriteLine("done");
                file.Flush();
                Environment.Exit(0);
            }
        }
    }

    // The menus before any match, a match, or the menus after some matches.
    private static string Tag(string scene, int matchesEnded) => scene switch
    {
        MatchScene => "match" + (matchesEnded + 1),
        MenuScene => matchesEnded == 0 ? "menu_before" : "menu_after" + matchesEnded,
        "" => "none",
        _ => scene,
    };

    private static Dictionary<string, long> Rollup()
    {
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 3 && parts[2] == "kB")
            {
                values[parts[0].TrimEnd(':')] = long.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        return values;
    }

    // RSS in KiB by kind of mapping: the GL driver's libraries, other native libraries, managed
    // assemblies, other files, the C heap, anonymous memory (GC heap, large mallocs, driver
    // buffers, JIT code) and stacks.
    private static string Breakdown()
    {
        var sums = new SortedDictionary<string, long>(StringComparer.Ordinal);
        string kind = "anon";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                kind = Kind(parts.Length >= 6 ? parts[5].Trim() : "");
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                sums[kind] = sums.GetValueOrDefault(kind) + long.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        var text = new StringBuilder();
        foreach (var (k, v) in sums)
        {
            text.Append(CultureInfo.InvariantCulture, $"{k} {v} ");
        }
        return text.ToString().TrimEnd();
    }

    private static string Kind(string path)
    {
        if (path.Length == 0 || path.StartsWith("[anon", StringComparison.Ordinal))
        {
            return "anon";
        }
        if (path == "[heap]")
        {
            return "c_heap";
        }
        if (path.StartsWith("[stack", StringComparison.Ordinal))
        {
            return "stack";
        }
        if (path.StartsWith('['))
        {
            return "other";
        }
        string name = Path.GetFileName(path);
        if (name.StartsWith("libLLVM", StringComparison.Ordinal) || name.Contains("gallium") || name.Contains("dri") || name.StartsWith("libGL", StringComparison.Ordinal) || name.StartsWith("libEGL", StringComparison.Ordinal))
        {
            return "gl_libs";
        }
        if (name.Contains(".so"))
        {
            return "native_libs";
        }
        if (name.EndsWith(".dll", StringComparison.Ordinal))
        {
            return "managed_dlls";
        }
        return path.StartsWith("/memfd:", StringComparison.Ordinal) || path.StartsWith("/dev/", StringComparison.Ordinal) ? "shared" : "other_files";
    }

    private static int Number(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out int v) ? v : fallback;
}
