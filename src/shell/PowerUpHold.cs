using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Shell;

/// <summary>
/// Tap and hold on a power-up icon: after a moment the tip card explains it until the finger
/// lifts. A hold is not a tap: <see cref="Held"/> tells the icon's own tap to do nothing.
/// </summary>
public sealed class PowerUpHold : Component, IPointerDownHandler, IPointerUpHandler
{
    // How long a press must last to count as a hold (seconds).
    internal const float HoldTime = 0.4f;

    public PowerUpTip? Tip;
    public PW_ID Kind = PW_ID.NONE;
    private bool pressed;
    private float heldFor;

    /// <summary>The last press was a hold (the tip showed): its tap is not a tap.</summary>
    public bool Held { get; private set; }

    public static PowerUpHold Attach(SceneObject icon, PowerUpTip tip, PW_ID kind)
    {
        var hold = icon.AddComponent<PowerUpHold>();
        hold.Tip = tip;
        hold.Kind = kind;
        return hold;
    }

    public void OnPointerDown(PointerEvent e)
    {
        pressed = true;
        Held = false;
        heldFor = 0f;
    }

    public void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        Tip?.Hide();
    }

    protected override void Update()
    {
        if (!pressed || Held)
        {
            return;
        }
        heldFor += Time.UnscaledDeltaTime;
        if (heldFor >= HoldTime)
        {
            Held = true;
            Tip?.Show(Kind);
        }
    }

    protected override void OnDisable()
    {
        pressed = false;
        Tip?.Hide();
    }
}
