using RunChase.Bench;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;

// Takes one picture of the menus in the real window:
//   MenuShots --shot NAME --screenshot FILE [--data-dir DIR]
// NAME is one of MenuShot.All (menu-home, menu-quick-league, menu-end-won, ...).
int at = Array.IndexOf(args, "--shot");
if (at < 0 || at + 1 >= args.Length || !MenuShot.All.TryGetValue(args[at + 1], out var shot))
{
    Console.Error.WriteLine("usage: --shot " + string.Join("|", MenuShot.All.Keys) + " --screenshot FILE");
    return 2;
}
BuildSettings.Apply([]);
RunChase.Program.RegisterScenes();
var options = WindowOptions.FromArgs(args);
MenuShotDriver? driver = null;
StartupScene.Next = () =>
{
    Prefs.DeleteAll();
    shot.Prepare();
    var obj = new SceneObject("MenuShotDriver", null);
    SceneObject.KeepAcrossLoads(obj);
    driver = obj.AddComponent<MenuShotDriver>();
    driver.Shot = shot;
    RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
};
options.ReadyWhen = () => driver?.Done == true;
options.Frames = 3;
WindowHost.Run(options, StartupScene.Name);
return driver?.Done == true ? 0 : 1;
