/*
 * Counts down the scripted floats and then switches to a fixed-seed source, so a test can pin one
 * draw while the rest repeat between runs.
 */
using RunChase.Platform;

namespace RunChase.Tests.Play;

/// <summary>Scripted values for the first float draws, seeded draws after them.</summary>
internal sealed class FirstDraws(params double[] first) : IRandomSource
{
    private readonly ScriptedRandom script = new(first);
    private readonly SeededRandom rest = new(3);
    private int left = first.Length;

    public float Range(float min, float max)
    {
        if (left == 0)
        {
            return rest.Range(min, max);
        }
        left--;
        return script.Range(min, max);
    }

    /// <summary>
    /// Whole-number draws do not use up the script.
    /// </summary>
    public int Range(int min, int max) => rest.Range(min, max);
}
