using System.Collections;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Changes scenes behind a black fade: darken, load, hold, brighten over the new scene.</summary>
public sealed class SceneFader : Component
{
    public const int FaderSortingOrder = 20;
    private const float HoldBlack = 0.25f;

    private static SceneObject? canvasObject;
    private SceneObject? overlay;
    private SceneObject? ownCanvas;

    /// <summary>The canvas of the most recently made fader.</summary>
    internal static SceneObject? CanvasObject => canvasObject;

    /// <summary>A fade has brightened over its new scene at least once in this process.</summary>
    public static bool FadedInOnce { get; private set; }

    /// <summary>A transition is under way (its canvas is still up).</summary>
    public static bool IsFading => canvasObject != null && !canvasObject.IsDestroyed;

    protected override void Awake()
    {
        ownCanvas = new SceneObject("SceneFaderObject", null);
        var canvas = ownCanvas.AddComponent<Canvas>();
        canvas.SortingOrder = FaderSortingOrder;
        canvas.BlocksPointer = true;
        canvasObject = ownCanvas;
        AdManager.GetInstance().HideBanner();
        SceneObject.KeepAcrossLoads(ownCanvas);
    }

    /// <summary>Fades to black, loads <paramref name="sceneName"/> (or build index <paramref name="sceneIndex"/>), fades back.</summary>
    public static SceneFader PlayTransition(float duration, string? sceneName, int sceneIndex)
    {
        var obj = new SceneObject("SceneFader", null);
        var fader = obj.AddComponent<SceneFader>();
        fader.StartRoutine(fader.IEStartFading(duration, sceneName, sceneIndex, Color.Black));
        obj.SetParent(canvasObject);
        obj.SetAsLastSibling();
        return fader;
    }

    public static void LoadNextScene(string sceneName) => Scenes.LoadAsync(sceneName);

    public static void LoadPreviousScene()
    {
        Scenes.LoadAsync(Scenes.ActiveBuildIndex - 1);
        GlobalVariables.isGoingBack = false;
    }

    // The scene to go to: the one before the active one when going back, else by name or index.
    private static SceneLoad Preload(string? sceneName, int sceneIndex)
    {
        if (GlobalVariables.isGoingBack)
        {
            GlobalVariables.isGoingBack = false;
            return Scenes.Preload(Scenes.ActiveBuildIndex - 1);
        }
        return string.IsNullOrEmpty(sceneName) ? Scenes.Preload(sceneIndex) : Scenes.Preload(sceneName);
    }

    private IEnumerator IEStartFading(float duration, string? sceneName, int sceneIndex, Color fadeColour)
    {
        float half = duration * 0.5f;
        var canvas = ownCanvas!;
        overlay = new SceneObject("Overlay", canvas);
        overlay.SiblingIndex = 0;
        RectBox.Stretch(overlay);
        var image = overlay.AddComponent<UiImage>();
        image.Color = new Color(0, 0, 0, 0);
        image.RaycastTarget = true;
        image.Alpha = 0f;

        // The next scene is built while the screen darkens (where the host builds scenes aside)
        // and comes in once the screen is black.
        var load = Preload(sceneName, sceneIndex);
        Tween.Fade(image, 1f, half, Ease.Linear);
        yield return Wait.Seconds(half);
        load.AllowActivation = true;

        image.Color = fadeColour;
        image.Alpha = 1f;
        yield return Wait.Seconds(HoldBlack);
        if (!load.IsDone)
        {
            // A scene still building keeps the screen black until it is in.
            yield return Wait.Until(() => load.IsDone);
        }

        Tween.Fade(image, 0f, half, Ease.Linear);
        yield return Wait.Seconds(half);

        FadedInOnce = true;
        SceneObject.Destroy(canvas);
    }
}
