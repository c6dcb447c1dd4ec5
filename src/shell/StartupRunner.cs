using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Runs what a command-line mode asked for as the start-up scene starts.</summary>
public sealed class StartupRunner : Component
{
    protected override void Start()
    {
        StartupScene.Prepare?.Invoke();
        StartupScene.Next?.Invoke();
    }
}
