namespace RunChase.Platform;

/// <summary>How the window starts. <see cref="FromArgs"/> reads --screenshot FILE, --frames N, --uncapped and --data-dir DIR.</summary>
public sealed class WindowOptions
{
    public string Title { get; set; } = "Run Chase";

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>Save a picture of the window here after <see cref="Frames"/> frames, then close.</summary>
    public string? ScreenshotFile { get; set; }

    /// <summary>Close after this many frames (0 = run until closed).</summary>
    public int Frames { get; set; }

    /// <summary>Draw as fast as possible instead of one frame per display refresh (benchmarks).</summary>
    public bool Uncapped { get; set; }

    /// <summary>Called after each drawn frame with its length in seconds (benchmarks).</summary>
    public Action<double>? OnFrame { get; set; }

    public IReadOnlyList<string> Args { get; set; } = [];

    public static WindowOptions FromArgs(IReadOnlyList<string> args)
    {
        var o = new WindowOptions { Args = args, Uncapped = args.Contains("--uncapped") };
        for (int i = 0; i + 1 < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot":
                    o.ScreenshotFile = args[i + 1];
                    break;
                case "--frames" when int.TryParse(args[i + 1], out int n) && n > 0:
                    o.Frames = n;
                    break;
            }
        }
        if (o.ScreenshotFile != null && o.Frames == 0)
        {
            o.Frames = 30;
        }
        return o;
    }
}
