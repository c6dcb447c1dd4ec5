/*
 * Checks the static team tables: lookup by full name, colours and logos. The colour test ties
 * three forms of one colour together through the enum member's name, so a change to one form alone
 * fails. The logo test works on a shared static array and therefore clears it at both ends.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

public class TeamDataTests
{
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
            // The colour and team enums share member names, which is what makes this parse work.
            var team = Enum.Parse<_TEAM_IDS>(c.ToString());
            string html = GetTeamColorHtml(team);
            // The slice drops the leading character of the HTML form, leaving hex digits.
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
        // Registrations from other tests would otherwise break the null checks.
        Array.Clear(LogoRefList);

        Assert.Null(GetLogo(_TEAM_IDS.SRH));
        SetLogoRef(_TEAM_IDS.SRH, first);
        SetLogoRef(_TEAM_IDS.SRH, second);

        Assert.Same(second, GetLogo(_TEAM_IDS.SRH));
        Assert.Null(GetLogo(_TEAM_IDS.RR));
        Array.Clear(LogoRefList);
    }
}
