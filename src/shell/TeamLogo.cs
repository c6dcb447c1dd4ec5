using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>A team's logo: the one the menus linked, else the team's badge from the logo atlas.</summary>
public static class TeamLogo
{
    public static Sprite? For(TeamData._TEAM_IDS team)
    {
        if (team < 0 || team >= TeamData._TEAM_IDS.TOTAL)
        {
            return null;
        }
        var logo = TeamData.GetLogo(team);
        if (logo == null)
        {
            logo = Assets.LoadSprite("UI/Logos#" + team);
            TeamData.SetLogoRef(team, logo);
        }
        return logo;
    }
}
