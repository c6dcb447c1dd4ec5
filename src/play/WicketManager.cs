using System.Drawing;
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>The two sets of stumps, and the striker's stumps rectangle for the bowled test.</summary>
public sealed class WicketManager : Component
{
    public AnimationManager WicketIdleStrike = null!;
    public AnimationManager WicketBreakStrike = null!;
    public AnimationManager WicketIdleNonStrike = null!;

    // Field space, height included; x <= px < x + width and y <= py < y + height.
    public RectangleF WicketRect;

    public override void Start()
    {
        ResetWickets();
    }

    internal void ResetWickets()
    {
        WicketBreakStrike.Reset();
        WicketIdleStrike.PlayAnim(false);
        WicketIdleNonStrike.PlayAnim(false);
    }

    internal void StrikerWicketBreak()
    {
        WicketIdleStrike.Reset();
        WicketBreakStrike.PlayAnim(false);
    }
}
