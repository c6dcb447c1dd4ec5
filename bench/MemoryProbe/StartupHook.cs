using RunChase.Bench;

/// <summary>
/// Runs before the game's Main (DOTNET_STARTUP_HOOKS) and samples the process's memory on a
/// thread of its own, so the game runs with its own runtime settings and nothing of the bench's.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => MemorySampler.StartFromEnvironment();
}
