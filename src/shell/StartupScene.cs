using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The start-up scene, first in build order: the splash, which fetches the ad configuration and
/// then goes on to the logo scene. A command-line mode may start something else instead.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const int BuildIndex = 0;

    /// <summary>Runs as the scene starts, ahead of everything else (a computer player, a scripted pointer).</summary>
    public static Action? Prepare;

    /// <summary>A mode's own start in place of the splash (for example straight into a match); null for the splash.</summary>
    public static Action? Next;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        // The configuration, ad and sound services exist before the splash starts (the sounds
        // load here, in the launch, instead of in the frame of the first scene that plays one).
        AdManager.GetInstance();
        SoundHelper.GetInstance();
        var canvas = new SceneObject(AdManager.CanvasName, null);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<StartupRunner>();
        if (Next != null)
        {
            return;
        }
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Startup#splash_bg");
        bg.RaycastTarget = false;
        UiKit.NativeImage("Emblem", canvas, new Vector2(540f, 1100f), "UI/Startup#emblem", 1.25f);
        var panel = UiKit.Fill("Loading", canvas);
        var loading = panel.AddComponent<LoadingRotator>();
        loading.RotaeImage = UiKit.Image("Spinner", panel, new Vector2(540f, 560f), new Vector2(120f, 120f), "UI/Common#loading_circle");
        // Left-aligned from where the centred word starts, so the growing dots do not shift it.
        loading.LoadingText = UiKit.Text("LoadingText", panel, new Vector2(705f, 430f), new Vector2(500f, 80f), "Loading", 44f, UiKit.Soft, TextAlign.Left);
        var splash = canvas.AddComponent<SplashScreenScript>();
        splash.sceneToLoad = LogoScene.Name;
        splash.LoadingPanel = panel;
    }
}
