/*
 * Lays out the front menu in code: canvas, background and title first, then the buttons, whose
 * handlers belong to a MainMenuPanel on the same canvas. Register hands Build to Scenes under the
 * scene's name and index, and Build makes new objects whenever it runs. The panel keeps the
 * references set here, including those of the hidden copied notice.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The front menu scene: the title, a breathing play button and a row of share, rate, privacy and settings, then exit.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const int BuildIndex = 1;

    private const float IconSize = 168f;
    private const float IconRowY = 560f;
    /// <summary>
    /// Column centres 210 apart, symmetrical about x = 540, where the title and play button are
    /// centred.
    /// </summary>
    private static readonly float[] IconX = [225f, 435f, 645f, 855f];

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        var canvas = new SceneObject(AdManager.CanvasName, null);
        canvas.AddComponent<Canvas>();
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");
        bg.RaycastTarget = false;
        UiKit.NativeImage("Title", canvas, new Vector2(540f, 1440f), "UI/Common#title_logo", 1.2f);
        UiKit.Text("Tagline", canvas, new Vector2(540f, 1190f), new Vector2(900f, 80f), "Every match a run chase", 46f, Color.White);

        // Added before the buttons because each needs a handler bound to this instance.
        var panel = canvas.AddComponent<MainMenuPanel>();
        panel.playButton = UiKit.Button("Play", canvas, new Vector2(540f, 880f), new Vector2(560f, 190f), "UI/Common#button_green", "PLAY",
            panel.OnPlay, 78f);
        UiEffects.Breathe(panel.playButton.Obj);

        panel.shareButton = Icon(canvas, "Share", 0, "icon_share", panel.OnShare);
        panel.rateButton = Icon(canvas, "Rate", 1, "icon_rate", panel.OnRate);
        panel.policyButton = Icon(canvas, "Privacy", 2, "icon_privacy", panel.OnPolicy);
        panel.settingsButton = Icon(canvas, "Settings", 3, "icon_settings", panel.OnSettings);
        panel.exitButton = UiKit.Button("Exit", canvas, new Vector2(540f, 200f), new Vector2(330f, 120f), "UI/Common#button_red", "EXIT",
            panel.OnExit, 50f);

        (panel.copiedNotice, panel.copiedLabel) = CopiedNotice(canvas);
    }

    /// <summary>
    /// The name is also the caption the player reads, so renaming an icon changes the screen. A
    /// column outside 0 to 3 throws at the IconX lookup.
    /// </summary>
    private static UiButton Icon(SceneObject canvas, string name, int column, string sprite, Action onClick)
    {
        var at = new Vector2(IconX[column], IconRowY);
        var button = UiKit.Button(name, canvas, at, new Vector2(IconSize, IconSize), "UI/Common#" + sprite, null, onClick);
        // The caption's centre lies 168 / 2 + 42 = 126 below the icon's, at y = 560 - 126 = 434.
        UiKit.Text(name + "Caption", canvas, at - new Vector2(0f, IconSize * 0.5f + 42f), new Vector2(220f, 60f), name, 38f);
        return button;
    }

    private static (CanvasGroup, UiText) CopiedNotice(SceneObject canvas)
    {
        var notice = UiKit.Node("CopiedNotice", canvas, new Vector2(540f, 345f), new Vector2(420f, 110f));
        var group = notice.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        var pill = UiKit.Fill("Pill", notice).AddComponent<UiImage>();
        pill.Sprite = Assets.LoadSprite("UI/Common#panel_dark");
        pill.Color = new Color(255, 255, 255, 235);
        pill.RaycastTarget = false;
        // (210, 55) is half of the notice's 420 by 110, so a resized notice needs a new label
        // position.
        var label = UiKit.Text("Label", notice, new Vector2(210f, 55f), new Vector2(400f, 100f), MainMenuPanel.CopiedText, 52f, UiKit.Gold);
        notice.SetActive(false);
        return (group, label);
    }
}
