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
    public RectangleF WicketRect;

    internal void ResetWickets()
    {
    }

    internal void StrikerWicketBreak()
    {
    }
}
