using System.CommandLine;
using RunChase.Shell;
using static RunChase.Cli.CommandLineOptions;

namespace RunChase.Cli;

/// <summary>
/// The options of each mode of the game, in one place per mode: the window (the default, with
/// <c>--quick</c> and <c>--test-ads</c>), <c>--simulate</c> and <c>--tournament</c>. Add an
/// option to its mode here (and to <see cref="CommandLineOptions"/> when several modes share it).
/// </summary>
internal static class CommandLineModes
{
    /// <summary>The mode a command line asks for.</summary>
    public static RootCommand For(IReadOnlyList<string> args) =>
        Names(args, "--tournament") ? Tournament() : Names(args, "--simulate") ? Simulate() : Window();

    // The option given alone or as --option=value.
    private static bool Names(IReadOnlyList<string> args, string option) =>
        args.Any(a => a == option || a.StartsWith(option + "=", StringComparison.Ordinal));

    public static RootCommand Window() => new("Run Chase: a cricket run chase. Opens the game's window (the menus unless told otherwise).\n"
        + "Other modes: --simulate (matches without a window) and --tournament TEAM (a whole tournament without a window); add --help to either.")
    {
        DataDir(),
        AdConfig(),
        Quick(),
        Bot("the computer bats in the window while you watch (a demo)"),
        Flow(),
        Team("--team", "with --bot and --flow: the player's team"),
        Team("--opp", "with --bot and --flow: the opponent of a quick challenge"),
        Taps(),
        Screenshot(),
        Frames(),
        WindowSize(),
        Flag("--uncapped", "draw as fast as the machine allows instead of once per display refresh"),
        Flag(TestAdsScene.Option, "open the ad check screen"),
        Flag("--log", "show the saved-game import's log on the logo screen"),
    };

    public static RootCommand Simulate() => new("Run Chase --simulate: plays quick challenges headless with the computer batsman and writes JSON lines.")
    {
        Flag("--simulate", "simulate matches without a window"),
        Bot("the computer batsman (default perfect)"),
        Matches(),
        Seed("seeds the random draws: match M draws from sources seeded by S and M alone (default 1)"),
        History(),
        Jobs(),
        Worker(),
        Team("--team", "the batting side (default KKR)"),
        Team("--opp", "its opponent (default MI)"),
        Flow(),
        DataDir("keep the run's data in DIR and start from what is there (default: a fresh temporary folder)"),
        Flag("--log", "the game's debug log goes to standard error"),
        AdConfig(),
    };

    public static RootCommand Tournament() => new("Run Chase --tournament: plays a whole tournament for one team without a window and ends with a JSON line.")
    {
        TournamentTeam(),
        Results(),
        Seed("seeds the random draws (default: the clock)"),
        DataDir("keep the tournament in DIR, never the player's folder (default: a fresh temporary folder); the same DIR again continues it"),
        AdConfig(),
    };
}
