using System.Globalization;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Bench;

/// <summary>
/// Frame times around every scene change in the real window: the start-up scenes, the main menu
/// and back, then a number of round trips into a quick challenge (through the menu's loading panel)
/// and back to the menus. A load's frames run from the start of its fade to a second after the fade
/// ends. One line a load: its scenes, frame count, slowest frame and frames over 50 ms; the
/// program's first three frames are counted apart ("launch").
/// Usage: SceneLoads [--matches N] [--quick] [--window WxH] [--uncapped] [--screenshot FILE
/// --shot-after N]; --quick goes from the splash straight into the first match; --shot-after saves
/// the window N frames after the first match's loading panel shows, and ends the run.
/// </summary>
public static class SceneLoadsBench
{
    private const double Settle = 1.0;
    private const int LaunchFrames = 3;

    public static int Main(string[] args)
    {
        Log.Echo = false;
        int matches = Option(args, "--matches", 3);
        // --screenshot FILE --shot-after N: a picture N frames after the first match's loading panel shows.
        int shotAfter = Option(args, "--shot-after", 0);
        long panelFrame = -1;
        string data = Directory.CreateTempSubdirectory("runchase-loads-").FullName;
        var loads = new List<LoadFrames>();
        var launch = new List<double>();
        LoadFrames? open = null;
        WindowOptions? options = null;
        string? scene = null;
        double sceneSince = 0, fadeEnded = double.NaN;
        int played = 0, frame = 0;
        bool visitedMainMenu = false, asked = false;
        try
        {
            RunChase.Program.RegisterScenes();
            if (args.Contains("--quick"))
            {
                // Straight from the splash into a match, as --quick does: the match scene's coldest load.
                played = 1;
                visitedMainMenu = true;
                StartupScene.Next = () => QuickStart.Play(TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI);
            }
            options = WindowOptions.FromArgs(args.Where(a => a != "--quick").Concat(["--data-dir", data]).ToArray());
            options.Frames = 0;
            options.OnFrame = seconds =>
            {
                double now = Time.UnscaledNow;
                scene ??= Scenes.ActiveName;
                if (panelFrame < 0 && MenuController.Instance?.LoadingTimeInfo?.Obj.ActiveSelf == true)
                {
                    panelFrame = frame;
                }
                if (shotAfter > 0 && panelFrame >= 0 && frame - panelFrame == shotAfter - 1)
                {
                    options!.Frames = 1; // the window saves the next frame and closes
                }
                if (++frame <= LaunchFrames)
                {
                    // The program's first pictures (its drawing code starting up) are not a load's.
                    launch.Add(seconds);
                    return;
                }
                bool fading = SceneFader.IsFading;
                if ((fading || Scenes.ActiveName != scene) && open == null)
                {
                    // A fade starts, or a scene came in without one (its build was this frame).
                    open = new LoadFrames(scene!);
                    fadeEnded = double.NaN;
                }
                if (Scenes.ActiveName != scene)
                {
                    open!.To = Scenes.ActiveName;
                    (scene, sceneSince, asked) = (Scenes.ActiveName, now, false);
                }
                if (open != null)
                {
                    open.Frames.Add(seconds);
                    if (!fading && double.IsNaN(fadeEnded))
                    {
                        fadeEnded = now;
                    }
                    if (!fading && now - fadeEnded > Settle)
                    {
                        loads.Add(open);
                        Console.WriteLine(open.Line());
                        open = null;
                    }
                }
                if (open != null || asked || now - sceneSince < Settle + 0.5)
                {
                    return;
                }
                asked = true;
                Next(ref played, ref visitedMainMenu, matches, scene!);
            };
            WindowHost.Run(options, StartupScene.Name);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        if (launch.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"load\":\"launch\",\"frames\":{launch.Count},\"max_ms\":{launch.Max() * 1000:0.0},\"over_50ms\":{launch.Count(s => s > 0.05)}}}"));
        }
        return loads.Count > 0 ? 0 : 1;
    }

    // The next step of the tour, taken once the scene has settled.
    private static void Next(ref int played, ref bool visitedMainMenu, int matches, string scene)
    {
        if (scene == MainMenuScene.Name)
        {
            SceneObject.FindComponent<MainMenuPanel>()!.playButton!.Click();
        }
        else if (scene == GameMenuScene.Name && !visitedMainMenu)
        {
            visitedMainMenu = true;
            SceneObject.FindComponent<ManagerScreenHome>()!.backButton!.Click();
        }
        else if (scene == GameMenuScene.Name && played < matches)
        {
            played++;
            QuickStart.SetChallenge(TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI);
            MenuController.Instance!.InitiateLoadingGame();
        }
        else if (scene == Play.MatchScene.Name)
        {
            RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
        }
        else if (scene == GameMenuScene.Name)
        {
            Sys.Quit();
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int v) && v > 0 ? v : fallback;
    }

    private sealed class LoadFrames(string from)
    {
        public string From { get; } = from;

        public string To { get; set; } = "";

        public List<double> Frames { get; } = [];

        public string Line() => string.Create(CultureInfo.InvariantCulture,
            $"{{\"load\":\"{From}>{To}\",\"frames\":{Frames.Count},\"max_ms\":{Frames.Max() * 1000:0.0},\"over_50ms\":{Frames.Count(s => s > 0.05)}}}");
    }
}
