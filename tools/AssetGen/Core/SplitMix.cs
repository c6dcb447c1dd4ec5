/*
 * Produces repeatable random numbers from a seed by stepping a 64-bit state and scrambling it.
 * Every draw advances the state, so adding or reordering draws changes all later ones.
 */
namespace RunChase.AssetGen.Core;

/// <summary>Small seeded generator (SplitMix64) so every run draws the same numbers.</summary>
public sealed class SplitMix
{
    private ulong state;

    public SplitMix(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public float Range(float min, float max) => (float)(min + (max - min) * Next());

    /// <summary>
    /// Range(0, 5) yields 0 to 4, since Next stays below 1.
    /// </summary>
    public int Range(int min, int maxExclusive) => min + (int)(Next() * (maxExclusive - min));

    /// <summary>Roughly normal, mean 0, deviation 1.</summary>
    public float Gauss() => (float)(Next() + Next() + Next() + Next() - 2.0) * 1.732f;

    public static ulong Hash(string s)
    {
        // Gives the same value in every process, unlike string.GetHashCode, so names can serve as
        // seeds.
        ulong h = 1469598103934665603UL;
        foreach (char c in s)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }
}
