using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests;

/// <summary>
/// Tests share one process, so each starts from a new engine and a game with nothing left over
/// from an earlier test: no singleton, kit, pending flag or controller of another scene.
/// </summary>
internal static class FreshGame
{
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        SessionReset.Run();
        return host;
    }
}
