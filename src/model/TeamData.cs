using Microsoft.Xna.Framework;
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

    public static readonly string[] TeamFullNameList =
    [
        "Kolkata King Royals", "Bombay Riders", "Chennai Rockers", "Lion Banglore", "Deadly Delhi",
        "King of Punjub", "Roaring Rajasthan", "Slam Riksy Hyderabad", "India", "Australia", "Pakistan",
        "SouthAfrica", "Srilanka", "England", "Bangladesh", "Newzealand", "Nepal",
    ];

    public static readonly string[] TeamShortNameList =
    [
        "KKR", "MI", "CSK", "RCB", "DD", "KXIP", "RR", "SRH",
        "IND", "AUS", "PAK", "SA", "SL", "ENG", "BAN", "NZ", "NEPAL",
    ];

    public static readonly string[] TeamMaterialPathList =
    [
        MaterialFolder + "KKR", MaterialFolder + "MI", MaterialFolder + "CSK", MaterialFolder + "RCB",
        MaterialFolder + "DD", MaterialFolder + "KXIP", MaterialFolder + "RR", MaterialFolder + "SRH",
        MaterialFolder + "India", MaterialFolder + "Australia", MaterialFolder + "Pakistan",
        MaterialFolder + "SouthAfrica", MaterialFolder + "Srilanka", MaterialFolder + "England",
        MaterialFolder + "Bangladesh", MaterialFolder + "Newzealand", MaterialFolder + "Nepal",
    ];

    /// <summary>Row = team id; column 0 batting, column 1 bowling, 0 to 100.</summary>
    public static readonly float[,] TeamStrengthList =
    {
        { 81, 91 }, { 85, 83 }, { 92, 84 }, { 96, 86 }, { 84, 85 }, { 78, 82 }, { 82, 80 }, { 84, 88 },
        { 20, 20 }, { 90, 80 }, { 88, 84 }, { 80, 82 }, { 86, 90 }, { 85, 85 }, { 86, 82 }, { 78, 80 },
        { 82, 92 },
    };

    /// <summary>Team names in the order of <see cref="ColorList"/> (countries first).</summary>
    public static readonly string[] TeamFullNameListColor =
    [
        "India", "Australia", "Pakistan", "SouthAfrica", "Srilanka", "England", "Bangladesh", "Newzealand",
        "Nepal", "KKR", "MI", "CSK", "RCB", "DD", "KXIP", "RR", "SRH",
    ];

    public static readonly string[] ColorList =
    [
        "#747693", "#BEB3B1", "#CCC2C0", "#C8B2AE", "#649C56", "#784DAA", "#5B254E", "#0C0D54",
        "#649C56", "#747693", "#BEB3B1", "#CCC2C0", "#C8B2AE", "#649C56", "#784DAA", "#5B254E", "#0C0D54",
    ];

    public static readonly string[] PremierLeaguePathList =
    [
        MaterialFolder + "ZTK_BAT", MaterialFolder + "ZTK_BOWL",
    ];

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

    /// <summary>The team's colour, opaque.</summary>
    public static Color GetTeamColor(_TEAM_IDS team) => Material.ParseColor(GetTeamColorHtml(team));
}
