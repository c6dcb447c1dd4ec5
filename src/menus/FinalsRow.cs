using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>One knockout pairing: two logos and names, "Not yet decided" (built so) until a side is known.</summary>
public sealed class FinalsRow : Component
{
    public const string Undecided = "Not yet decided";

    public UiImage? Team1Logo;
    public UiText? Team1Name;
    public UiImage? Team2Logo;
    public UiText? Team2Name;

    public void SetTeams(TeamData._TEAM_IDS t1, TeamData._TEAM_IDS t2)
    {
        SetSide(Team1Logo, Team1Name, t1);
        SetSide(Team2Logo, Team2Name, t2);
    }

    // An undecided side reads "Not yet decided" again, so a reset tournament shows no teams of the last one.
    private static void SetSide(UiImage? logo, UiText? name, TeamData._TEAM_IDS team)
    {
        bool known = team != TeamData._TEAM_IDS.NONE;
        if (logo != null)
        {
            logo.Sprite = known ? TeamLogo.For(team) : null;
            logo.Obj.SetActive(known);
        }
        UiKit.SetText(name, known ? TeamData.TeamFullNameList[(int)team] : Undecided);
    }
}
