/*
 * Tests which screen the menu scene opens on and how buttons and Escape move between screens. The
 * way in matters: the fixture's Open loads the scene as the start menu does, while ReturnFromMatch
 * and LeaveMatch arrive from the in-game state. The active challenge then decides between the home
 * and end screens. Quick builds the challenges used here and in the end-screen tests.
 */
using Microsoft.Xna.Framework.Input;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Menus.MenuController;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Menus;

public class MenuControllerTests
{
    /// <summary>
    /// Builds a KKR chase against MI, by default at 60 for 2 after 30 balls. The tournament flag
    /// follows from the kind, so passing ZTK sets both and they cannot disagree.
    /// </summary>
    internal static _ChallengeDataBundle Quick(int runsToMake, int ballToFace, int run = 60, int ball = 30, int wicket = 2, bool firstInnings = false,
        MATCH_TYPE kind = MATCH_TYPE.QUICK_CHALLENGE) => new()
        {
            runsToMake = runsToMake,
            ballToFace = ballToFace,
            currentRun = run,
            currentBall = ball,
            currentWicket = wicket,
            battingTeamId = _TEAM_IDS.KKR,
            bowlingTeamId = _TEAM_IDS.MI,
            isFirstInnings = firstInnings,
            isTournament = kind == MATCH_TYPE.ZTK,
            challengeID = kind,
        };

    [Fact]
    public void TheFirstStartOpensTheInventoryOnTheHomeScreenAndLaterStartsDoNot()
    {
        // With firstStart the fixture leaves the intro key unset, which is what makes the first
        // opening show the inventory.
        using var f = new MenuFixture(firstStart: true);
        f.Open();
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
        Assert.True(f.Menu.HomeScreen.Obj.ActiveInHierarchy);
        Assert.True(f.Menu.PW_Inventory!.Obj.ActiveInHierarchy);
        Assert.Equal(1, Prefs.GetInt(FirstPowerUpIntroKey));

        // The second opening is in the same game, so it finds the key stored as 1 by the first.
        f.Open();
        Assert.False(f.Menu.PW_Inventory!.Obj.ActiveSelf);
        Assert.False(f.Menu.ChallengeResult.Obj.ActiveSelf);
    }

    [Fact]
    public void AFinishedQuickChallengeShowsTheEndScreenUntilContinueClearsIt()
    {
        using var f = new MenuFixture();
        var before = Quick(20, 12);
        // The target is reached with balls to spare: 20 runs from 8 balls, 4 left.
        f.ReturnFromMatch(before, Quick(0, 4, run: 80, ball: 38));
        Assert.Equal(_MENU_STATE.CHALLENGE_END, f.Menu.CurrentMenu);
        Assert.True(f.Menu.ChallengeResult.Obj.ActiveInHierarchy);
        Assert.False(f.Menu.HomeScreen.Obj.ActiveSelf);

        f.Click("ChallengeResult/BtnContinue");
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
        Assert.True(f.Menu.HomeScreen.Obj.ActiveInHierarchy);
        Assert.Equal(MATCH_TYPE.INVALID_CHALLENGE, ChallengeManager.GetInstance().CurrentChallenge.challengeID);

        // The next time the menu scene opens it greets the player.
        f.LeaveMatch();
        // The way in is the same as after the match, but the challenge is now cleared, so home is
        // shown instead of the end screen.
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
    }

    [Fact]
    public void AMatchQuitFromThePauseScreenLandsOnTheEndScreenAsALoss()
    {
        using var f = new MenuFixture();
        // 6 runs came from 4 balls, leaving 14 from 8: neither side has finished, yet the bowling
        // team is named the winner.
        f.ReturnFromMatch(Quick(20, 12), Quick(14, 8, run: 66, ball: 34));
        Assert.Equal(_MENU_STATE.CHALLENGE_END, f.Menu.CurrentMenu);
        Assert.Equal("Bombay Riders", f.Menu.ChallengeResult.WinnerName!.Text);
        Assert.Equal(0, ProfileManager.GetInstance().last10WinCount);
    }

    [Fact]
    public void TheStartMenusWayBackShowsHomeEvenWithATournamentChallengeSet()
    {
        using var f = new MenuFixture();
        // An active challenge is not enough to bring up the end screen; the scene must also be
        // entered from a match.
        ChallengeManager.GetInstance().SetCurActiveChallenge(Quick(30, 18, kind: MATCH_TYPE.ZTK));
        f.Open();
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
        Assert.False(f.Menu.ChallengeResult.Obj.ActiveSelf);
    }

    [Fact]
    public void ChangeScreenToTheEndStateOnlyNamesIt()
    {
        using var f = new MenuFixture();
        f.Open();
        // Only the state's name changes here: the home screen stays active, since it is the return
        // from a match that puts the end screen up.
        f.Menu.ChangeScreen(_MENU_STATE.CHALLENGE_END);
        Assert.Equal(_MENU_STATE.CHALLENGE_END, f.Menu.CurrentMenu);
        Assert.True(f.Menu.HomeScreen.Obj.ActiveSelf);
    }

    /// <summary>
    /// One press does one thing. The first closes the info panel without also opening the exit box,
    /// the second opens the box, and the third closes it again rather than quitting.
    /// </summary>
    [Fact]
    public void EscapeClosesTheInfoPanelThenOpensAndClosesTheExitBox()
    {
        using var f = new MenuFixture();
        f.Open();
        var home = f.Menu.HomeScreen;
        f.Click("HomeScreen/IconRow/BtnInfo");
        Assert.True(home.InfoBox!.ActiveSelf);

        f.Host.Key(Keys.Escape);
        Assert.False(home.InfoBox.ActiveSelf);
        Assert.False(home.ExitBox!.ActiveSelf);
        f.Host.Key(Keys.Escape);
        Assert.True(home.ExitBox.ActiveSelf);
        f.Host.Key(Keys.Escape);
        Assert.False(home.ExitBox.ActiveSelf);
        Assert.False(Sys.QuitRequested);
    }

    [Fact]
    public void EscapeOnASelectionScreenGoesHomeAndOnAPopupClosesIt()
    {
        using var f = new MenuFixture();
        f.Open();
        f.Click("HomeScreen/BtnTournament");
        Assert.Equal(_MENU_STATE.TOURNAMENT_SELECT, f.Menu.CurrentMenu);
        f.Host.Key(Keys.Escape);
        // The screen change needs only a couple of steps, while the popup further down is given a
        // second to close before its state is read.
        f.Host.Step(2);
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);

        f.Click("HomeScreen/BtnPowerUps");
        Assert.True(f.Menu.PW_Inventory!.Obj.ActiveSelf);
        f.Host.Key(Keys.Escape);
        f.Host.RunSeconds(1);
        Assert.False(f.Menu.PW_Inventory.Obj.ActiveSelf);
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
    }

    [Fact]
    public void TheBackButtonGoesToTheStartMenuAndRateOpensTheStorePage()
    {
        using var f = new MenuFixture();
        // The address is static, so it is kept here and put back in the finally block even when an
        // assertion fails.
        string store = GlobalVariables.appURL;
        GlobalVariables.appURL = "https://store.example/run-chase";
        try
        {
            f.Open();
            f.Click("HomeScreen/IconRow/BtnRate");
            // Comparing the whole list also proves the page was opened just once.
            Assert.Equal(["https://store.example/run-chase"], f.Host.OpenedUrls);
        }
        finally
        {
            GlobalVariables.appURL = store;
        }

        // Back leaves the menu scene altogether, so the test waits for the other scene's name.
        f.Click("HomeScreen/IconRow/BtnBack");
        Assert.True(f.Host.RunUntil(() => Scenes.ActiveName == RunChase.Shell.MainMenuScene.Name, 3));
    }
}
