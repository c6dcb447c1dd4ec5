using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>
/// The menu scene "GameMenu" in a simple form: the last match's result and a button that starts
/// another quick challenge.
/// </summary>
public static class GameMenuScene
{
    public const string Name = "GameMenu";
    public const int BuildIndex = 2;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        var canvas = new SceneObject("MenuCanvas", null);
        canvas.AddComponent<Canvas>();
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");

        var root = UiKit.Fill("Menu", canvas);
        root.SetActive(false);
        var menu = root.AddComponent<StandInMenu>();
        UiKit.NativeImage("Title", root, new Vector2(540f, 1690f), "UI/Common#title_logo", 0.7f);
        var panel = UiKit.Image("ResultPanel", root, new Vector2(540f, 1060f), new Vector2(920f, 700f), "UI/Common#panel_dark");
        menu.ResultPanel = panel.Obj;
        menu.Heading = UiKit.Image("Heading", panel.Obj, new Vector2(460f, 580f), new Vector2(760f, 200f), null);
        menu.HeadingText = UiKit.Text("HeadingText", panel.Obj, new Vector2(460f, 580f), new Vector2(860f, 120f), "", 72f, UiKit.Gold);
        menu.Teams = UiKit.Text("Teams", panel.Obj, new Vector2(460f, 420f), new Vector2(860f, 80f), "", 56f);
        menu.Score = UiKit.Text("Score", panel.Obj, new Vector2(460f, 320f), new Vector2(860f, 80f), "", 50f, UiKit.Gold);
        menu.Detail = UiKit.Text("Detail", panel.Obj, new Vector2(460f, 170f), new Vector2(860f, 160f), "", 42f);
        menu.Welcome = UiKit.Text("Welcome", root, new Vector2(540f, 1060f), new Vector2(900f, 300f),
            "Chase down a target against the computer's bowlers.", 50f);
        UiKit.Button("PlayAnother", root, new Vector2(540f, 480f), new Vector2(760f, 150f), "UI/Common#button_green",
            "PLAY A QUICK CHALLENGE", menu.OnPlayAnother, 52f);
        menu.Loading = LoadingScreen.BuildWaitPanel(canvas);
        root.SetActive(true);
    }
}
