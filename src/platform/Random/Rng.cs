namespace RunChase.Platform;

/// <summary>Every random draw of the game goes through here.</summary>
public static class Rng
{
    public static IRandomSource Source { get; set; } = new SeededRandom(Environment.TickCount);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>An int in [min, max): max is excluded.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static float Value => Source.Range(0f, 1f);
}
