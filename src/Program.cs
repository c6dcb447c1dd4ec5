using RunChase.Platform;

namespace RunChase;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--tournament")) return Shell.TournamentCommand.Run(args);
        // Until the game's own start-up scene lands, the window opens on the engine's demo scene.
        DemoScene.Register();
        WindowHost.Run(WindowOptions.FromArgs(args), DemoScene.Name);
        return 0;
    }
}
