using RunChase.Platform;
using RunChase.Play;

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

    public SHOT_TYPE ShotTypeSelection => curShotType;

    /// <summary>Creates the batting controls on the controls canvas and links them to the controller.</summary>
    public static BattingControl Build(GamePlayController gpc, SceneObject controlsCanvas)
    {
        var obj = new SceneObject("BattingControl", controlsCanvas);
        var control = obj.AddComponent<BattingControl>();
        gpc.BattingUI = control;
        return control;
    }

    public void SetShotButtonStateSwitch()
    {
    }

    public void SetUIControlState(bool visible)
    {
    }

    internal void PlayShot(float degree)
    {
    }

    internal void Reset()
    {
    }
}
