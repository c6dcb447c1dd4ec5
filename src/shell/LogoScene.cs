using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The logo scene, after the splash: the game's logo over the stadium while the earlier edition's
/// saved data is brought over, then the menus. It sits after the match scene in build order, so
/// the main menu keeps position 1.
/// </summary>
public static class LogoScene
{
    public const string Name = "Logo";
    public const int BuildIndex = 5;

    /// <summary>Shows the import log on screen (the game was started with --log).</summary>
    public static bool ShowDebugPref;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        var canvas = new SceneObject(AdManager.CanvasName, null);
        canvas.AddComponent<Canvas>();
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");
        bg.RaycastTarget = false;

        var logo = UiKit.Fill("LogoScreen", canvas);
        UiKit.NativeImage("Logo", logo, new Vector2(540f, 1100f), "UI/Common#title_logo", 1.3f);
        UiKit.Text("Tagline", logo, new Vector2(540f, 830f), new Vector2(900f, 80f), "Every match a run chase", 48f, UiKit.Soft);

        var debug = UiKit.Text("DebugPref", canvas, new Vector2(540f, 1560f), new Vector2(1000f, 700f), "", 24f, Color.White, TextAlign.TopLeft);
        debug.Obj.SetActive(ShowDebugPref);

        var controller = canvas.AddComponent<LogoSplashController>();
        controller.LogoScreen = logo;
        controller.DebugPref = debug;
        canvas.AddComponent<PushNotificationSetup>();
    }
}
