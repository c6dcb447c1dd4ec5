/*
 * Checks how the active challenge in ChallengeManager changes ball by ball. UpdateScore applies
 * one ball, CheckChallengeComplete judges the state that results, ReverseLastBall takes the ball
 * back, and SetChallengeData and ResetChallengeData restore or clear the counters. The state sits
 * in a singleton, so each test starts from a fresh model, mostly through Active, which installs a
 * known challenge and with it the backup used for retries.
 */
using RunChase.Model;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

public class ChallengeScoringTests
{
    /// <summary>
    /// Starts with 30 balls bowled and 40 runs scored. Fresh has to run before GetInstance, because
    /// it drops the singletons and a manager fetched earlier would be a stale one.
    /// </summary>
    private static ChallengeManager Active(int runsToMake, int ballToFace, int wickets, bool tournament = false)
    {
        ModelState.Fresh();
        var cm = GetInstance();
        cm.SetCurActiveChallenge(new _ChallengeDataBundle
        {
            runsToMake = runsToMake,
            ballToFace = ballToFace,
            currentBall = 30,
            currentRun = 40,
            currentWicket = wickets,
            battingTeamId = _TEAM_IDS.KKR,
            bowlingTeamId = _TEAM_IDS.MI,
            isTournament = tournament,
            challengeID = tournament ? MATCH_TYPE.ZTK : MATCH_TYPE.QUICK_CHALLENGE,
        });
        return cm;
    }

    /// <summary>
    /// Runs needed stop at zero, so a six with 3 needed leaves 0 and not -3. Runs count before the
    /// wicket: 2 off the ball of the tenth wicket still wins with 2 needed, while 0 with 4 needed
    /// loses.
    /// </summary>
    [Theory]
    // needed, balls, wickets, runs this ball, out -> over, won, needed after
    [InlineData(3, 10, 2, 6, false, true, true, 0)]    // a six with 3 needed
    [InlineData(4, 1, 2, 4, false, true, true, 0)]     // exactly enough off the last ball
    [InlineData(4, 1, 2, 3, false, true, false, 1)]    // one short off the last ball
    [InlineData(4, 5, 9, 0, true, true, false, 4)]     // tenth wicket with runs still needed
    [InlineData(2, 5, 9, 2, true, true, true, 0)]      // tenth wicket on the ball that completes the runs
    [InlineData(10, 5, 3, 1, false, false, false, 9)]  // still going
    public void OneBallThenTheCompletionCheck(int needed, int balls, int wickets, int runs, bool isOut, bool over, bool won, int neededAfter)
    {
        var cm = Active(needed, balls, wickets, tournament: true);

        cm.UpdateScore(runs, isOut);
        var result = cm.CheckChallengeComplete();

        Assert.Equal(over, result.isValid);
        Assert.Equal(won, result.isUserWin);
        Assert.Equal(over && won, cm.isChallengeWon);
        Assert.True(result.isTournament);
        Assert.Equal(neededAfter, result.challengeData.runsToMake);
        Assert.Equal(balls - 1, cm.CurrentChallenge.ballToFace);
        Assert.Equal(31, cm.GetBallCount());
        // The score takes the full value of the ball even where the runs needed are cut off at
        // zero: 40 + 6 = 46.
        Assert.Equal(40 + runs, cm.GetScore());
        Assert.Equal(wickets + (isOut ? 1 : 0), cm.GetWicketCount());
        // Checking changes nothing that a second check would see.
        Assert.Equal(result, cm.CheckChallengeComplete());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void ReverseLastBallRestoresTheStateBeforeThatBall(int runs, bool isOut)
    {
        var cm = Active(20, 12, 4);
        // An earlier ball moves the state to 18 needed from 11, so the undo must go back one ball
        // and not to the start of the challenge.
        cm.UpdateScore(2, false);
        var before = cm.CurrentChallenge;

        cm.UpdateScore(runs, isOut);
        cm.ReverseLastBall();

        Assert.Equal(before, cm.CurrentChallenge);
        // The undone ball must also be gone from the bundle handed out with the result.
        Assert.Equal(before, cm.CheckChallengeComplete().challengeData);
        Assert.False(cm.CheckChallengeComplete().isValid);
    }

    [Fact]
    public void SetChallengeDataRestoresARetryButKeepsTheTournamentFlag()
    {
        var cm = Active(20, 12, 4, tournament: true);
        cm.UpdateScore(6, true);
        var retry = cm.CurrentChallengeBackUp;
        // Turned off on purpose: the flag can be true afterwards only if the manager keeps its
        // own.
        retry.isTournament = false;

        cm.SetChallengeData(retry);

        Assert.True(cm.CurrentChallenge.isTournament);
        Assert.Equal(12, cm.CurrentChallenge.ballToFace);
        Assert.Equal(20, cm.CurrentChallenge.runsToMake);
        Assert.Equal(4, cm.CurrentChallenge.currentWicket);
        // The backup must agree with the restored challenge, flag included, or the next retry
        // would start from something else.
        Assert.Equal(cm.CurrentChallengeBackUp, cm.CurrentChallenge);
    }

    [Fact]
    public void FreshAndResetStatesClearTheCountersButKeepTheSides()
    {
        ModelState.Fresh();
        var cm = GetInstance();
        var fresh = cm.CurrentChallenge;
        Assert.Equal((-1, -1, -1, -1, 0), (fresh.ballToFace, fresh.runsToMake, fresh.currentBall, fresh.currentRun, fresh.currentWicket));
        Assert.Equal(MATCH_TYPE.INVALID_CHALLENGE, fresh.challengeID);
        Assert.Equal(-1, cm.lastBallRun);

        cm = Active(5, 6, 2, tournament: true);
        cm.UpdateScore(6, false);
        // Six runs with 5 needed win the challenge, so the reset has a won flag to clear.
        cm.CheckChallengeComplete();
        // Differs from the usual 3, to show that the reset puts the target back.
        cm.targetSixCount = 9;
        cm.ResetChallengeData();

        var reset = cm.CurrentChallenge;
        Assert.Equal((-1, -1, -1, -1, 0), (reset.ballToFace, reset.runsToMake, reset.currentBall, reset.currentRun, reset.currentWicket));
        Assert.Equal(MATCH_TYPE.INVALID_CHALLENGE, reset.challengeID);
        Assert.Equal((_TEAM_IDS.KKR, _TEAM_IDS.MI, true), (reset.battingTeamId, reset.bowlingTeamId, reset.isTournament));
        Assert.False(cm.isChallengeWon);
        Assert.Equal((5, 3, 3), (cm.targetBoundary, cm.targetFourCount, cm.targetSixCount));
        // The last ball's runs and the backup outlive the reset, so the challenge as it began can
        // still be read.
        Assert.Equal(6, cm.lastBallRun);
        Assert.Equal(5, cm.CurrentChallengeBackUp.runsToMake);
    }

    [Fact]
    public void TextsOfTheActiveChallenge()
    {
        var cm = Active(45, 24, 0);

        Assert.Equal("Score 45 runs from 24 balls", cm.GetChallengeString());
        // The overload describes the bundle it is given and not the active one, and writes 1234
        // without a thousands separator.
        Assert.Equal("Score 1234 runs from 6 balls", cm.GetChallengeString(new _ChallengeDataBundle { runsToMake = 1234, ballToFace = 6 }));
        Assert.Equal("KKR", cm.GetBattingTeamName());
        // The id makes no difference to the text for these three values.
        Assert.All(new[] { 0, 5, -1 }, id => Assert.Equal("KKR VS MI", cm.GetTeamsString(id)));
    }
}
