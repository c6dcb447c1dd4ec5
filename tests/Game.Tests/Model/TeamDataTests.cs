using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

public class TeamDataTests
{
    [Theory]
    [InlineData(_TEAM_IDS.KKR, "Kolkata King Royals", "KKR", "KKR", "#747693", 81, 91)]
    [InlineData(_TEAM_IDS.MI, "Bombay Riders", "MI", "MI", "#BEB3B1", 85, 83)]
    [InlineData(_TEAM_IDS.CSK, "Chennai Rockers", "CSK", "CSK", "#CCC2C0", 92, 84)]
    [InlineData(_TEAM_IDS.RCB, "Lion Banglore", "RCB", "RCB", "#C8B2AE", 96, 86)]
    [InlineData(_TEAM_IDS.DD, "Deadly Delhi", "DD", "DD", "#649C56", 84, 85)]
    [InlineData(_TEAM_IDS.KXIP, "King of Punjub", "KXIP", "KXIP", "#784DAA", 78, 82)]
    [InlineData(_TEAM_IDS.RR, "Roaring Rajasthan", "RR", "RR", "#5B254E", 82, 80)]
    [InlineData(_TEAM_IDS.SRH, "Slam Riksy Hyderabad", "SRH", "SRH", "#0C0D54", 84, 88)]
    [InlineData(_TEAM_IDS.INDIA, "India", "IND", "India", "#747693", 20, 20)]
    [InlineData(_TEAM_IDS.AUSTRALIA, "Australia", "AUS", "Australia", "#BEB3B1", 90, 80)]
    [InlineData(_TEAM_IDS.PAKISTAN, "Pakistan", "PAK", "Pakistan", "#CCC2C0", 88, 84)]
    [InlineData(_TEAM_IDS.SOUTHAFRICA, "SouthAfrica", "SA", "SouthAfrica", "#C8B2AE", 80, 82)]
    [InlineData(_TEAM_IDS.SRILANKA, "Srilanka", "SL", "Srilanka", "#649C56", 86, 90)]
    [InlineData(_TEAM_IDS.ENGLAND, "England", "ENG", "England", "#784DAA", 85, 85)]
    [InlineData(_TEAM_IDS.BANGLADESH, "Bangladesh", "BAN", "Bangladesh", "#5B254E", 86, 82)]
    [InlineData(_TEAM_IDS.NEWZEALAND, "Newzealand", "NZ", "Newzealand", "#0C0D54", 78, 80)]
    [InlineData(_TEAM_IDS.NEPAL, "Nepal", "NEPAL", "Nepal", "#649C56", 82, 92)]
    public void EveryTeamRowReadsAsInTheCatalogue(_TEAM_IDS team, string full, string code, string kit, string colour, float bat, float bowl)
    {
        int id = (int)team;
        Assert.Equal(full, TeamFullNameList[id]);
        Assert.Equal(team, GetIdFromName(full));
        Assert.Equal(code, TeamShortNameList[id]);
        Assert.Equal("ShaderAndMaterials/TeamMaterials/" + kit, TeamMaterialPathList[id]);
        Assert.Equal(colour, GetTeamColorHtml(team));
        Assert.Equal(bat, TeamStrengthList[id, 0]);
        Assert.Equal(bowl, TeamStrengthList[id, 1]);
    }

    [Theory]
    [InlineData("Lion Banglore", _TEAM_IDS.RCB)]
    [InlineData("Nepal", _TEAM_IDS.NEPAL)]
    [InlineData("lion banglore", _TEAM_IDS.NONE)]
    [InlineData("KKR", _TEAM_IDS.NONE)]
    public void IdFromNameComparesFullNamesExactly(string name, _TEAM_IDS expected)
    {
        Assert.Equal(expected, GetIdFromName(name));
    }

    [Fact]
    public void CountryColourNumbersMatchTheirHtmlColoursAndParseOpaque()
    {
        foreach (TeamColor c in Enum.GetValues<TeamColor>())
        {
            var team = Enum.Parse<_TEAM_IDS>(c.ToString());
            string html = GetTeamColorHtml(team);
            Assert.Equal((int)c, Convert.ToInt32(html[1..], 16));
            var parsed = GetTeamColor(team);
            Assert.Equal(((int)c >> 16) & 0xFF, parsed.R);
            Assert.Equal(((int)c >> 8) & 0xFF, parsed.G);
            Assert.Equal((int)c & 0xFF, parsed.B);
            Assert.Equal(255, parsed.A);
        }
    }

    [Fact]
    public void LogoRegistryStartsEmptyAndKeepsTheLatestRegistration()
    {
        var first = ModelState.Sprite("first");
        var second = ModelState.Sprite("second");
        Array.Clear(LogoRefList);

        Assert.Null(GetLogo(_TEAM_IDS.SRH));
        SetLogoRef(_TEAM_IDS.SRH, first);
        SetLogoRef(_TEAM_IDS.SRH, second);

        Assert.Same(second, GetLogo(_TEAM_IDS.SRH));
        Assert.Null(GetLogo(_TEAM_IDS.RR));
        Array.Clear(LogoRefList);
    }
}
