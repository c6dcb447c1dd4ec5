using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;
using RunChase.Tests.Assets;

namespace RunChase.Tests.Menus;

/// <summary>The real menu scene, headless, on the generated pictures; a fresh game for each test.</summary>
internal sealed class MenuFixture : IDisposable
{
    public readonly HeadlessHost Host;

    public MenuFixture(bool firstStart = false)
    {
        Host = FreshGame.Host();
        GeneratedAssets.Use();
        GameMenuScene.Register();
        MatchScene.Register();
        MainMenuScene.Register();
        if (!firstStart)
        {
            Prefs.SetInt(MenuController.FirstPowerUpIntroKey, 1);
        }
    }

    public MenuController Menu => MenuController.Instance!;

    /// <summary>Opens the menu scene as a finished or quit match does, with <paramref name="played"/> as the active challenge.</summary>
    public void ReturnFromMatch(ChallengeManager._ChallengeDataBundle before, ChallengeManager._ChallengeDataBundle played)
    {
        var challenges = ChallengeManager.GetInstance();
        challenges.SetCurActiveChallenge(before);
        challenges.SetChallengeData(played);
        LeaveMatch();
    }

    /// <summary>Leaves a match for the menu scene, as the match's end or its quit does.</summary>
    public void LeaveMatch()
    {
        var old = MenuController.Instance;
        RootGameController.GetController().CurrentState = RootGameController._GAME_STATE.INGAME;
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
        Assert.True(Host.RunUntil(() => MenuController.Instance != null && MenuController.Instance != old && !SceneFader.IsFading, 3),
            "the menu scene never opened");
        Host.Step(3);
    }

    /// <summary>Opens the menu scene as the start menu does.</summary>
    public void Open()
    {
        Host.LoadScene(GameMenuScene.Name);
        Host.Step(3);
    }

    public void Click(string path)
    {
        Host.Click(AdManager.CanvasName + "/" + path);
        Host.Step(2);
    }

    public void Dispose()
    {
        Input.PointerSource = null;
        SessionReset.Run();
    }
}
