/*
 * Drives the quick challenge screen by simulated clicks and checks that the picks shown, the
 * challenge text and the offer held by ChallengeManager stay in step. Each test builds its own
 * MenuFixture and goes in through the home screen's button, because opening the screen is what
 * makes the first offer. From there a click on a logo or a tab either replaces quickChallenge or,
 * when refused, leaves it alone. BtnPlay then turns the offer into the current challenge of the
 * match scene.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Menus;

public class QuickChallengeSelectTests
{
    private static ManagerScreenQcSelect OpenScreen(MenuFixture f)
    {
        f.Open();
        f.Click("HomeScreen/BtnQuickChallenge");
        return f.Menu.QuickChallenge;
    }

    /// <summary>
    /// Read afresh from the manager at each use, so a comparison made after a click sees the latest
    /// offer.
    /// </summary>
    private static string Offered => ChallengeManager.GetInstance().GetChallengeString(ChallengeManager.GetInstance().quickChallenge);

    [Fact]
    public void TheScreenOpensOnTheNationalTabWithTwoDifferentTeamsAndTheirChallenge()
    {
        using var f = new MenuFixture();
        var qc = OpenScreen(f);
        var panel = qc.InternationalPanel;
        Assert.True(panel.Obj.ActiveInHierarchy);
        Assert.False(qc.ZTKPanel.Obj.ActiveSelf);
        Assert.Equal(_TEAM_IDS.INDIA, panel.SelectedUser);
        Assert.Equal(_TEAM_IDS.AUSTRALIA, panel.SelectedOpp);
        Assert.Equal("India", qc.SelectedUserName!.Text);
        Assert.Equal("Australia", qc.SelectedOppName!.Text);
        Assert.Equal(Offered, qc.ChallengeText!.Text);
        Assert.True(panel.GetUserSelection().SelectionGlow!.ActiveSelf);
        Assert.Equal(LogoIconSelection.Dimmed, panel.UserTeamList[1].LogoBtn.Color);
        // The player lists register the logos the whole game uses.
        Assert.Same(panel.UserTeamList[8].LogoBtn.Sprite, GetLogo(_TEAM_IDS.NEPAL));
    }

    [Fact]
    public void ATeamCannotBePickedTwiceAndARefusedPickChangesNothing()
    {
        using var f = new MenuFixture();
        var qc = OpenScreen(f);
        var panel = qc.InternationalPanel;
        var offered = ChallengeManager.GetInstance().quickChallenge;
        // Cleared once the screen is open, so the empty log at the end speaks for the three clicks
        // below.
        AudioLog.Clear();

        // India is already the user's team and Australia already the opponent, so the first two
        // clicks are refused. The third picks the team that is already selected, which must not
        // draw a new challenge either.
        f.Click("QCSelect/InternationalPanel/OppList/INDIA/Logo");
        f.Click("QCSelect/InternationalPanel/UserList/AUSTRALIA/Logo");
        f.Click("QCSelect/InternationalPanel/UserList/INDIA/Logo");

        Assert.Equal(_TEAM_IDS.INDIA, panel.SelectedUser);
        Assert.Equal(_TEAM_IDS.AUSTRALIA, panel.SelectedOpp);
        Assert.Equal(offered, ChallengeManager.GetInstance().quickChallenge);
        Assert.Empty(AudioLog.Entries);
    }

    [Fact]
    public void EveryChangeOfAPickOrATabOffersANewChallengeForThePairingShown()
    {
        using var f = new MenuFixture();
        var qc = OpenScreen(f);
        var seen = new List<ChallengeManager._ChallengeDataBundle> { ChallengeManager.GetInstance().quickChallenge };

        f.Click("QCSelect/InternationalPanel/UserList/NEPAL/Logo");
        seen.Add(ChallengeManager.GetInstance().quickChallenge);
        Assert.Equal(_TEAM_IDS.NEPAL, seen[^1].battingTeamId);
        Assert.Equal(_TEAM_IDS.AUSTRALIA, seen[^1].bowlingTeamId);
        Assert.Equal("Nepal", qc.SelectedUserName!.Text);

        // The other tab has its own pair of picks, KKR and MI here, and the offer switches to that
        // pair at once.
        f.Click("QCSelect/TabRightBtn");
        seen.Add(ChallengeManager.GetInstance().quickChallenge);
        Assert.Equal(_TEAM_IDS.KKR, seen[^1].battingTeamId);
        Assert.Equal(_TEAM_IDS.MI, seen[^1].bowlingTeamId);
        Assert.False(qc.InternationalPanel.Obj.ActiveSelf);

        // Coming back finds Nepal still picked and not the opening India.
        f.Click("QCSelect/TabLeftBtn");
        seen.Add(ChallengeManager.GetInstance().quickChallenge);
        Assert.Equal(_TEAM_IDS.NEPAL, seen[^1].battingTeamId);
        Assert.Equal(qc.ChallengeText!.Text, Offered);
        // Nepal bats in two of the four offers, so distinct bundles show that returning to the tab
        // drew a new challenge.
        Assert.Equal(seen.Count, seen.Distinct().Count());
        Assert.All(seen, c => Assert.Equal(ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE, c.challengeID));
    }

    [Fact]
    public void PlayStartsExactlyTheChallengeShown()
    {
        using var f = new MenuFixture();
        OpenScreen(f);
        f.Click("QCSelect/TabRightBtn");
        f.Click("QCSelect/ZTKPanel/OppList/SRH/Logo");
        var shown = ChallengeManager.GetInstance().quickChallenge;

        f.Click("QCSelect/BtnPlay");
        Assert.True(f.Menu.LoadingTimeInfo!.Obj.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => Scenes.ActiveName == MatchScene.Name, 5), "the match never opened");
        var challenges = ChallengeManager.GetInstance();
        // The backup must match as well, since a retry is restored from it.
        Assert.Equal(shown, challenges.CurrentChallenge);
        Assert.Equal(shown, challenges.CurrentChallengeBackUp);
        Assert.Equal(_TEAM_IDS.SRH, challenges.GetBowlingTeamID());
    }
}
