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
    public Rect WicketRect;

    /// <summary>Whether a field point (height added to y) lies in the stumps; right and top edges are outside.</summary>
    internal bool StumpsContain(float px, float py)
    {
        var r = WicketRect;
        return px >= r.X && px < r.X + r.Width && py >= r.Y && py < r.Y + r.Height;
    }

    protected override void Start()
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
