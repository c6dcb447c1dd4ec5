/*
 * Plays a four-ball quick chase from the match's opening to the return to the menu, in a headless
 * host. A computer batsman acts through the pointer while a scorebook watches the game and writes
 * JSON lines. The test then holds the challenge's final figures against those lines, so the game's
 * count and the scorebook's must agree.
 */
using System.Text.Json;
using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;
using static RunChase.Model.ChallengeManager;

namespace RunChase.Tests.Match;

public class WholeMatchTests
{
    [Fact]
    public void APerfectBatsmanPlaysAShortQuickChallengeToItsEndThroughInputOnly()
    {
        var host = FreshGame.Host();
        Program.RegisterScenes();
        // The game and the batsman have a seeded source each, so draws made by one do not shift
        // the other's sequence.
        Rng.Source = new SeededRandom(11);
        // 40 from 4 balls cannot be won, and 2 wickets down cannot become 10: exactly four balls.
        var start = new _ChallengeDataBundle
        {
            ballToFace = 4,
            runsToMake = 40,
            currentBall = 60,
            currentRun = 90,
            currentWicket = 2,
            battingTeamId = TeamData._TEAM_IDS.KKR,
            bowlingTeamId = TeamData._TEAM_IDS.MI,
            challengeID = MATCH_TYPE.QUICK_CHALLENGE,
        };
        ChallengeManager.GetInstance().SetCurActiveChallenge(start);
        var bot = new ComputerBatsman(ComputerBatsman.Style.Perfect, new SeededRandom(3));
        bot.Install();
        var output = new StringWriter();
        var book = new ComputerBatsmanScorebook(output);
        book.BeginMatch(1, start);

        // From here on the game is touched only by the batsman's pointer.
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.INGAME);
        bool decided = host.RunUntil(() =>
        {
            // Observing inside the condition lets the scorebook look at the game each time the
            // condition is tested, before the check that ends the run.
            book.Observe();
            return ChallengeManager.GetInstance().CheckChallengeComplete().isValid;
        }, 120);
        Assert.True(decided, "the chase never ended: " + ComputerBatsmanScorebook.Describe());
        var result = ChallengeManager.GetInstance().CheckChallengeComplete();
        book.EndMatch(result);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == GameMenuScene.Name, 10), "the game never left the match");

        var end = result.challengeData;
        Assert.Equal(0, end.ballToFace);
        // 60 balls at the start plus the 4 faced.
        Assert.Equal(64, end.currentBall);
        Assert.False(result.isUserWin);
        // The scorebook writes one JSON object a line, and those with a "ball" property are the
        // deliveries.
        var balls = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("ball", out _))
            .ToList();
        Assert.Equal(4, balls.Count);
        Assert.Equal(end.currentRun - start.currentRun, balls.Sum(b => b.GetProperty("runs").GetInt32()));
        // Every ball was met, at the shot's sweet frame give or take the one frame a PERFECT allows.
        Assert.Equal(4, book.Contacts);
        Assert.All(balls, b => Assert.InRange(b.GetProperty("frame_diff").GetInt32(), -1, 1));
        // The pointer source is static and would outlive this test.
        Input.PointerSource = null;
        SessionReset.Run();
    }
}
