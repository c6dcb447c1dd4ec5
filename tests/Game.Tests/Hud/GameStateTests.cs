/*
 * Checks the switches between match and menu made through ChangeState: stopping the sound,
 * dressing the teams, fading the scene and booking the result on the end screen. Tests that go to
 * the menu register its scene first, so that the fade has something to load. Some effects are
 * checked right after the call; the active scene is checked only once the host has run past the
 * fade.
 */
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
    /// <summary>
    /// No runs left to make is a win. Running out of balls is a loss, and so is leaving with 7 runs
    /// needed and 3 balls in hand.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(7, 0, false)]
    [InlineData(7, 3, false)]
    public void TheMatchEndsOnTheMenusEndScreenThatBooksTheResultOnce(int runsToMake, int ballToFace, bool won)
    {
        using var f = new HudFixture(challenge: HudFixture.Chase(runsToMake, ballToFace));
        GameMenuScene.Register();
        SoundHelper.GetInstance().PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_CROWD, false);
        // Set directly, because ChangeState would start a fade and dress the teams before the
        // switch under test.
        GetController().CurrentState = _GAME_STATE.INGAME;

        GetController().ChangeState(_GAME_STATE.MENU);
        // No frame has run since the switch, so the crowd must stop at once and not when the fade
        // ends.
        Assert.False(SoundHelper.GetInstance().MusicSources[0].IsPlaying);
        f.Host.RunSeconds(1.5);

        Assert.Equal(GameMenuScene.Name, Scenes.ActiveName);
        Assert.Equal(_GAME_STATE.MENU, GetController().CurrentState);
        var menu = MenuController.Instance!;
        Assert.Equal(MenuController._MENU_STATE.CHALLENGE_END, menu.CurrentMenu);
        Assert.Equal(won ? "India" : "England", menu.ChallengeResult.WinnerName!.Text);
        Assert.Equal(won ? 1 : 0, ProfileManager.GetInstance().last10WinCount);
        f.Host.RunSeconds(1);
        // The end screen stays up for another second of frames, which must not count the win
        // again.
        Assert.Equal(won ? 1 : 0, ProfileManager.GetInstance().last10WinCount);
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
        // The path list is indexed by the team's enum value, so its order has to follow the enum.
        Assert.Equal(Path.GetFileName(TeamData.TeamMaterialPathList[(int)TeamData._TEAM_IDS.INDIA]), TeamData.BowlingTeamMaterial?.Name);
        Assert.Equal(_GAME_STATE.INGAME, GetController().CurrentState);
        Assert.Equal(Material.ParseColor("#747693"), TeamData.BattingTeamColor);
        Assert.Equal(Material.ParseColor("#747693"), TeamData.BowlingTeamColor);
        // The fader's presence shows that the fade has begun; the kits and state above were
        // already set by then.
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
        // An unknown code gives NONE instead of throwing.
        Assert.Equal(team, QuickStart.TeamFromCode(code));
    }

    [Fact]
    public void ASecondSwitchToTheSameStateDuringItsFadeIsDropped()
    {
        using var f = new HudFixture();
        GameMenuScene.Register();
        GetController().ChangeState(_GAME_STATE.MENU);
        // Short enough to land in the middle of the fade, which is when a repeated switch must be
        // ignored.
        f.Host.RunSeconds(0.3);
        var first = SceneFader.CanvasObject;
        GetController().ChangeState(_GAME_STATE.MENU);

        // A second fade would have put up a canvas of its own, so the same object shows that none
        // was started.
        Assert.Same(first, SceneFader.CanvasObject);
        f.Host.RunSeconds(2);
        Assert.Equal(GameMenuScene.Name, Scenes.ActiveName);
        Assert.False(SceneFader.IsFading);
    }
}
