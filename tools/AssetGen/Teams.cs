using SkiaSharp;

namespace RunChase.AssetGen;

/// <summary>
/// The 17 teams as the game lists them: member name, material file name, short code, badge
/// colour (from the team table), and the kit this generator gives each side.
/// </summary>
public static class Teams
{
    public sealed record Team(string Member, string Material, string Code, string Colour, string KitPrimary, string KitSecondary, string Pattern, int Shape);

    public static readonly Team[] All =
    {
        new("KKR", "KKR", "KKR", "#747693", "#4B2E83", "#E8C15A", "plain", 0),
        new("MI", "MI", "MI", "#BEB3B1", "#1C4F8C", "#D9D4CF", "stripes", 1),
        new("CSK", "CSK", "CSK", "#CCC2C0", "#E7D04A", "#2F5B8A", "plain", 2),
        new("RCB", "RCB", "RCB", "#C8B2AE", "#A8322E", "#262626", "halves", 3),
        new("DD", "DD", "DD", "#649C56", "#8CC43C", "#1E2B5E", "plain", 4),
        new("KXIP", "KXIP", "KXIP", "#784DAA", "#6A3FA0", "#F2F2F2", "stripes", 0),
        new("RR", "RR", "RR", "#5B254E", "#C2407A", "#24305E", "halves", 1),
        new("SRH", "SRH", "SRH", "#0C0D54", "#F07A2A", "#1E1E22", "plain", 2),
        new("INDIA", "India", "IND", "#747693", "#2A5CB8", "#F29A2E", "plain", 3),
        new("AUSTRALIA", "Australia", "AUS", "#BEB3B1", "#1E6B3A", "#E9C93A", "hoops", 4),
        new("PAKISTAN", "Pakistan", "PAK", "#CCC2C0", "#1E7A46", "#E8E8E0", "sash", 0),
        new("SOUTHAFRICA", "SouthAfrica", "SA", "#C8B2AE", "#1F6A4E", "#E8C33A", "plain", 1),
        new("SRILANKA", "Srilanka", "SL", "#649C56", "#24408A", "#E8B23A", "sash", 2),
        new("ENGLAND", "England", "ENG", "#784DAA", "#2B3D7A", "#C8383E", "sash", 3),
        new("BANGLADESH", "Bangladesh", "BAN", "#5B254E", "#1E6E4A", "#C8303A", "halves", 4),
        new("NEWZEALAND", "Newzealand", "NZ", "#0C0D54", "#22252B", "#9AA0A8", "stripes", 0),
        new("NEPAL", "Nepal", "NEPAL", "#649C56", "#B82E3C", "#2A4C9A", "plain", 1),
    };

    /// <summary>The two league kits (batting and bowling side of league fixtures).</summary>
    public static readonly (string Name, string Primary, string Secondary, string Pattern)[] LeagueKits =
    {
        ("ZTK_BAT", "#F2F0EA", "#2A4C7A", "plain"),
        ("ZTK_BOWL", "#2C8A8A", "#F2D24A", "hoops"),
    };

    public static SKColor Badge(Team t) => SKColor.Parse(t.Colour);
}
