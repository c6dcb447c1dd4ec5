/*
 * Fills a 256 × 256 lattice with seeded random values and blends the four nearest ones for a
 * point, so equal seeds give equal noise.
 */
namespace RunChase.AssetGen.Core;

/// <summary>Smooth value noise on a lattice (deterministic, from a seed).</summary>
public sealed class Noise
{
    private readonly float[] values;
    private const int Size = 256;

    public Noise(ulong seed)
    {
        var rng = new SplitMix(seed);
        values = new float[Size * Size];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = (float)rng.Next() * 2 - 1;
        }
    }

    public float At(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Smoothstep flattens the slope at lattice points, which hides the grid.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        // The mask wraps indices, negatives included (-1 becomes 255), so the pattern repeats
        // every 256 units and Size must stay a power of two.
        float V(int i, int j) => values[((j & (Size - 1)) * Size) + (i & (Size - 1))];
        float a = V(x0, y0) + (V(x0 + 1, y0) - V(x0, y0)) * fx;
        float b = V(x0, y0 + 1) + (V(x0 + 1, y0 + 1) - V(x0, y0 + 1)) * fx;
        return a + (b - a) * fy;
    }

    /// <summary>Two octaves, roughly −1 … 1.</summary>
    public float Fractal(float x, float y) => At(x, y) * 0.65f + At(x * 2.1f + 17, y * 2.1f + 5) * 0.35f;
}
