/*
 * Tests the screen shown after a match: its figures, colours, margin text and the buttons it
 * offers. Most cases give the fixture two challenges, one as it stood before the match and one as
 * played, and the screen works from the difference. The later tests press its buttons and follow
 * the result into a replayed match, the home screen or the tournament details.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using static RunChase.Menus.MenuController;
using static RunChase.Model.ChallengeManager;
using static RunChase.Tests.Menus.MenuControllerTests;

namespace RunChase.Tests.Menus;

public class ChallengeEndTests
{
    /// <summary>
    /// Each row starts from 60 runs, 30 balls and 2 wickets, so the first shows 78 - 60 = 18 runs,
    /// 39 - 30 = 9 balls and 0 wickets. The third row is a lost chase in which no wicket fell: the
    /// wickets label keeps the won colour although the runs label does not.
    /// </summary>
    [Theory]
    // runsToMake, ballToFace, runs, balls, wickets after; won; wickets-label won colour.
    [InlineData(0, 3, 78, 39, 2, true, true)]
    [InlineData(9, 0, 71, 42, 4, false, false)]
    [InlineData(5, 2, 73, 40, 2, false, true)]
    public void TheFiguresAreTheChasesOwnWithTheirColours(int toMake, int toFace, int run, int ball, int wicket, bool won, bool wicketsGreen)
    {
        using var f = new MenuFixture();
        f.ReturnFromMatch(Quick(20, 12, run: 60, ball: 30, wicket: 2), Quick(toMake, toFace, run, ball, wicket));
        var end = f.Menu.ChallengeResult;
        Assert.Equal((run - 60).ToString(), end.RunsMade!.Text);
        Assert.Equal((ball - 30).ToString(), end.BallsFaced!.Text);
        Assert.Equal((wicket - 2).ToString(), end.Wickets!.Text);
        // The chase line keeps the target from before the match, not what is left of it.
        Assert.Equal("NEEDED 20 FROM 12 BALLS", end.ChaseLine!.Text);
        Assert.Equal(won ? ManagerScreenChallengeEnd.Won : ManagerScreenChallengeEnd.Lost, end.RunsMade.Color);
        Assert.Equal(wicketsGreen ? ManagerScreenChallengeEnd.Won : ManagerScreenChallengeEnd.Lost, end.Wickets.Color);
        Assert.Same(won ? end.WinSprite : end.LoseSprite, end.ResultHead!.Sprite);
        Assert.Equal(won ? "Kolkata King Royals" : "Bombay Riders", end.WinnerName!.Text);
        Assert.Equal(won ? "Bombay Riders" : "Kolkata King Royals", end.LoserName!.Text);
        // Quick has KKR batting and MI bowling, so a won chase names KKR and a lost one MI.
        Assert.Same(TeamData.GetLogo(won ? TeamData._TEAM_IDS.KKR : TeamData._TEAM_IDS.MI), end.WinnerLogo!.Sprite);
        Assert.True(end.ContinueButton!.ActiveSelf);
        Assert.False(end.RetrySet!.ActiveSelf);
    }

    /// <summary>
    /// In the second innings the margin is 10 less the wickets lost: 9 down gives 1, 4 down gives
    /// 6. The singular word is used for 0 as well as for 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 9, "By 2 Runs")]
    [InlineData(true, 80, 9, "By 1 Wicket")]
    [InlineData(true, 80, 10, "By 0 Wicket")]
    [InlineData(true, 80, 4, "By 6 Wickets")]
    public void TheMarginByRunsOrByWicketsInHand(bool secondInnings, int total, int wickets, string margin)
    {
        using var f = new MenuFixture();
        f.ReturnFromMatch(Quick(20, 12, run: 0, wicket: 0, firstInnings: !secondInnings), Quick(10, 0, run: total, wicket: wickets, firstInnings: !secondInnings));
        Assert.Equal(margin, f.Menu.ChallengeResult.MatchResult!.Text);
    }

    [Fact]
    public void AFirstInningsMarginIsADrawnShareOfTheRuns()
    {
        using var f = new MenuFixture();
        Rng.Source = new ScriptedRandom(0.25);
        var c = Quick(0, 0, run: 120, firstInnings: true);
        ChallengeManager.GetInstance().SetCurActiveChallenge(c);
        // The scripted 0.25 is the share: 0.25 * 120 = 30.
        Assert.Equal("By 30 Runs", ManagerScreenChallengeEnd.MarginText(c));
        Rng.Source = new ScriptedRandom(0.15);
        // 0.15 * 10 = 1.5 is cut to 1, which also takes the singular "Run".
        Assert.Equal("By 1 Run", ManagerScreenChallengeEnd.MarginText(Quick(0, 0, run: 10, firstInnings: true)));
    }

    [Fact]
    public void ALostTournamentMatchOffersTheRetryWhichReplaysTheSameChallenge()
    {
        using var f = new MenuFixture();
        var before = Quick(40, 24, run: 50, ball: 30, wicket: 3, kind: MATCH_TYPE.ZTK);
        f.ReturnFromMatch(before, Quick(12, 0, run: 78, ball: 54, wicket: 5, kind: MATCH_TYPE.ZTK));
        var end = f.Menu.ChallengeResult;
        Assert.True(end.RetrySet!.ActiveSelf);
        Assert.False(end.ContinueButton!.ActiveSelf);

        // The retry takes three steps: this button opens a confirmation, its button asks for the
        // ad, and the reward callback, called by hand below, starts the match.
        f.Click("ChallengeResult/RetrySet/BtnRetry");
        Assert.True(end.RetryConfirmAdPopup!.ActiveSelf);
        f.Click("ChallengeResult/RetryConfirmAdPopup/Panel/BtnConfirmAd");
        // The rewarded ad is watched to the end.
        f.Menu.RewardPowerUpReceived(false);

        Assert.True(f.Host.RunUntil(() => Scenes.ActiveName == MatchScene.Name, 5), "the retry never opened the match");
        var c = ChallengeManager.GetInstance().CurrentChallenge;
        // The replay starts from the figures before the match, 40 from 24 balls at 50 for 3, and
        // not from the lost position of 12 from 0.
        Assert.Equal(before, c);
        Assert.True(c.isTournament);
    }

    [Fact]
    public void AQuickChallengeLossOffersNoRetryAndContinueGoesHome()
    {
        using var f = new MenuFixture();
        f.ReturnFromMatch(Quick(40, 24), Quick(12, 0, run: 78, ball: 54));
        var end = f.Menu.ChallengeResult;
        Assert.False(end.RetrySet!.ActiveSelf);
        f.Click("ChallengeResult/BtnContinue");
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
        // Continue also clears the active challenge, so the finished match is not shown again.
        Assert.Equal(MATCH_TYPE.INVALID_CHALLENGE, ChallengeManager.GetInstance().CurrentChallenge.challengeID);
    }

    [Fact]
    public void ContinuingATournamentMatchAppliesTheResultAndShowsTheDetails()
    {
        using var f = new MenuFixture();
        var t = ZTKTournament.GetInstance();
        t.InitTournament(TeamData._TEAM_IDS.KKR);
        // InitTournament has already set the first match as the current challenge, so it must run
        // before this read.
        var match = ChallengeManager.GetInstance().CurrentChallenge;
        int played = t.MatchPlayed[0];
        var won = match;
        // Nothing left to make is what turns the match into a win.
        won.runsToMake = 0;
        won.currentRun += 30;
        f.ReturnFromMatch(match, won);

        f.Click("ChallengeResult/BtnContinue");
        Assert.Equal(_MENU_STATE.TOURNAMENT_STATUS, f.Menu.CurrentMenu);
        Assert.True(t.MatchPlayed[0] > played);
        Assert.Equal(1, t.MatchWon[0]);
        // The expected text is built after Continue, so the details must describe the tournament
        // challenge as it stands once the result is applied.
        Assert.Equal(ChallengeManager.GetInstance().GetChallengeString(ChallengeManager.GetInstance().tournamentChallenge),
            f.Menu.TournamentDetail.ChallengeString!.Text);
    }
}
