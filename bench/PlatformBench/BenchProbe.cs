using RunChase.Platform;

namespace RunChase.Bench;

/// <summary>Reaches the engine's draw walk, which the window runs every frame.</summary>
internal static class BenchProbe
{
    private static readonly DrawBuffer Buffer = new();

    public static void BuildDrawList() => DrawWalker.Build(Buffer);
}
