/*
 * Copies the tournament singleton's four pairings into the rows by index, so the rows must be held
 * in the same order as the pairings array, and surplus entries on either side are skipped.
 */
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>The knockout table: qualifier 1, eliminator, qualifier 2 and the final.</summary>
public sealed class TournamentFinalsPanel : Component
{
    public FinalsRow[] DisplayRows = [];

    public void SetFinalsData()
    {
        var t = ZTKTournament.GetInstance();
        var pairings = new[] { t.Q1Teams, t.E1Teams, t.Q2Teams, t.FinalTeams };
        for (int i = 0; i < DisplayRows.Length && i < pairings.Length; i++)
        {
            DisplayRows[i].SetTeams(pairings[i][0], pairings[i][1]);
        }
    }
}
