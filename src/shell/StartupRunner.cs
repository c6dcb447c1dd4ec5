using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Runs the start-up scene's first step once the scene is up.</summary>
public sealed class StartupRunner : Component
{
    protected override void Start() => StartupScene.Next();
}
