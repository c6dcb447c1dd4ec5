namespace RunChase.Platform;

/// <summary>
/// The clocks. Frames advance game time by the frame time (clamped, times <see cref="TimeScale"/>);
/// an accumulator turns game time into fixed steps of <see cref="dt"/> seconds.
/// </summary>
public static class Time
{
    /// <summary>Length of a fixed step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame time the clocks accept; longer frames are cut to this.</summary>
    public const double MaxFrame = 0.25;

    /// <summary>At most this many fixed steps run in one frame.</summary>
    public const int MaxStepsPerFrame = 10;

    private const double Step = 0.02;
    private static float timeScale = 1f;
    private static double accumulator;

    /// <summary>The fixed step length, for game code.</summary>
#pragma warning disable IDE1006 // the game reads the step as Time.dt
    public static float dt => FixedStep;
#pragma warning restore IDE1006

    /// <summary>The scaled frame time (inside FixedUpdate: the step length).</summary>
    public static float DeltaTime => InFixedStep ? FixedStep : (float)FrameDelta;

    public static float UnscaledDeltaTime { get; private set; }

    public static float Now => (float)NowDouble;

    /// <summary>Game time in seconds (scaled).</summary>
    public static double NowDouble { get; private set; }

    /// <summary>Real time since the start in seconds (unscaled).</summary>
    public static double UnscaledNow { get; private set; }

    public static float FixedTime => (float)FixedTimeDouble;

    public static double FixedTimeDouble { get; private set; }

    public static long FrameCount { get; private set; }

    public static long FixedStepCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    private static double FrameDelta { get; set; }

    internal static void Reset()
    {
        timeScale = 1f;
        accumulator = 0;
        FrameDelta = 0;
        UnscaledDeltaTime = 0;
        NowDouble = 0;
        UnscaledNow = 0;
        FixedTimeDouble = 0;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedStep = false;
    }

    /// <summary>Starts a frame of the given real length; returns how many fixed steps it holds.</summary>
    internal static int BeginFrame(double seconds)
    {
        double real = Math.Clamp(seconds, 0, MaxFrame);
        UnscaledDeltaTime = (float)real;
        UnscaledNow += real;
        FrameDelta = real * timeScale;
        NowDouble += FrameDelta;
        FrameCount++;
        accumulator += FrameDelta;
        int steps = 0;
        while (accumulator + 1e-9 >= Step && steps < MaxStepsPerFrame)
        {
            accumulator -= Step;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > Step)
        {
            // Too far behind: drop the backlog instead of spiralling.
            accumulator = 0;
        }
        accumulator = Math.Max(accumulator, 0);
        return steps;
    }

    internal static void BeginFixedStep()
    {
        InFixedStep = true;
        FixedTimeDouble += Step;
        FixedStepCount++;
    }

    internal static void EndFixedStep() => InFixedStep = false;
}
