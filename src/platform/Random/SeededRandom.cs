namespace RunChase.Platform;

/// <summary>Repeatable random draws from a seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    // Draws land on a grid of 2^24 steps so both ends of a float range can come up.
    private const int Steps = 1 << 24;
    private readonly System.Random random;

    public SeededRandom(int seed)
    {
        random = new System.Random(seed);
    }

    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        double t = random.Next(0, Steps + 1) / (double)Steps;
        return (float)Math.Clamp(min + ((max - min) * t), min, max);
    }

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
