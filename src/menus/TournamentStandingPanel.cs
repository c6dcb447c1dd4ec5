/*
 * Redraws the points table from the tournament singleton, and leaves the rows untouched unless
 * exactly eight are attached.
 */
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>The league points table: eight rows, most wins first.</summary>
public sealed class TournamentStandingPanel : Component
{
    private const int Rows = 8;

    public TeamStandingRow[] pointRow = [];

    public void SetPointTable(TeamData._TEAM_IDS forTeam)
    {
        var t = ZTKTournament.GetInstance();
        var order = t.GetLeagueTeamOrder();
        int first = (int)forTeam > 7 ? 8 : 0;
        if (pointRow.Length != Rows)
        {
            return;
        }
        for (int i = 0; i < Rows; i++)
        {
            // Reduces an entry to a slot from 0 to 7 for the statistics arrays; for a league side,
            // entry 10 gives slot 2 and name index 8 + 2.
            int s = order[i] % Rows;
            pointRow[i].SetData(TeamData.TeamFullNameList[first + s], t.MatchPlayed[s], t.MatchWon[s], t.MatchLost[s],
                t.TotalPoint[s], t.AvgRR[s]);
            pointRow[i].Highlight?.SetActive(pointRow[i].TEAM_IDS == forTeam);
        }
    }
}
