using System.Collections;
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>
/// The wicket-keeper: idles, crouches as the bowler runs in, and takes a ball that passes the bat
/// with a normal or diving take started early enough for the gathering frame to meet the ball.
/// </summary>
public sealed class KeeperManager : Component
{
    public enum _KEEPER_ANIM_STATE
    {
        IDLE = 0,
        KEEP_NORMAL = 1,
        KEEP_JUMP = 2,
        SIT_DOWN = 3,
    }

    // Frames on which the gloves close, for the normal and the diving take.
    public const int NormalGatherFrame = 3;
    public const int JumpGatherFrame = 4;

    public AnimationManager KeeperIdle = null!;
    public AnimationManager KeeperSit = null!;
    public AnimationManager KeeperKeepNormal = null!;
    public AnimationManager KeeperKeepJump = null!;
    private AnimationManager currentKeeperAnim = null!;
    private _KEEPER_ANIM_STATE curState;
    private bool animFlipped;

    internal _KEEPER_ANIM_STATE State => curState;

    /// <summary>Where and when (seconds from release) the last delivery was predicted to reach the keeper.</summary>
    internal (Vector3 Pos, float Time) PlannedTake { get; private set; }

    internal AnimationManager CurrentAnim => currentKeeperAnim;

    protected override void Start()
    {
        var color = TeamData.BowlingTeamColor;
        var material = TeamData.BowlingTeamMaterial;
        KeeperIdle.Init(color, material, null, null, null);
        KeeperSit.Init(color, material, null, null, null);
        KeeperKeepNormal.Init(color, material, null, null, null);
        KeeperKeepJump.Init(color, material, null, null, null);
        animFlipped = false;
        currentKeeperAnim = KeeperIdle;
        curState = _KEEPER_ANIM_STATE.IDLE;
        KeeperIdle.PlayAnim(false);
    }

    internal void KeeperReady()
    {
        currentKeeperAnim.Reset();
        currentKeeperAnim = KeeperSit;
        KeeperSit.PlayAnim(false);
        curState = _KEEPER_ANIM_STATE.SIT_DOWN;
    }

    internal void SetKeepBall(Vector3 pos, float reachTime)
    {
        PlannedTake = (pos, reachTime);
        _KEEPER_ANIM_STATE take;
        float lead;
        if (pos.X > -40 && pos.X < 120)
        {
            take = _KEEPER_ANIM_STATE.KEEP_NORMAL;
            lead = KeeperKeepNormal.GetTimeTillFrame(NormalGatherFrame);
        }
        else
        {
            take = _KEEPER_ANIM_STATE.KEEP_JUMP;
            lead = KeeperKeepJump.GetTimeTillFrame(JumpGatherFrame);
        }
        bool mirrored = pos.X < 64;
        StartRoutine(TriggerKeeperKeep(reachTime - lead, take, mirrored));
    }

    internal float GetKeeperOffset()
    {
        return curState switch
        {
            _KEEPER_ANIM_STATE.KEEP_NORMAL => animFlipped ? 40 : 110,
            _KEEPER_ANIM_STATE.KEEP_JUMP => animFlipped ? -40 : 170,
            _ => 0,
        };
    }

    internal void Reset()
    {
        // A take still waiting from the last delivery must not fire into the next ball.
        StopAllRoutines();
        animFlipped = false;
        currentKeeperAnim.Reset();
        SetFlip(currentKeeperAnim, false);
        currentKeeperAnim = KeeperIdle;
        KeeperIdle.PlayAnim(false);
        curState = _KEEPER_ANIM_STATE.IDLE;
    }

    private IEnumerator TriggerKeeperKeep(float t, _KEEPER_ANIM_STATE keepState, bool isFlip)
    {
        if (t > 0)
        {
            yield return Wait.Seconds(t);
        }
        else
        {
            yield return null;
        }
        if (keepState == _KEEPER_ANIM_STATE.KEEP_JUMP || keepState == _KEEPER_ANIM_STATE.KEEP_NORMAL)
        {
            currentKeeperAnim.Reset();
            currentKeeperAnim = keepState == _KEEPER_ANIM_STATE.KEEP_JUMP ? KeeperKeepJump : KeeperKeepNormal;
            currentKeeperAnim.PlayAnim(false);
        }
        animFlipped = isFlip;
        SetFlip(currentKeeperAnim, isFlip);
        curState = keepState;
    }

    private static void SetFlip(AnimationManager anim, bool flip)
    {
        var s = anim.Obj.LocalScale;
        s.X = flip ? -MathF.Abs(s.X) : MathF.Abs(s.X);
        anim.Obj.LocalScale = s;
    }
}
