using RunChase.Catalogue;
using SkiaSharp;

namespace RunChase.AssetGen;

/// <summary>
/// The 17 teams of the shared team table (member name, material file, code, badge colour) with
/// the kit this generator gives each side.
/// </summary>
public static class Teams
{
    public sealed record Team(string Member, string Material, string Code, string Colour, string KitPrimary, string KitSecondary, string Pattern, int Shape);

    // Kit colours, pattern and badge shape, in team table order.
    private static readonly (string Primary, string Secondary, string Pattern, int Shape)[] Kits =
    {
        ("#4B2E83", "#E8C15A", "plain", 0),
        ("#1C4F8C", "#D9D4CF", "stripes", 1),
        ("#E7D04A", "#2F5B8A", "plain", 2),
        ("#A8322E", "#262626", "halves", 3),
        ("#8CC43C", "#1E2B5E", "plain", 4),
        ("#6A3FA0", "#F2F2F2", "stripes", 0),
        ("#C2407A", "#24305E", "halves", 1),
        ("#F07A2A", "#1E1E22", "plain", 2),
        ("#2A5CB8", "#F29A2E", "plain", 3),
        ("#1E6B3A", "#E9C93A", "hoops", 4),
        ("#1E7A46", "#E8E8E0", "sash", 0),
        ("#1F6A4E", "#E8C33A", "plain", 1),
        ("#24408A", "#E8B23A", "sash", 2),
        ("#2B3D7A", "#C8383E", "sash", 3),
        ("#1E6E4A", "#C8303A", "halves", 4),
        ("#22252B", "#9AA0A8", "stripes", 0),
        ("#B82E3C", "#2A4C9A", "plain", 1),
    };

    public static readonly Team[] All = TeamTable.Rows
        .Select((r, i) => new Team(r.Member, r.Material, r.Code, r.Colour, Kits[i].Primary, Kits[i].Secondary, Kits[i].Pattern, Kits[i].Shape))
        .ToArray();

    /// <summary>The two league kits (batting and bowling side of league fixtures), named as the team table names them.</summary>
    public static readonly (string Name, string Primary, string Secondary, string Pattern)[] LeagueKits =
    {
        (TeamTable.LeagueMaterials[0], "#F2F0EA", "#2A4C7A", "plain"),
        (TeamTable.LeagueMaterials[1], "#2C8A8A", "#F2D24A", "hoops"),
    };

    public static SKColor Badge(Team t) => SKColor.Parse(t.Colour);
}
