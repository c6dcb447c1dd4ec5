using RunChase.Autoplay;
using RunChase.Menus;
using static RunChase.Model.TeamData;

namespace RunChase.Cli;

/// <summary>
/// What the computer plays through the menus: <c>--flow quick|tournament</c> with <c>--team</c>
/// and <c>--opp</c> (or the two teams of <c>--quick</c>); quick challenges of KKR against MI by default.
/// </summary>
public sealed record MenuFlowOptions(MenuPlayer.Goal Goal, _TEAM_IDS Team, _TEAM_IDS Opponent)
{
    public static readonly MenuFlowOptions Default = new(MenuPlayer.Goal.Quick, _TEAM_IDS.KKR, _TEAM_IDS.MI);

    /// <summary>A menu player for this flow; <paramref name="matches"/> 0 plays on for ever.</summary>
    public MenuPlayer Player(int matches) => new(Goal, Team, Opponent, matches);

    /// <summary>
    /// Reads the flow options of a window run; false (with a message) when one is wrong. Two
    /// teams of different tabs (a <c>--quick</c> pairing may be) play the team against its tab's first other team.
    /// </summary>
    public static bool TryRead(IReadOnlyList<string> args, out MenuFlowOptions flow)
    {
        flow = Default;
        var list = args.ToList();
        int quick = list.IndexOf("--quick");
        var team = ReadTeam(list, "--team") ?? (quick >= 0 && quick + 1 < list.Count ? QuickStart.TeamFromCode(list[quick + 1]) : _TEAM_IDS.KKR);
        var opp = ReadTeam(list, "--opp") ?? (quick >= 0 && quick + 2 < list.Count ? QuickStart.TeamFromCode(list[quick + 2]) : _TEAM_IDS.MI);
        var goal = MenuPlayer.Goal.Quick;
        int at = list.IndexOf("--flow");
        if (at >= 0 && (at + 1 >= list.Count || !TryParseGoal(list[at + 1], out goal)))
        {
            return Fail("--flow takes quick or tournament");
        }
        if (team == _TEAM_IDS.NONE || opp == _TEAM_IDS.NONE)
        {
            return Fail("--team and --opp take a team's short code: " + string.Join(" ", TeamShortNameList));
        }
        bool mixedQuick = goal == MenuPlayer.Goal.Quick && !MenuPlayer.SameTab(team, opp);
        if (!Check(goal, team, opp, out string? problem) && !mixedQuick)
        {
            return Fail(problem!);
        }
        flow = new MenuFlowOptions(goal, team, opp);
        return true;
    }

    /// <summary>Whether the menus can play this flow; the reason when not.</summary>
    public static bool Check(MenuPlayer.Goal goal, _TEAM_IDS team, _TEAM_IDS opp, out string? problem)
    {
        problem = goal switch
        {
            MenuPlayer.Goal.Tournament when team == _TEAM_IDS.NEPAL => "--team NEPAL plays no tournament",
            MenuPlayer.Goal.Quick when team == opp => "--team and --opp must be two different teams",
            MenuPlayer.Goal.Quick when !MenuPlayer.SameTab(team, opp) => "--team and --opp must both be league teams or both national teams",
            _ => null,
        };
        return problem == null;
    }

    public static bool TryParseGoal(string text, out MenuPlayer.Goal goal)
    {
        switch (text.ToLowerInvariant())
        {
            case "quick":
                goal = MenuPlayer.Goal.Quick;
                return true;
            case "tournament":
                goal = MenuPlayer.Goal.Tournament;
                return true;
            default:
                goal = MenuPlayer.Goal.Quick;
                return false;
        }
    }

    private static _TEAM_IDS? ReadTeam(List<string> args, string option)
    {
        int at = args.IndexOf(option);
        return at < 0 ? null : at + 1 < args.Count ? QuickStart.TeamFromCode(args[at + 1]) : _TEAM_IDS.NONE;
    }

    private static bool Fail(string message)
    {
        Console.Error.WriteLine(message);
        return false;
    }
}
