using System.Diagnostics;
using System.Globalization;
using RunChase.Bench;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;

// Start-up benchmark and picture taker, in the real window.
//   --time [--config none|ok]   time from launch to the first frame, until the menus take a tap, and
//                               until the main menu (reached by the home back button) takes one
//                               (none: no configuration address, the splash waits out its failure;
//                               ok: a local server answers with a configuration)
//   --shot splash|logo|mainmenu|copied|settings|exit|notice|home --screenshot FILE
Log.Echo = false;
var launched = Process.GetCurrentProcess().StartTime;
RunChase.Program.RegisterScenes();
string data = Directory.CreateTempSubdirectory("runchase-startup-").FullName;
var options = WindowOptions.FromArgs(args.Concat(["--data-dir", data]).ToArray());
options.Frames = 100000;
string mode = args.Contains("--time") ? "time" : Value("--shot") ?? "splash";
string config = Value("--config") ?? (mode == "notice" ? "notice" : "none");
using var server = config == "none" ? null : new ConfigServer(availableOnStore: config != "notice");
GlobalVariables.apiURL = server?.Url ?? "";

double? firstFrame = null, usable = null, mainMenu = null;
double sceneSince = 0;
string scene = "";
bool acted = false;
double markedAt = 0;
options.OnFrame = _ =>
{
    double now = (DateTime.Now - launched).TotalSeconds;
    firstFrame ??= now;
    if (Scenes.ActiveName != scene)
    {
        (scene, sceneSince) = (Scenes.ActiveName, Time.UnscaledNow);
    }
    double inScene = Time.UnscaledNow - sceneSince;
    if (mode == "time")
    {
        if (usable == null && scene == GameMenuScene.Name && !SceneFader.IsFading)
        {
            // The menus take a tap: now out to the main menu by the home screen's back button.
            usable = now;
            SceneObject.FindComponent<ManagerScreenHome>()!.backButton!.Click();
        }
        else if (usable != null && scene == MainMenuScene.Name && !SceneFader.IsFading)
        {
            mainMenu = now;
            Sys.Quit();
        }
        return;
    }
    if (Ready(inScene))
    {
        options.Frames = 1;
    }
};
if (mode is "mainmenu" or "copied" or "settings" or "exit")
{
    // The main menu is reached from the home screen; for its pictures it opens straight away.
    StartupScene.Next = () => Scenes.LoadAsync(MainMenuScene.Name);
}
else if (mode == "home")
{
    // A returning player's home screen (the first start opens the power-up inventory over it).
    StartupScene.Next = () =>
    {
        Prefs.SetInt("first_power_up_intro", 1);
        Scenes.LoadAsync(GameMenuScene.Name);
    };
}
WindowHost.Run(options, StartupScene.Name);
Directory.Delete(data, recursive: true);
if (mode == "time")
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{{\"config\":\"{config}\",\"first_frame_s\":{firstFrame:F3},\"menus_usable_s\":{(usable ?? -1):F3},\"main_menu_usable_s\":{(mainMenu ?? -1):F3}}}"));
}
return 0;

// Whether the moment to take has come (after acting once on the main menu where the picture needs it).
bool Ready(double inScene)
{
    switch (mode)
    {
        case "splash":
            return scene == StartupScene.Name && inScene > 1.0;
        case "logo":
            return scene == LogoScene.Name && inScene > 1.6;
        case "notice":
            return SceneObject.FindComponent<AvailableOnStorePopUp>() != null && (acted || Mark()) && inScene > 0 && Since() > 0.8;
        case "mainmenu":
            return scene == MainMenuScene.Name && inScene > 1.2;
        case "home":
            return scene == GameMenuScene.Name && inScene > 1.5;
    }
    if (scene != MainMenuScene.Name || inScene < 1.0)
    {
        return false;
    }
    var panel = SceneObject.FindComponent<MainMenuPanel>()!;
    if (!acted)
    {
        var button = mode switch
        {
            "copied" => panel.shareButton,
            "settings" => panel.settingsButton,
            _ => panel.exitButton,
        };
        button!.Click();
        Mark();
        return false;
    }
    return Since() > (mode == "copied" ? 0.3 : 0.8);
}

bool Mark()
{
    acted = true;
    markedAt = Time.UnscaledNow;
    return true;
}

double Since() => Time.UnscaledNow - markedAt;

string? Value(string flag)
{
    int at = Array.IndexOf(args, flag);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
