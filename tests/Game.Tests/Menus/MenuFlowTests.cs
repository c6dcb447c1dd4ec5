using System.Text.Json;
using RunChase.Cli;
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Menus;

/// <summary>
/// <c>--simulate --flow</c>: whole runs from start-up through the real menus and matches, the
/// computer tapping the buttons through the pointer and batting.
/// </summary>
public class MenuFlowTests
{
    [Fact]
    public void AQuickFlowPicksTheTeamsPlaysAndContinuesEachTime()
    {
        var lines = Flow(0, "--flow", "quick", "--matches", "2", "--team", "SL", "--opp", "IND", "--seed", "4");

        var matches = lines.Where(l => l.TryGetProperty("result", out _)).ToList();
        Assert.Equal(2, matches.Count);
        Assert.All(matches, m => Assert.Equal(("SL", "IND"), (m.GetProperty("team").GetString(), m.GetProperty("opp").GetString())));
        var screens = Values(lines, "screen");
        Assert.Equal(["HOME", "HOME", "QC_SELECT", "CHALLENGE_END", "HOME", "QC_SELECT", "CHALLENGE_END", "HOME"], screens);
        // Through the splash and the logo; first out to the main menu by the home back button and in again by its play button.
        Assert.Equal(["Startup", "Logo", "GameMenu", "MainMenu", "GameMenu", "Game", "GameMenu", "Game", "GameMenu"], Values(lines, "scene"));
        // The first start opens the power-up inventory; the back button and every continue ask for an interstitial.
        Assert.Equal("PW_Inventory", Values(lines, "popup")[0]);
        Assert.Equal(3, lines.Count(l => l.TryGetProperty("ad", out var ad) && ad.GetString() == "interstitial"));
        Assert.True(lines[^1].GetProperty("totals").GetBoolean());
    }

    [Fact]
    public void ATournamentFlowFromSavedDataPlaysToTheTitleAndSaysSo()
    {
        // A saved tournament whose league is over: only the knockout is left to play.
        string dir = Directory.CreateTempSubdirectory("runchase-flow-").FullName;
        try
        {
            SaveLeagueWonBy(dir, _TEAM_IDS.KKR);
            var lines = Flow(0, "--flow", "tournament", "--team", "KKR", "--data-dir", dir, "--seed", "2");

            var finish = lines[^1];
            var matches = lines.Where(l => l.TryGetProperty("result", out _)).ToList();
            Assert.Equal("KKR", finish.GetProperty("team").GetString());
            Assert.Equal(matches.Count, finish.GetProperty("matches").GetInt32());
            Assert.InRange(matches.Count, 1, 6);
            string state = finish.GetProperty("finish").GetString()!;
            Assert.Contains(state, Enum.GetNames<ZTKTournament._FINISH_STATE>());
            Assert.Equal(state == "CHAMPION", finish.GetProperty("champion").GetString() == "KKR");
            Assert.Equal("TOURNAMENT_STATUS", Values(lines, "screen")[^1]);
            Assert.DoesNotContain("PW_Inventory", Values(lines, "popup"));
            // Continues and retries are each asked of the ads; a retry replays the same pairing.
            int retries = finish.GetProperty("retries").GetInt32();
            Assert.Equal(retries, lines.Count(l => l.TryGetProperty("granted", out var g) && g.GetBoolean()));
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AScreenWithNothingToPressEndsTheFlowWithAnErrorNamingIt()
    {
        // A start-up scene that never moves on: nothing for the player to press.
        Program.RegisterScenes();
        Scenes.Register(RunChase.Shell.StartupScene.Name, RunChase.Shell.StartupScene.BuildIndex, () => new SceneObject("Still", null));
        try
        {
            var output = new StringWriter();
            var command = new SimulateCommand(output, new StringWriter());
            Assert.True(command.Parse(["--simulate", "--flow", "quick"]));
            Assert.Equal(1, command.Execute());
            var error = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => JsonDocument.Parse(l).RootElement.Clone()).Single(l => l.TryGetProperty("error", out _));
            Assert.Equal(RunChase.Shell.StartupScene.Name, error.GetProperty("screen").GetString());
        }
        finally
        {
            Program.RegisterScenes();
        }
    }

    [Theory]
    [InlineData("--flow", "nets")]
    [InlineData("--flow", "quick", "--team", "KKR", "--opp", "IND")]
    [InlineData("--flow", "tournament", "--team", "NEPAL")]
    public void AFlowItCannotPlayIsABadOption(params string[] args)
    {
        var command = new SimulateCommand(new StringWriter(), new StringWriter());
        Assert.False(command.Parse(["--simulate", .. args]));
    }

    // Plays the knockout's way in: the player's team wins every league match it plays.
    private static void SaveLeagueWonBy(string dir, _TEAM_IDS team)
    {
        var host = FreshGame.Host();
        Prefs.Store = new FilePrefsStore(Path.Combine(dir, "prefs.json"));
        Rng.Source = new SeededRandom(8);
        var t = ZTKTournament.GetInstance();
        t.InitTournament(team);
        while (t.Q1Teams[0] == _TEAM_IDS.NONE && t.E1Teams[0] == _TEAM_IDS.NONE && !t.isCompletePlaying)
        {
            t.UpdateResult(team, true);
        }
        Prefs.SetInt(RunChase.Menus.MenuController.FirstPowerUpIntroKey, 1);
        Prefs.Save();
        GC.KeepAlive(host);
        RunChase.Shell.SessionReset.Run();
    }

    private static List<string> Values(List<JsonElement> lines, string key) =>
        lines.Where(l => l.TryGetProperty(key, out _)).Select(l => l.GetProperty(key).GetString()!).ToList();

    private static List<JsonElement> Flow(int exit, params string[] args)
    {
        Program.RegisterScenes();
        var output = new StringWriter();
        var errors = new StringWriter();
        var command = new SimulateCommand(output, errors);
        Assert.True(command.Parse(["--simulate", .. args]), errors.ToString());
        int code = command.Execute();
        Assert.True(code == exit, errors + output.ToString());
        return output.ToString()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
    }
}
