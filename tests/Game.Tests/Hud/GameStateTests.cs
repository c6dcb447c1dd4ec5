using Microsoft.Xna.Framework;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.RootGameController;

namespace RunChase.Tests.Hud;

public class GameStateTests
{
    [Theory]
    [InlineData(0, 3, "YOU WON", 1)]
    [InlineData(7, 0, "YOU LOST", 0)]
    [InlineData(7, 3, "CHASE ABANDONED", 0)]
    public void TheMatchEndsOnTheMenuWithItsResultShownOnce(int runsToMake, int ballToFace, string heading, int wins)
    {
        using var f = new HudFixture(challenge: HudFixture.Chase(runsToMake, ballToFace));
        GameMenuScene.Register();
        SoundHelper.GetInstance().PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_CROWD, false);

        GetController().ChangeState(_GAME_STATE.MENU);
        Assert.False(SoundHelper.GetInstance().MusicSources[0].IsPlaying);
        f.Host.RunSeconds(1.5);

        Assert.Equal(GameMenuScene.Name, Scenes.ActiveName);
        Assert.Equal(_GAME_STATE.MENU, GetController().CurrentState);
        var menu = SceneObject.FindComponent<StandInMenu>()!;
        Assert.Equal(heading, menu.HeadingText!.Text);
        Assert.Equal("IND VS ENG", menu.Teams!.Text);
        Assert.Equal(wins, ProfileManager.GetInstance().last10WinCount);
        Assert.Equal(ChallengeManager.MATCH_TYPE.INVALID_CHALLENGE, ChallengeManager.GetInstance().CurrentChallenge.challengeID);
    }

    [Fact]
    public void GoingIntoAMatchDressesBothSidesThenFades()
    {
        using var f = new HudFixture();
        QuickStart.SetChallenge(TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.INDIA);
        var sound = SoundHelper.GetInstance();
        sound.PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_MUSIC_MENU, false);
        RunChase.Platform.Assets.ResetRoot(); // the generated kits

        GetController().ChangeState(_GAME_STATE.INGAME);

        Assert.DoesNotContain(sound.MusicSources, s => s.IsPlaying);
        Assert.Equal("KKR", TeamData.BattingTeamMaterial?.Name);
        Assert.Equal(Path.GetFileName(TeamData.TeamMaterialPathList[(int)TeamData._TEAM_IDS.INDIA]), TeamData.BowlingTeamMaterial?.Name);
        Assert.Equal(_GAME_STATE.INGAME, GetController().CurrentState);
        Assert.Equal(Material.ParseColor("#747693"), TeamData.BattingTeamColor);
        Assert.Equal(Material.ParseColor("#747693"), TeamData.BowlingTeamColor);
        Assert.NotNull(SceneObject.Find("SceneFaderObject"));
        Assert.Equal(TeamData._TEAM_IDS.KKR, ChallengeManager.GetInstance().GetBattingTeamID());
        Assert.Equal(TeamData._TEAM_IDS.INDIA, ChallengeManager.GetInstance().GetBowlingTeamID());
    }

    [Theory]
    [InlineData("kkr", TeamData._TEAM_IDS.KKR)]
    [InlineData("NZ", TeamData._TEAM_IDS.NEWZEALAND)]
    [InlineData("XYZ", TeamData._TEAM_IDS.NONE)]
    public void TeamCodesAreReadInAnyCase(string code, TeamData._TEAM_IDS team)
    {
        Assert.Equal(team, QuickStart.TeamFromCode(code));
    }

    [Fact]
    public void ASecondSwitchToTheSameStateDuringItsFadeIsDropped()
    {
        using var f = new HudFixture();
        GameMenuScene.Register();
        GetController().ChangeState(_GAME_STATE.MENU);
        f.Host.RunSeconds(0.3);
        var first = SceneFader.CanvasObject;
        GetController().ChangeState(_GAME_STATE.MENU);

        Assert.Same(first, SceneFader.CanvasObject);
        f.Host.RunSeconds(2);
        Assert.Equal(GameMenuScene.Name, Scenes.ActiveName);
        Assert.False(SceneFader.IsFading);
    }

    // After a match the menu offers the same two sides again; on a first visit it draws two different ones.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMenusButtonStartsOneNewQuickChallengeIntoTheMatch(bool afterAMatch)
    {
        using var f = new HudFixture(challenge: afterAMatch ? HudFixture.Chase(runsToMake: 0, ballToFace: 3) : new());
        GameMenuScene.Register();
        MatchScene.Register();
        f.Host.LoadScene(GameMenuScene.Name);
        f.Host.Step(2);

        f.Click("MenuCanvas/Menu/PlayAnother");
        Assert.True(f.Host.RunUntil(() => Scenes.ActiveName == MatchScene.Name, 3));

        var c = ChallengeManager.GetInstance().CurrentChallenge;
        Assert.Equal(ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE, c.challengeID);
        Assert.Equal(_GAME_STATE.INGAME, GetController().CurrentState);
        Assert.NotEqual(c.battingTeamId, c.bowlingTeamId);
        if (afterAMatch)
        {
            Assert.Equal(TeamData._TEAM_IDS.INDIA, c.battingTeamId);
            Assert.Equal(TeamData._TEAM_IDS.ENGLAND, c.bowlingTeamId);
        }
    }
}
