using static RunChase.Model.TeamData;

namespace RunChase.Menus;

/// <summary>The teams on the menus' two tabs, in button order.</summary>
internal static class TeamLists
{
    /// <summary>The league's eight teams by id.</summary>
    public static readonly _TEAM_IDS[] League =
        [_TEAM_IDS.KKR, _TEAM_IDS.MI, _TEAM_IDS.CSK, _TEAM_IDS.RCB, _TEAM_IDS.DD, _TEAM_IDS.KXIP, _TEAM_IDS.RR, _TEAM_IDS.SRH];

    /// <summary>The eight national tournament teams by id.</summary>
    public static readonly _TEAM_IDS[] Nations =
    [
        _TEAM_IDS.INDIA, _TEAM_IDS.AUSTRALIA, _TEAM_IDS.PAKISTAN, _TEAM_IDS.SOUTHAFRICA,
        _TEAM_IDS.SRILANKA, _TEAM_IDS.ENGLAND, _TEAM_IDS.BANGLADESH, _TEAM_IDS.NEWZEALAND,
    ];

    /// <summary>Nepal plays quick challenges only.</summary>
    public static readonly _TEAM_IDS[] QuickNations = [.. Nations, _TEAM_IDS.NEPAL];

    /// <summary>The same teams with the second one first, so a list's first pick differs from the other list's.</summary>
    public static _TEAM_IDS[] SecondFirst(_TEAM_IDS[] teams) => [teams[1], teams[0], .. teams[2..]];
}
