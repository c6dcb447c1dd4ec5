using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The start-up scene: it only passes the game on to where the command line asked.</summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const int BuildIndex = 0;

    /// <summary>What the start-up scene does first; by default the game goes to the menus.</summary>
    public static Action Next = () => RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        var obj = new SceneObject("Startup", null);
        new SceneObject("Canvas", null).AddComponent<Canvas>();
        obj.AddComponent<StartupRunner>();
    }
}
