using System.Collections;
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>
/// The menu scene "GameMenu": home, quick challenge, tournament selection and details, the
/// challenge end screen, the power-up popups and the loading panel, under one canvas.
/// </summary>
public static class GameMenuScene
{
    public const string Name = "GameMenu";
    public const int BuildIndex = 2;

    public static void Register() => Scenes.Register(Name, BuildIndex, BuildInPieces);

    /// <summary>Builds the whole scene at once.</summary>
    public static void Build()
    {
        foreach (var _ in BuildInPieces())
        {
        }
    }

    /// <summary>Builds the scene a screen at a time: a staged load may let frames pass between them.</summary>
    public static IEnumerable BuildInPieces()
    {
        // Popups opened by the ads look for the scene's root canvas by this name.
        var canvas = new SceneObject(AdManager.CanvasName, null);
        canvas.AddComponent<Canvas>();
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");
        bg.RaycastTarget = false;
        UiKit.Image("Shade", canvas, new Vector2(540f, 960f), new Vector2(1080f, 1920f), "UI/Menus#shade");

        var menu = new SceneObject("MenuController", null).AddComponent<MenuController>();
        menu.HomeScreen = HomeScreenLayout.Build(canvas, menu);
        yield return null;
        menu.QuickChallenge = QcSelectLayout.Build(canvas);
        yield return null;
        menu.TournamentSelect = TournamentSelectLayout.Build(canvas);
        yield return null;
        menu.TournamentDetail = TournamentDetailLayout.Build(canvas);
        yield return null;
        menu.ChallengeResult = ChallengeEndLayout.Build(canvas);
        yield return null;
        menu.PW_Inventory = PowerUpPopupsLayout.Inventory(canvas);
        menu.RewardAdPop = PowerUpPopupsLayout.RewardOffer(canvas, menu.HomeScreen.Obj.FindChild("BtnFreePowerUp"));
        (menu.RewardResultIcon, menu.RewardResultName) = PowerUpPopupsLayout.Grant(canvas, menu);
        menu.LoadingTimeInfo = LoadingScreen.BuildWaitPanel(canvas);
    }
}
