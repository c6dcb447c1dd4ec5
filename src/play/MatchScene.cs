using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;

namespace RunChase.Play;

/// <summary>Builds the match scene "Game" in code: canvases, the field and its figures, then the other builders.</summary>
public static class MatchScene
{
    public const string Name = "Game";
    public const int BuildIndex = 3;

    public static void Register()
    {
        Scenes.Register(Name, BuildIndex, Build);
    }

    public static void Build()
    {
        var fieldCanvas = new SceneObject("FieldCanvas", null);
        fieldCanvas.AddComponent<Canvas>().SortingOrder = 0;
        var fieldGround = new SceneObject("FieldGround", fieldCanvas);
        fieldGround.AddComponent<DepthSort>();

        var hudCanvas = MakeCanvas("HudCanvas", 5);
        var controlsCanvas = MakeCanvas("ControlsCanvas", 10);
        var pauseCanvas = MakeCanvas("PauseCanvas", 12);
        var introCanvas = MakeCanvas("IntroCanvas", 14);

        var gpcObj = new SceneObject("GamePlayController", null);
        var gpc = gpcObj.AddComponent<GamePlayController>();
        gpc.FieldGround = fieldGround;

        gpc.Bowler = new SceneObject("Bowler", fieldGround).AddComponent<BowlerManager>();
        gpc.Keeper = new SceneObject("Keeper", fieldGround).AddComponent<KeeperManager>();
        gpc.Wickets = new SceneObject("Wickets", fieldGround).AddComponent<WicketManager>();
        gpc.Umpire = new SceneObject("Umpire", fieldGround).AddComponent<UmpireManager>();
        var pitch = new SceneObject("PitchPoint", fieldGround).AddComponent<PitchPoint>();
        gpc.Ball = new SceneObject("BallDynamics", fieldGround).AddComponent<BallDynamics>();
        gpc.Ball.pitchPoint = pitch;

        BatsmanManager.Build(gpc);
        BattingControl.Build(gpc, controlsCanvas);
        gpc.BattingUI.Rbtw = RBTWControl.Build(gpc, controlsCanvas);
        FielderManager.Build(gpc);
        HUDManager.Build(gpc, hudCanvas, pauseCanvas);
        LoadingScreen.Build(gpc, introCanvas);
    }

    private static SceneObject MakeCanvas(string name, int order)
    {
        var obj = new SceneObject(name, null);
        obj.AddComponent<Canvas>().SortingOrder = order;
        return obj;
    }
}
