namespace RunChase.Catalogue;

/// <summary>The 17 teams, in team id order: the eight league sides, then the nine countries.</summary>
public static class TeamTable
{
    public static readonly TeamRow[] Rows =
    [
        new("KKR", "Kolkata King Royals", "KKR", "KKR", "#747693", 81, 91),
        new("MI", "Bombay Riders", "MI", "MI", "#BEB3B1", 85, 83),
        new("CSK", "Chennai Rockers", "CSK", "CSK", "#CCC2C0", 92, 84),
        new("RCB", "Lion Banglore", "RCB", "RCB", "#C8B2AE", 96, 86),
        new("DD", "Deadly Delhi", "DD", "DD", "#649C56", 84, 85),
        new("KXIP", "King of Punjub", "KXIP", "KXIP", "#784DAA", 78, 82),
        new("RR", "Roaring Rajasthan", "RR", "RR", "#5B254E", 82, 80),
        new("SRH", "Slam Riksy Hyderabad", "SRH", "SRH", "#0C0D54", 84, 88),
        new("INDIA", "India", "IND", "India", "#747693", 20, 20),
        new("AUSTRALIA", "Australia", "AUS", "Australia", "#BEB3B1", 90, 80),
        new("PAKISTAN", "Pakistan", "PAK", "Pakistan", "#CCC2C0", 88, 84),
        new("SOUTHAFRICA", "SouthAfrica", "SA", "SouthAfrica", "#C8B2AE", 80, 82),
        new("SRILANKA", "Srilanka", "SL", "Srilanka", "#649C56", 86, 90),
        new("ENGLAND", "England", "ENG", "England", "#784DAA", 85, 85),
        new("BANGLADESH", "Bangladesh", "BAN", "Bangladesh", "#5B254E", 86, 82),
        new("NEWZEALAND", "Newzealand", "NZ", "Newzealand", "#0C0D54", 78, 80),
        new("NEPAL", "Nepal", "NEPAL", "Nepal", "#649C56", 82, 92),
    ];

    /// <summary>The kit materials of league fixtures, batting side then bowling side.</summary>
    public static readonly string[] LeagueMaterials = ["ZTK_BAT", "ZTK_BOWL"];

    /// <summary>The row whose member name is <paramref name="member"/> (ordinal), or null.</summary>
    public static TeamRow? ByMember(string member) => Array.Find(Rows, r => string.Equals(r.Member, member, StringComparison.Ordinal));
}
