using System.Numerics;
using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>A plain title scene: the game's name and a play button that fades to the menus.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const int BuildIndex = 1;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        var canvas = new SceneObject("MainCanvas", null);
        canvas.AddComponent<Canvas>();
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");
        UiKit.NativeImage("Title", canvas, new Vector2(540f, 1300f), "UI/Common#title_logo");
        UiKit.Button("Play", canvas, new Vector2(540f, 700f), new Vector2(460f, 150f), "UI/Common#button_green", "PLAY",
            () => SceneFader.PlayTransition(1f, GameMenuScene.Name, 0), 64f);
    }
}
