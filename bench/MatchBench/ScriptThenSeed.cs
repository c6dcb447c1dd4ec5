using RunChase.Platform;

namespace RunChase.Bench;

/// <summary>Gives the scripted values to the first float draws, then seeded draws.</summary>
internal sealed class ScriptThenSeed(double[] first, int seed) : IRandomSource
{
    private readonly SeededRandom rest = new(seed);
    private int next;

    public float Range(float min, float max) =>
        next < first.Length ? Math.Clamp((float)first[next++], min, max) : rest.Range(min, max);

    public int Range(int min, int max) => rest.Range(min, max);
}
