namespace RunChase.Platform;

/// <summary>
/// Returns prepared values in order, for tests. Throws when a value is outside the asked range
/// or the script runs out, so a test notices when the code draws differently than expected.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly double[] draws;
    private int next;

    public ScriptedRandom(params double[] draws)
    {
        this.draws = draws;
    }

    /// <summary>Every range asked for, in order.</summary>
    public List<RangeAsk> Log { get; } = [];

    public int Remaining => draws.Length - next;

    public float Range(float min, float max)
    {
        double v = Take(new RangeAsk(min, max, false));
        float lo = Math.Min(min, max);
        float hi = Math.Max(min, max);
        if (v < lo || v > hi)
        {
            throw new InvalidOperationException($"Scripted draw {v} is outside [{min}, {max}]");
        }
        return (float)v;
    }

    public int Range(int min, int max)
    {
        double v = Take(new RangeAsk(min, max, true));
        if (v != Math.Floor(v))
        {
            throw new InvalidOperationException($"Scripted draw {v} is not whole for an int range");
        }
        bool ok = max <= min ? v == min : v >= min && v < max;
        if (!ok)
        {
            throw new InvalidOperationException($"Scripted draw {v} is outside [{min}, {max})");
        }
        return (int)v;
    }

    private double Take(RangeAsk ask)
    {
        Log.Add(ask);
        if (next >= draws.Length)
        {
            throw new InvalidOperationException($"Random script ran out at draw {next + 1} ({ask})");
        }
        return draws[next++];
    }
}
