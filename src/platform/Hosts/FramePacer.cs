using System.Diagnostics;

namespace RunChase.Platform;

/// <summary>
/// Holds the window to one frame per display refresh when the driver does not (software GL,
/// Xvfb, drivers that ignore vsync). Each frame waits for its slot; a frame that ran late takes
/// the next slot from now instead of rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate used when the display's own cannot be read.</summary>
    public const double DefaultHz = 60;

    // A hair quicker than the display: where vsync is honoured the swap does the waiting and the
    // pacer never makes it miss a refresh.
    private const double Lead = 0.995;

    // Sleeps wake up to about a millisecond late; the last stretch is waited out in short yields.
    private const double SleepMargin = 0.0015;

    private readonly Func<double> clock;
    private readonly Action<double> sleep;
    private double next = double.NaN;

    /// <summary>Paces with the real clock and thread sleeps.</summary>
    public FramePacer(double hz)
        : this(hz, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, SleepFor)
    {
    }

    /// <summary>Paces with a given clock (seconds) and sleep (seconds), for tests.</summary>
    public FramePacer(double hz, Func<double> clock, Action<double> sleep)
    {
        Hz = RateOrDefault(hz);
        Period = Lead / Hz;
        this.clock = clock;
        this.sleep = sleep;
    }

    public double Hz { get; }

    /// <summary>Seconds between frame slots.</summary>
    public double Period { get; }

    /// <summary>A usable refresh rate: the given one when it is believable, else 60.</summary>
    public static double RateOrDefault(double hz) => hz is >= 20 and <= 500 ? hz : DefaultHz;

    /// <summary>Waits until this frame's slot; call once a frame, before running it.</summary>
    public void Wait()
    {
        double now = clock();
        if (double.IsNaN(next) || now - next > Period)
        {
            // First frame, or so late that the missed slots are dropped.
            next = now + Period;
            return;
        }
        while (now < next)
        {
            double left = next - now;
            sleep(left > SleepMargin ? left - SleepMargin : 0);
            now = clock();
        }
        next += Period;
    }

    private static void SleepFor(double seconds)
    {
        if (seconds > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
        else
        {
            Thread.Yield();
        }
    }
}
