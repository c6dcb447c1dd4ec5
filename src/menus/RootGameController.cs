namespace RunChase.Menus;

/// <summary>Switches the game between the menu scene and the match scene.</summary>
public sealed class RootGameController
{
    public enum _GAME_STATE
    {
        MENU = 0,
        INGAME = 1,
    }

    private static RootGameController? _instance;

    public readonly string[] SceneIds = ["GameMenu", "Game"];
    public _GAME_STATE CurrentState = _GAME_STATE.MENU;

    public static RootGameController GetController() => _instance ??= new RootGameController();

    internal static void DropInstance() => _instance = null;

    public void ChangeState(_GAME_STATE next)
    {
        CurrentState = next;
    }
}
