using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Menus;

/// <summary>Whole runs through the real menus and matches, by the computer player's taps only.</summary>
public class MenuFlowTests
{
    [Fact]
    public void AQuickChallengeIsPickedPlayedAndContinuedByTapsAlone()
    {
        using var f = new MenuFixture();
        var player = new MenuPlayer(MenuPlayer.Goal.Quick, _TEAM_IDS.SRILANKA, _TEAM_IDS.INDIA, 1);
        new ComputerBatsman(ComputerBatsman.Style.Perfect, new SeededRandom(3)) { Menus = player }.Install();
        f.Open();
        var played = new List<(_TEAM_IDS Bat, _TEAM_IDS Bowl)>();
        Assert.True(f.Host.RunUntil(() =>
        {
            if (Scenes.ActiveName == MatchScene.Name && played.Count == 0)
            {
                var c = ChallengeManager.GetInstance().CurrentChallenge;
                played.Add((c.battingTeamId, c.bowlingTeamId));
            }
            return player.Finished;
        }, 1200), "the flow did not finish; on " + MenuController.Instance?.CurrentMenu);

        Assert.Equal([(_TEAM_IDS.SRILANKA, _TEAM_IDS.INDIA)], played);
        Assert.Equal(1, player.MatchesStarted);
        Assert.Equal(MenuController._MENU_STATE.HOME, f.Menu.CurrentMenu);
        Assert.Equal(ChallengeManager.MATCH_TYPE.INVALID_CHALLENGE, ChallengeManager.GetInstance().CurrentChallenge.challengeID);
    }
}
