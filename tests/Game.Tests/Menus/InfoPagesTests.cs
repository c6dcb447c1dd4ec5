/*
 * Covers two ways on from the home screen: the how-to-play pages, where the player can ask for the
 * coach again, and the nets button, which starts a practice match.
 */
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Tests.Menus;

public class InfoPagesTests
{
    [Fact]
    public void TheHowToPlayPanelShowsTheKeysAndCanAskForTheCoachAgain()
    {
        using var f = new MenuFixture();
        f.Open();
        // Finds the button by name at each press and clicks its current path, so the caller need
        // not know which page holds it.
        void Press(string name)
        {
            f.Host.Click(SceneObject.Find(name)!.Path);
            f.Host.Step();
        }
        f.Click("HomeScreen/IconRow/BtnInfo");
        // Turns pages until the keys appear, so the test does not depend on their page number.
        while (SceneObject.Find("Key1") == null)
        {
            Press("BtnNext");
        }
        Assert.Equal("SPACE", SceneObject.Find("Key1")!.GetComponent<UiText>()!.Text);

        Press("BtnNext");
        Assert.False(Coach.Requested);
        Press("BtnCoachAgain");
        Assert.True(Coach.Requested);
        Assert.Contains(SceneObject.Find("BtnCoachAgain")!.Parent!.Children, c => c.GetComponent<UiText>()?.Text.Contains("next match") == true);
    }

    [Fact]
    public void TheNetsButtonStartsPracticeWithTheLastTeamPicked()
    {
        using var f = new MenuFixture();
        // The team is stored as its enum number, before the menu opens.
        Prefs.SetInt(RunChase.Menus.ManagerScreenTSelect.LastSelectedTeamKey, (int)RunChase.Model.TeamData._TEAM_IDS.CSK);
        f.Open();
        f.Click("HomeScreen/BtnNets");

        Assert.True(RunChase.Model.NetsSession.Active);
        var c = RunChase.Model.ChallengeManager.GetInstance().CurrentChallenge;
        Assert.Equal(RunChase.Model.TeamData._TEAM_IDS.CSK, c.battingTeamId);
        Assert.NotEqual(c.battingTeamId, c.bowlingTeamId);
        Assert.Equal(RunChase.Menus.RootGameController._GAME_STATE.INGAME, RunChase.Menus.RootGameController.GetController().CurrentState);
        // The session is static and would stay active for later tests.
        RunChase.Model.NetsSession.End();
    }
}
