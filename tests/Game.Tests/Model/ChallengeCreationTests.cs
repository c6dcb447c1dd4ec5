/*
 * Checks how ChallengeManager turns a completion ratio, recent results and random draws into a
 * challenge. A scripted random source hands out chosen numbers in order and logs the range asked
 * for each, so the tests pin both the finished bundle and the sequence of draws. ModelState.Fresh
 * comes first because it installs its own random source, which Script then replaces. Adding or
 * moving a draw in the creation code shifts the later numbers and breaks these tests.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

public class ChallengeCreationTests
{
    /// <summary>
    /// The last argument of RangeAsk tells a fractional draw (false, F) from a whole-number one
    /// (true, I).
    /// </summary>
    private static RangeAsk F(float min, float max) => new(min, max, false);

    private static RangeAsk I(int min, int max) => new(min, max, true);

    /// <summary>
    /// Records ten results, the first ones won and the rest lost; ten wins give h = 1 in the sums
    /// below.
    /// </summary>
    private static void WinHistory(int wins)
    {
        for (int i = 0; i < 10; i++)
        {
            ProfileManager.GetInstance().SetMatchResult(i < wins);
        }
    }

    [Fact]
    public void QuickChallengeWithNoRecentWins()
    {
        // h = 0, completion 0.5: a = 0.25, b = 1, base rate 8.
        ModelState.Fresh();
        // In order: addition to the base rate (8 + 1 = 9), addition to the balls, whole-number
        // addition to the balls, current ball, scoring factor, innings roll.
        var draws = ModelState.Script(1.0, 3.0, 10, 40, 1.0, 30);

        var c = GetInstance().CreateNewChallenge(0.5f, _TEAM_IDS.KKR, _TEAM_IDS.MI, MATCH_TYPE.QUICK_CHALLENGE, _TEAM_IDS.KKR);

        // balls: trunc(3 + 6 + 2.5 + 10) = 21 -> 18; current ball 40 -> 36; rate 9 -> 27 to make;
        // 9 x 0.7 x 6 x 1.0 = 37.8 -> 37 scored; wickets trunc(0 + 0 + 1) = 1; roll 30 -> first innings.
        var expected = new _ChallengeDataBundle
        {
            ballToFace = 18,
            runsToMake = 27,
            currentBall = 36,
            currentRun = 37,
            currentWicket = 1,
            battingTeamId = _TEAM_IDS.KKR,
            bowlingTeamId = _TEAM_IDS.MI,
            isTournament = false,
            isFirstInnings = true,
            challengeID = MATCH_TYPE.QUICK_CHALLENGE,
        };
        Assert.Equal(expected, c);
        // The top of the current-ball range depends on the balls already settled: 100 - 18 = 82
        // here, and 100 - 48 = 52 in the next test.
        Assert.Equal([F(0, 2), F(0, 6), I(0, 20), I(10, 82), F(0.8f, 1.1f), I(0, 100)], draws.Log);
    }

    [Fact]
    public void QuickChallengeAfterTenWinsChasesInTheSecondInnings()
    {
        // h = 1, completion 0.5: a = 0.75, b = 3, base rate 13.
        ModelState.Fresh();
        WinHistory(10);
        // Widened from float because 0.8f is slightly above 0.8, so a plain 0.8 would lie below
        // the range's lower bound.
        var draws = ModelState.Script(0.0, 0.0, 0, 10, (double)0.8f, 50, 0);

        // MI is listed first but the user is KKR, so the sides are swapped: the user's team bats
        // whichever place it is given.
        var c = GetInstance().CreateNewChallenge(0.5f, _TEAM_IDS.MI, _TEAM_IDS.KKR, MATCH_TYPE.QUICK_CHALLENGE, _TEAM_IDS.KKR);

        // balls trunc(0 + 6 + 7.5 + 40) = 53 -> 48; current ball 10 -> 6; rate 13 -> 104 to make;
        // 13 x 0.5 x 1 x 0.8 = 5.2 -> 5; wickets trunc(1 + 1 + 3) = 5; roll 50 -> second innings.
        var expected = new _ChallengeDataBundle
        {
            ballToFace = 48,
            runsToMake = 104,
            currentBall = 6,
            currentRun = 5,
            currentWicket = 5,
            battingTeamId = _TEAM_IDS.KKR,
            bowlingTeamId = _TEAM_IDS.MI,
            isFirstInnings = false,
            oppRun = 260,
            oppBall = 120,
            oppWicket = 3,
            challengeID = MATCH_TYPE.QUICK_CHALLENGE,
        };
        Assert.Equal(expected, c);
        // The seventh draw belongs to the second innings alone and adds to the opponent's three
        // wickets: 3 + 0 = 3.
        Assert.Equal([F(0, 2), F(0, 6), I(0, 20), I(10, 52), F(0.8f, 1.1f), I(0, 100), I(0, 6)], draws.Log);
    }

    [Fact]
    public void TournamentFixtureWithTheUserListedSecondInTheSecondInnings()
    {
        // Fixture 4 (CSK v KKR) for KKR, h = 0: completion 4/59, d = 40 x 4/59.
        ModelState.Fresh();
        // A tournament fixture skips the whole-number draw for the balls and has an extra one from
        // 0.5 to 1.5, here 0.9, that feeds the wickets.
        var draws = ModelState.Script(1.5, 4.0, 50, 1.0, 0.9, 75, 4);

        var c = GetInstance().CreateNewChallenge(4 / 59f, _TEAM_IDS.CSK, _TEAM_IDS.KKR, MATCH_TYPE.ZTK, _TEAM_IDS.KKR);

        // balls trunc(4 + 6 + 0.339 + 2.712) = 13 -> 12; current ball 50 -> 48; rate 7.771 -> 15;
        // 7.771 x 0.9 x 8 x 1.0 = 55.95 -> 55; wickets trunc(0.271 + 0.9) = 1;
        // second innings: trunc(7.771 x 20) = 155, 3 + 4 wickets.
        var expected = new _ChallengeDataBundle
        {
            ballToFace = 12,
            runsToMake = 15,
            currentBall = 48,
            currentRun = 55,
            currentWicket = 1,
            battingTeamId = _TEAM_IDS.KKR,
            bowlingTeamId = _TEAM_IDS.CSK,
            isTournament = true,
            isFirstInnings = false,
            oppRun = 155,
            oppBall = 120,
            oppWicket = 7,
            challengeID = MATCH_TYPE.ZTK,
        };
        Assert.Equal(expected, c);
        Assert.Equal([F(0, 2), F(0, 6), I(10, 88), F(0.8f, 1.2f), F(0.5f, 1.5f), I(0, 100), I(0, 6)], draws.Log);
    }

    [Fact]
    public void FirstTournamentFixtureIsSixBallsUnlessTheBallDrawIsAtItsTop()
    {
        ModelState.Fresh();
        // Balls are cut down to whole overs. With completion 0, trunc(5.999 + 6) = 11 becomes 6,
        // while 6.0 + 6 = 12 stays 12.
        foreach (var (r2, balls) in new[] { (5.999, 6), (6.0, 12) })
        {
            ModelState.Script(2.0, r2, 10, 1.1, 1.5, 0);
            var c = GetInstance().CreateNewChallenge(0f, _TEAM_IDS.MI, _TEAM_IDS.CSK, MATCH_TYPE.ZTK, _TEAM_IDS.MI);
            Assert.Equal(balls, c.ballToFace);
            // Base rate 6 plus the draw of 2 is 8 an over: 8 runs for 6 balls, 16 for 12.
            Assert.Equal(8 * balls / 6, c.runsToMake);
            Assert.Equal(1, c.currentWicket);
        }
    }

    /// <summary>
    /// Runs are rate x share x overs x draw, and the share shrinks as the rate climbs. At 100 it is
    /// 0.2, so 60 balls give 100 x 0.2 x 10 x 1.2 = 240.
    /// </summary>
    [Theory]
    // rate, current ball, scripted draws (f, then the replacement), runs
    [InlineData(100f, 60, new[] { 1.2, 129 }, 129)]  // 240 -> replaced from [90, 130)
    [InlineData(100f, 54, new[] { 1.2, 90 }, 90)]    // 216 -> the 54-ball band
    [InlineData(150f, 48, new[] { 1.0, 79 }, 79)]    // 240 -> replaced from [40, 80)
    [InlineData(100f, 48, new[] { 1.2 }, 192)]       // 192 stays, nothing more drawn
    [InlineData(7.5f, 36, new[] { 1.2 }, 48)]        // below 8: 7.5 x 0.9 x 6 x 1.2 = 48.6
    [InlineData(19.5f, 36, new[] { 0.81 }, 28)]      // 16 to 20: 19.5 x 0.3 x 6 x 0.81 = 28.43
    public void StartingRunsOver200AreReplacedByADrawnFigure(float rate, int currentBall, double[] draws, int runs)
    {
        ModelState.Fresh();
        var script = ModelState.Script(draws);

        Assert.Equal(runs, StartingRuns(rate, currentBall));
        // Nothing left over proves that the rows with two numbers really asked for the
        // replacement.
        Assert.Equal(0, script.Remaining);
        if (draws.Length == 2)
        {
            // Whole-number draws exclude their top, so 129 and 79 are the highest replacements
            // possible.
            Assert.Equal(currentBall >= 54 ? I(90, 130) : I(40, 80), script.Log[1]);
        }
    }
}
