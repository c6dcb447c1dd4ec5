using RunChase.Autoplay;
using RunChase.Cli;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;

namespace RunChase;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        if (CommandLineCheck.Run(CommandLineModes.For(args), args, Console.Out, Console.Error, out args) is int refused)
        {
            return refused;
        }
        if (!BuildSettings.Apply(args))
        {
            Console.Error.WriteLine("usage: --ad-config URL (http, https or asset:PATH)");
            return 2;
        }
        if (args.Contains("--tournament"))
        {
            return TournamentCommand.Run(args);
        }
        RegisterScenes();
        if (SimulateCommand.Wants(args))
        {
            return SimulateCommand.Run(args);
        }
        // One mode per flag; without one the game opens on the menus.
        if (args.Contains("--quick"))
        {
            return Quick(args);
        }
        if (args.Contains(TestAdsScene.Option))
        {
            StartupScene.Next = () => SceneFader.PlayTransition(1f, TestAdsScene.Name, 0);
        }
        return Window(args);
    }

    /// <summary>Every scene of the game, by build position.</summary>
    public static void RegisterScenes()
    {
        StartupScene.Register();
        MainMenuScene.Register();
        LogoScene.Register();
        GameMenuScene.Register();
        MatchScene.Register();
        TestAdsScene.Register();
    }

    /// <summary>--quick BAT BOWL: a quick challenge between two teams given by short code, straight into the match.</summary>
    private static int Quick(string[] args)
    {
        int at = Array.IndexOf(args, "--quick");
        var bat = at + 1 < args.Length ? QuickStart.TeamFromCode(args[at + 1]) : TeamData._TEAM_IDS.NONE;
        var bowl = at + 2 < args.Length ? QuickStart.TeamFromCode(args[at + 2]) : TeamData._TEAM_IDS.NONE;
        if (bat == TeamData._TEAM_IDS.NONE || bowl == TeamData._TEAM_IDS.NONE || bat == bowl)
        {
            Console.Error.WriteLine("usage: --quick BAT BOWL with two different team codes of: "
                + string.Join(" ", TeamData.TeamShortNameList));
            return 2;
        }
        // The challenge is drawn once the window has opened the stored history it depends on.
        StartupScene.Next = () => QuickStart.Play(bat, bowl);
        return Window(args);
    }

    private static int Window(string[] args)
    {
        // --bot idle|perfect|human[:SIGMA]: the computer bats in the window while the player watches.
        if (!ComputerBatsman.TryFromArgs(args, out var bot))
        {
            Console.Error.WriteLine("usage: --bot idle|perfect|human|human:SIGMA");
            return 2;
        }
        if (bot != null)
        {
            if (!MenuFlowOptions.TryRead(args, out var flow))
            {
                return 2;
            }
            // Between matches the computer also taps through the menus, so the demo plays on.
            bot.Menus = flow.Player(0);
            RunFirst(bot.Install);
        }
        // A person's first match is coached; a computer batsman is never held up by it.
        Coach.Allowed = bot == null;
        // --taps SCRIPT drives the pointer from a script (see ScriptedPointer), for screenshots.
        var taps = ScriptedPointer.FromArgs(args);
        if (taps != null)
        {
            RunFirst(() => Input.PointerSource = taps);
        }
        // --log also shows the logo screen's import log.
        LogoScene.ShowDebugPref = args.Contains("--log");
        var options = WindowOptions.FromArgs(args);
        // --screenshot counts its frames once the first scene has faded in.
        options.ReadyWhen = () => SceneFader.FadedInOnce;
        options.IconAsset = "UI/AppIcon";
        return WindowHost.Run(options, StartupScene.Name);
    }

    // Runs an action as the start-up scene starts, ahead of the splash or the mode's own start.
    private static void RunFirst(Action first) => StartupScene.Prepare += first;
}
