using System.Numerics;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

namespace RunChase.Players;

/// <summary>The batting panel: the selected shot type, its button, and the reset before each ball.</summary>
public sealed class BattingControl : Component
{
    public enum SHOT_TYPE
    {
        LOFTED = 0,
        GROUNDED = 1,
        DEFENSIVE = 2,
    }

    private SHOT_TYPE curShotType = SHOT_TYPE.LOFTED;
    public UiButton ShotTypeButton = null!;
    public Sprite? LoftSprite;
    public Sprite? GroundSprite;
    public Sprite? DefenseSprite;
    public SwipeControl SwipwBatting = null!;
    public MovementControl MoveBatsman = null!;
    public RBTWControl Rbtw = null!;

    // Says what the button does: the type now and the one a tap gives.
    public UiText? ShotTypeHint;

    private GamePlayController? gpc;

    public SHOT_TYPE ShotTypeSelection => curShotType;

    // Shot type button, bottom right above the footer (canvas pixels, y up).
    internal static readonly Vector2 ShotButtonCentre = new(960f, 470f);
    internal static readonly Vector2 ShotButtonSize = new(170f, 170f);

    /// <summary>Creates the batting controls on the controls canvas and links them to the controller.</summary>
    public static BattingControl Build(GamePlayController gpc, SceneObject controlsCanvas)
    {
        var obj = new SceneObject("BattingControl", controlsCanvas);
        var control = obj.AddComponent<BattingControl>();
        control.gpc = gpc;
        control.LoftSprite = Assets.LoadSprite("UI/Hud#shot_lofted");
        control.GroundSprite = Assets.LoadSprite("UI/Hud#shot_grounded");
        control.DefenseSprite = Assets.LoadSprite("UI/Hud#shot_defensive");

        var button = new SceneObject("ShotTypeButton", obj);
        RectBox.Place(button, ShotButtonCentre, ShotButtonSize);
        button.AddComponent<UiImage>().Sprite = control.LoftSprite;
        control.ShotTypeButton = button.AddComponent<UiButton>();
        control.ShotTypeButton.OnClick += control.SetShotButtonStateSwitch;
        control.ShotTypeHint = BuildHint(button);
        control.ShowShotTypeSprite();
        button.SetActive(false);

        control.SwipwBatting = SwipeControl.Build(gpc, control, obj);
        control.MoveBatsman = MovementControl.Build(gpc, obj);
        TimingHelp.Build(gpc, controlsCanvas);
        gpc.BattingUI = control;
        return control;
    }

    // A dark strip under the button, hidden with it; it never takes taps.
    private static UiText BuildHint(SceneObject button)
    {
        var strip = UiKit.Image("ShotTypeHint", button, new Vector2(-10f, -40f), new Vector2(420f, 54f), "UI/Common#panel_dark");
        return UiKit.Text("Text", strip.Obj, new Vector2(210f, 27f), new Vector2(400f, 50f), "", 28f, UiKit.Gold);
    }

    /// <summary>"LOFTED ▸ tap for DEFENSIVE": the type in play and the one the next tap selects.</summary>
    internal static string HintText(SHOT_TYPE type) => type + " \u25B8 tap for " + Next(type);

    private static SHOT_TYPE Next(SHOT_TYPE type) => type switch
    {
        SHOT_TYPE.LOFTED => SHOT_TYPE.DEFENSIVE,
        SHOT_TYPE.DEFENSIVE => SHOT_TYPE.GROUNDED,
        _ => SHOT_TYPE.LOFTED,
    };

    protected override void Start()
    {
        SwipwBatting?.Reset();
        Rbtw?.Obj.SetActive(false);
    }

    /// <summary>The shot type button: lofted, then defensive, then grounded, then lofted again.</summary>
    public void SetShotButtonStateSwitch()
    {
        curShotType = Next(curShotType);
        ShowShotTypeSprite();
    }

    public void SetUIControlState(bool visible)
    {
        ShotTypeButton.Obj.SetActive(visible);
    }

    internal void PlayShot(float degree)
    {
        Controller?.Batsman.PlayShotAnim(curShotType, degree);
    }

    internal void Reset()
    {
        SetUIControlState(true);
        Rbtw?.Reset();
        MoveBatsman.Reset();
    }

    private void ShowShotTypeSprite()
    {
        UiKit.SetText(ShotTypeHint, HintText(curShotType));
        var image = ShotTypeButton?.Obj.GetComponent<UiImage>();
        if (image != null)
        {
            image.Sprite = curShotType switch
            {
                SHOT_TYPE.LOFTED => LoftSprite,
                SHOT_TYPE.GROUNDED => GroundSprite,
                _ => DefenseSprite,
            };
        }
    }

    private GamePlayController? Controller => gpc;
}
