using System.Numerics;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;

namespace RunChase.Play;

/// <summary>Builds the running panel (mini pitch, two icons, run button) and the five running figures.</summary>
internal static class RunningSceneBuilder
{
    public const string Atlas = "Figures/Runner";

    // Panel layout in canvas pixels (y up): the mini pitch bottom left, clear of the striker's crease;
    // the button at the bottom right.
    public static readonly Vector2 PanelCentre = new(250, 250);
    public static readonly Vector2 PanelSize = new(420, 120);
    public static readonly Vector2 ButtonCentre = new(900, 270);
    public static readonly Vector2 ButtonSize = new(200, 200);
    public static readonly Vector2 IconSize = new(36, 36);
    public const float PanelCrease = 160;

    // Running lanes: striker on the left (x -70), non-striker on the right (x 70).
    public static readonly Vector3 StrikerStart = new(-30, 100, 0);
    public static readonly Vector3 StrikerEndLeft = new(-70, 110, 0);
    public static readonly Vector3 StrikerEndRight = new(70, 110, 0);
    public static readonly Vector3 FarEndLeft = new(-70, 1190, 0);
    public static readonly Vector3 FarEndRight = new(70, 1190, 0);
    public static readonly Vector3 NonStrikerWaits = new(70, 1220, 0);

    public static RBTWControl Build(GamePlayController gpc, SceneObject controlsCanvas)
    {
        var obj = new SceneObject("RBTW", controlsCanvas);
        RectBox.Place(obj, PanelCentre, PanelSize);
        var panel = obj.AddComponent<UiImage>();
        panel.Sprite = Assets.LoadSprite("UI/Hud#rbtw_panel");
        panel.RaycastTarget = false;

        var rbtw = obj.AddComponent<RBTWControl>();
        BannerClearance.Attach(obj);
        rbtw.pitchLength = 2 * PanelCrease;
        rbtw.Batsman = Image(obj, "StrikerIcon", "UI/Hud#rbtw_striker", new Vector2(-PanelCrease, 0), IconSize);
        rbtw.Runner = Image(obj, "RunnerIcon", "UI/Hud#rbtw_runner", new Vector2(PanelCrease, 0), IconSize);

        // The button belongs to the panel so that hiding the control hides it too.
        rbtw.TakeRun = Assets.LoadSprite("UI/Hud#run_take");
        rbtw.CancelRun = Assets.LoadSprite("UI/Hud#run_cancel");
        rbtw.RunStatusButton = Image(obj, "RunButton", "UI/Hud#run_take", ButtonCentre - PanelCentre, ButtonSize);
        rbtw.RunStatusButton.RaycastTarget = true;
        rbtw.RunStatusButton.Obj.AddComponent<UiButton>().OnClick += rbtw.OnRunState;
        BuildRunPrompt(rbtw, obj);
        var auto = obj.AddComponent<AutoRunSingles>();
        auto.Control = rbtw;
        auto.Controller = gpc;
        auto.RingCentre = new Vector2(gpc.GroundOrigin.X, 2 * gpc.GroundOrigin.Y);
        auto.RingSize = MatchScene.InnerRingSize;

        var figures = new SceneObject("Runners", gpc.FieldGround);
        figures.AddComponent<RunnerFigures>().Control = rbtw;
        rbtw.RBTW_RunFront = FigureLoader.Load(figures, "RunFront", Atlas, "run_front", 0.07f);
        rbtw.RBTW_RunBack = FigureLoader.Load(figures, "RunBack", Atlas, "run_back", 0.07f);
        rbtw.RBTW_ReachFront = FigureLoader.Load(figures, "ReachFront", Atlas, "reach_front", 0.08f);
        rbtw.RBTW_ReachBack = FigureLoader.Load(figures, "ReachBack", Atlas, "reach_back", 0.08f);
        rbtw.RunnerStand = FigureLoader.Load(figures, "RunnerStand", Atlas, "stand", 0.15f);
        rbtw.RunnerStand.Obj.LocalPosition = NonStrikerWaits;

        rbtw.groundStrikerPosStart = StrikerStart;
        rbtw.groundStrikerPosL = StrikerEndLeft;
        rbtw.groundStrikerPosR = StrikerEndRight;
        rbtw.groundRunnerPosL = FarEndLeft;
        rbtw.groundRunnerPosR = FarEndRight;
        rbtw.ReachAnimOffset = 0;
        // Hidden until the bat strikes the ball.
        obj.SetActive(false);
        return rbtw;
    }

    // Two rings round the run button that swell and fade in turn while it offers a run.
    private static void BuildRunPrompt(RBTWControl rbtw, SceneObject panel)
    {
        var pulse = new SceneObject("RunPulse", rbtw.RunStatusButton.Obj);
        RectBox.Stretch(pulse);
        var emitter = pulse.AddComponent<BorderEmitter>();
        emitter.MaxScale = 1.45f;
        emitter.R1 = Ring(pulse, "R1");
        emitter.R2 = Ring(pulse, "R2");
        var prompt = panel.AddComponent<RunPrompt>();
        prompt.Control = rbtw;
        prompt.Pulse = pulse;
    }

    private static UiImage Ring(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        RectBox.Stretch(obj);
        var ring = obj.AddComponent<UiImage>();
        ring.Sprite = Assets.LoadSprite("UI/Common#ring");
        ring.Color = new Microsoft.Xna.Framework.Color(255, 214, 90);
        ring.RaycastTarget = false;
        return ring;
    }

    // A picture centred at an offset from the panel's middle.
    private static UiImage Image(SceneObject panel, string name, string sprite, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, panel);
        // Anchors and pivot keep their default, the middle.
        var box = obj.AddComponent<RectBox>();
        box.SizeDelta = size;
        box.AnchoredPosition = offset;
        var image = obj.AddComponent<UiImage>();
        image.Sprite = Assets.LoadSprite(sprite);
        image.RaycastTarget = false;
        return image;
    }
}
