using System.Numerics;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The wicket-keeper: idles, crouches for the run-up and takes a ball that passes the bat.</summary>
public sealed class KeeperManager : Component
{
    public enum _KEEPER_ANIM_STATE
    {
        IDLE = 0,
        KEEP_NORMAL = 1,
        KEEP_JUMP = 2,
        SIT_DOWN = 3,
    }

    public AnimationManager KeeperIdle = null!;
    public AnimationManager KeeperSit = null!;
    public AnimationManager KeeperKeepNormal = null!;
    public AnimationManager KeeperKeepJump = null!;
    private AnimationManager currentKeeperAnim = null!;
    private _KEEPER_ANIM_STATE curState;
    private bool animFlipped;

    internal void KeeperReady()
    {
    }

    internal void SetKeepBall(Vector3 pos, float reachTime)
    {
    }

    internal float GetKeeperOffset()
    {
        return 0f;
    }

    internal void Reset()
    {
    }
}
