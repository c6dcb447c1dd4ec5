using System.Globalization;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>One row of the points table.</summary>
public sealed class TeamStandingRow : Component
{
    public UiText? TeamName;
    public UiText? MatchPlayed;
    public UiText? MatchWon;
    public UiText? MatchLost;
    public UiText? TotalPoint;
    public UiText? RunRate;

    /// <summary>The backing that marks the player's own team.</summary>
    public SceneObject? Highlight;
    private TeamData._TEAM_IDS team_id = TeamData._TEAM_IDS.NONE;

    public TeamData._TEAM_IDS TEAM_IDS => team_id;

    public void SetData(string team, int played, int won, int lost, int point, float rr)
    {
        UiKit.SetText(TeamName, team);
        UiKit.SetText(MatchPlayed, played.ToString(CultureInfo.InvariantCulture));
        UiKit.SetText(MatchWon, won.ToString(CultureInfo.InvariantCulture));
        UiKit.SetText(MatchLost, lost.ToString(CultureInfo.InvariantCulture));
        UiKit.SetText(TotalPoint, point.ToString(CultureInfo.InvariantCulture));
        UiKit.SetText(RunRate, RunRateText(rr));
        team_id = TeamData.GetIdFromName(team);
    }

    /// <summary>The run-rate figure truncated towards zero to two decimals, in its shortest form: 0.999 reads 0.99.</summary>
    internal static string RunRateText(float rr)
    {
        float shown = MathF.Truncate(rr * 100f) / 100f;
        // No "-0" for a figure that truncates to nothing.
        if (shown == 0f)
        {
            shown = 0f;
        }
        return shown.ToString("G7", CultureInfo.InvariantCulture);
    }
}
