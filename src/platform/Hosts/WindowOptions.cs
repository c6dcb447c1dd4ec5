namespace RunChase.Platform;

/// <summary>
/// How the window starts. <see cref="FromArgs"/> reads --screenshot FILE, --frames N, --uncapped,
/// --window WIDTHxHEIGHT and --data-dir DIR.
/// </summary>
public sealed class WindowOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // The first fade-in of a game lasts about a second; a screenshot never waits longer than this for it.
    private const double ReadyTimeout = 10;

    public string Title { get; set; } = "Run Chase";

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>Save a picture of the window here after <see cref="Frames"/> frames, then close.</summary>
    public string? ScreenshotFile { get; set; }

    /// <summary>Close after this many frames (0 = run until closed), counted once <see cref="ReadyWhen"/> holds.</summary>
    public int Frames { get; set; }

    /// <summary>
    /// Frames for <see cref="Frames"/> are counted from the first frame this holds (e.g. the end of
    /// the first fade-in), or from <see cref="ReadyTimeoutSeconds"/> on; null counts from the start.
    /// </summary>
    public Func<bool>? ReadyWhen { get; set; }

    public double ReadyTimeoutSeconds { get; set; } = ReadyTimeout;

    /// <summary>Size and full-screen state come from, and go back to, the preference store (<see cref="WindowPrefs"/>).</summary>
    public bool RememberWindow { get; set; }

    /// <summary>--window gave the size: it wins over the remembered one.</summary>
    public bool SizeGiven { get; set; }

    /// <summary>Draw as fast as possible instead of one frame per display refresh (benchmarks).</summary>
    public bool Uncapped { get; set; }

    /// <summary>Called after each drawn frame with its length in seconds (benchmarks).</summary>
    public Action<double>? OnFrame { get; set; }

    /// <summary>The asset path (no extension) of the PNG set as the window's icon.</summary>
    public string? IconAsset { get; set; }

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
                case "--window" when TryParseSize(args[i + 1], out int w, out int h):
                    (o.Width, o.Height, o.SizeGiven) = (w, h, true);
                    break;
            }
        }
        if (o.ScreenshotFile != null && o.Frames == 0)
        {
            o.Frames = 30;
        }
        // A screenshot run is a fixed picture: it neither reads nor changes the player's window.
        o.RememberWindow = o.ScreenshotFile == null;
        return o;
    }

    /// <summary>"1200x900" (or with ×); each side from 100 to 16384 pixels.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', '×', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 100 and <= 16384 && height is >= 100 and <= 16384;
    }
}
