using RunChase.Platform;

namespace RunChase.Autoplay;

/// <summary>
/// The human-like batsman's timing error: normal draws (Box–Muller) from the bot's own random
/// source, so the bot's draws never shift the game's own sequence of deliveries and hits.
/// </summary>
public sealed class ComputerBatsmanTimingError
{
    private readonly IRandomSource source;
    private readonly double sigma;
    private double spare;
    private bool hasSpare;

    public ComputerBatsmanTimingError(IRandomSource source, double sigmaSeconds)
    {
        this.source = source;
        sigma = sigmaSeconds;
    }

    /// <summary>The next error in seconds: positive means the swipe comes late.</summary>
    public double Next()
    {
        if (hasSpare)
        {
            hasSpare = false;
            return spare * sigma;
        }
        // u1 in (0, 1]: 1 - u keeps the logarithm finite when the source returns 0.
        double u1 = 1.0 - source.Range(0f, 1f);
        if (u1 <= 0.0)
        {
            u1 = double.Epsilon;
        }
        double u2 = source.Range(0f, 1f);
        double r = Math.Sqrt(-2.0 * Math.Log(u1));
        double a = 2.0 * Math.PI * u2;
        spare = r * Math.Sin(a);
        hasSpare = true;
        return r * Math.Cos(a) * sigma;
    }
}
