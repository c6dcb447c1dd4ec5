/*
 * Plays a nets session in the real match scene and then leaves it, checking that it touches
 * nothing outside itself. A chase and some power-ups are set up first, the session is started
 * before the scene loads, and nine balls are faced without a swing. Afterwards the counts, the
 * ball tally and the chase are compared with what was there before.
 */
using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Model.TeamData;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Tests.Hud;

public class NetsTests
{
    [Fact]
    public void TheNetsBowlEndlesslyFromBothEndsChargeNothingAndBookNoBall()
    {
        var host = FreshGame.Host();
        var challenges = ChallengeManager.GetInstance();
        var chase = HudFixture.Chase(runsToMake: 5, ballToFace: 6) with { challengeID = ChallengeManager.MATCH_TYPE.ZTK };
        challenges.SetCurActiveChallenge(chase);
        var powerUps = PowerUpData.GetInstance();
        powerUps.Pw_upCounts[(int)PW_ID.GOLD_TIMING] = 2;
        powerUps.Pw_upCounts[(int)PW_ID.SUPER_SHOT] = 2;
        // The counts are cloned because the live array would be compared with itself and match
        // whatever had been charged.
        int[] counts = (int[])powerUps.Pw_upCounts.Clone();

        NetsSession.Start(_TEAM_IDS.KKR, _TEAM_IDS.MI);
        MatchScene.Register();
        GameMenuScene.Register();
        host.LoadScene(MatchScene.Name);
        host.Step(3);
        Assert.False(SceneObject.Find("IntroCanvas/IntroPanel")!.FindChild("PowerUpList")!.ActiveSelf);
        Assert.True(TimingHelp.Active);
        host.Tap(new Vector2(540f, 1200f));
        var gpc = GamePlayController.Current!;
        Assert.Empty(gpc.HudElements.PowerUpUI.SelectedList);

        // Nine balls faced without a swing: more than the chase had, and each one bowled or kept.
        var bowlers = new HashSet<BowlerAttribute.BOWLER_TYPE>();
        // Nine balls exceed the six of the chase, so a session that still obeyed the chase would
        // end too soon.
        for (int ball = 0; ball < 9; ball++)
        {
            Assert.True(host.RunUntil(() => gpc.NextBallPause.Obj.ActiveInHierarchy, 20), "no panel for ball " + ball);
            Assert.False(SceneObject.Find("SuperShot")?.ActiveInHierarchy ?? false);
            bowlers.Add(gpc.Bowler.CurrentBowler.type);
            gpc.NextBallPause.OnFaceBowler();
            // The game pausing again marks the end of the ball, after which the next panel can be
            // awaited.
            Assert.True(host.RunUntil(() => gpc.GamePaused, 20), "ball " + ball + " never ended");
        }

        // Two different bowler types over nine balls show that the bowling changes during the
        // session.
        Assert.Equal(2, bowlers.Count);
        Assert.Equal(9, NetsSession.Balls);
        Assert.Equal(9, NetsSession.Missed);
        Assert.Equal("PERFECT 0 \u00b7 NEAR 0 \u00b7 OFF 0 \u00b7 MISSED 9", gpc.HudElements.FooterManager!.InfoString!.Text);
        Assert.Equal(counts, powerUps.Pw_upCounts);
        Assert.Equal(MatchScene.Name, Scenes.ActiveName);
        Assert.Equal(0, challenges.GetBallCount());

        // Leaving the nets puts the chase back untouched, and the menu shows no result for it.
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
        Assert.True(host.RunUntil(() => Scenes.ActiveName != MatchScene.Name, 5));
        Assert.False(NetsSession.Active);
        Assert.False(TimingHelp.Active);
        // The tournament flag is copied from the current challenge, which leaves it out of the
        // comparison while the other fields must match.
        Assert.Equal(chase with { isTournament = challenges.CurrentChallenge.isTournament }, challenges.CurrentChallenge);
        Assert.False(RootGameController.GetController().ReturningFromMatch);
    }
}
