using Microsoft.Xna.Framework;
using RunChase.Catalogue;
using RunChase.Platform;

namespace RunChase.Model;

/// <summary>
/// The fixed catalogue of the 17 teams (parallel tables indexed by team id), the per-match kit
/// slots carried from the menu into the match, and the logo registry.
/// </summary>
public static class TeamData
{
    public enum _TEAM_IDS
    {
        NONE = -1,
        KKR = 0,
        MI = 1,
        CSK = 2,
        RCB = 3,
        DD = 4,
        KXIP = 5,
        RR = 6,
        SRH = 7,
        INDIA = 8,
        AUSTRALIA = 9,
        PAKISTAN = 10,
        SOUTHAFRICA = 11,
        SRILANKA = 12,
        ENGLAND = 13,
        BANGLADESH = 14,
        NEWZEALAND = 15,
        NEPAL = 16,
        TOTAL = 17,
    }

    /// <summary>The country colours as 24-bit RGB numbers.</summary>
    public enum TeamColor
    {
        INDIA = 7632531,
        AUSTRALIA = 12497841,
        PAKISTAN = 13419200,
        SOUTHAFRICA = 13152942,
        SRILANKA = 6593622,
        ENGLAND = 7884202,
        BANGLADESH = 5973326,
        NEWZEALAND = 789844,
        NEPAL = 6593622,
    }

    private const string MaterialFolder = "ShaderAndMaterials/TeamMaterials/";

    public static readonly string[] TeamFullNameList = TeamTable.Rows.Select(r => r.FullName).ToArray();

    public static readonly string[] TeamShortNameList = TeamTable.Rows.Select(r => r.Code).ToArray();

    public static readonly string[] TeamMaterialPathList = TeamTable.Rows.Select(r => MaterialFolder + r.Material).ToArray();

    /// <summary>Row = team id; column 0 batting, column 1 bowling, 0 to 100.</summary>
    public static readonly float[,] TeamStrengthList = Strengths();

    /// <summary>Team names in the order of <see cref="ColorList"/> (countries first).</summary>
    public static readonly string[] TeamFullNameListColor =
    [
        "India", "Australia", "Pakistan", "SouthAfrica", "Srilanka", "England", "Bangladesh", "Newzealand",
        "Nepal", "KKR", "MI", "CSK", "RCB", "DD", "KXIP", "RR", "SRH",
    ];

    /// <summary>Each team's badge colour from the team table, in the order of <see cref="TeamFullNameListColor"/>.</summary>
    public static readonly string[] ColorList =
        TeamFullNameListColor.Select(n => TeamTable.ByMember(n.ToUpperInvariant())!.Colour).ToArray();

    public static readonly string[] PremierLeaguePathList = TeamTable.LeagueMaterials.Select(m => MaterialFolder + m).ToArray();

    public static Material? BattingTeamMaterial;
    public static Material? BowlingTeamMaterial;
    public static Color BattingTeamColor = Color.White;
    public static Color BowlingTeamColor = Color.White;
    public static _TEAM_IDS FrameRefTeamBatting = _TEAM_IDS.NONE;
    public static _TEAM_IDS FrameRefTeamBowling = _TEAM_IDS.NONE;
    public static readonly Dictionary<string, Sprite> BattingAnimFrameRefs = [];
    public static readonly Dictionary<string, Sprite> BowlingAnimFrameRefs = [];

    public static readonly Sprite?[] LogoRefList = new Sprite?[(int)_TEAM_IDS.TOTAL];

    /// <summary>The first team whose full name equals <paramref name="name"/> (ordinal); NONE when absent.</summary>
    public static _TEAM_IDS GetIdFromName(string name) =>
        (_TEAM_IDS)Array.FindIndex(TeamFullNameList, n => string.Equals(n, name, StringComparison.Ordinal));

    public static Sprite? GetLogo(_TEAM_IDS team) => LogoRefList[(int)team];

    public static void SetLogoRef(_TEAM_IDS team, Sprite? logo) => LogoRefList[(int)team] = logo;

    /// <summary>
    /// The html colour of a team: the colour list entry whose upper-cased name equals the team's
    /// enum member name.
    /// </summary>
    public static string GetTeamColorHtml(_TEAM_IDS team)
    {
        string member = team.ToString();
        int at = Array.FindIndex(TeamFullNameListColor,
            n => string.Equals(n.ToUpperInvariant(), member, StringComparison.Ordinal));
        return ColorList[at];
    }

    private static float[,] Strengths()
    {
        var rows = TeamTable.Rows;
        var table = new float[rows.Length, 2];
        for (int i = 0; i < rows.Length; i++)
        {
            (table[i, 0], table[i, 1]) = (rows[i].Batting, rows[i].Bowling);
        }
        return table;
    }

    /// <summary>The team's colour, opaque.</summary>
    public static Color GetTeamColor(_TEAM_IDS team) => Material.ParseColor(GetTeamColorHtml(team));
}
