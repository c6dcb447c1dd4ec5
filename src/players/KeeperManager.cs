using System.Collections;
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>
/// The wicket-keeper: idles, crouches as the bowler runs in, and takes a ball that passes the bat
/// with a normal or diving take started early enough for the gathering frame to meet the ball.
/// When the ball would pass wide of his gloves he shuffles across to its line before the take; a
/// struck ball calls the take off.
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

    // A ball this close to the middle of the gloves is in them (gloves and ball half-widths).
    public const float GloveCatchRadius = 20;

    // Seconds the figure takes to come across for the return once the ball is struck.
    public const float ComeAcrossTime = 0.6f;

    public AnimationManager KeeperIdle = null!;
    public AnimationManager KeeperSit = null!;
    public AnimationManager KeeperKeepNormal = null!;
    public AnimationManager KeeperKeepJump = null!;

    /// <summary>How far to the side of the figure the gloves are on the gathering frame of the normal take and of the dive.</summary>
    public float NormalGloveReach;
    public float DiveGloveReach;
    private AnimationManager currentKeeperAnim = null!;
    private _KEEPER_ANIM_STATE curState;
    private bool animFlipped;
    private AnimationManager[] figures = [];
    private float homeX;
    private float takeX;

    internal _KEEPER_ANIM_STATE State => curState;

    /// <summary>Where and when (seconds from release) the last delivery was predicted to reach the keeper.</summary>
    internal (Vector3 Pos, float Time) PlannedTake { get; private set; }

    internal AnimationManager CurrentAnim => currentKeeperAnim;

    /// <summary>Where the figure stands across the field now, and where he stands between balls.</summary>
    internal float FigureX => KeeperIdle.Obj.LocalPosition.X;

    internal float HomeX => homeX;

    protected override void Start()
    {
        figures = [KeeperIdle, KeeperSit, KeeperKeepNormal, KeeperKeepJump];
        foreach (var anim in figures)
        {
            anim.Init(TeamData.BowlingTeamColor, TeamData.BowlingTeamMaterial, null, null, null);
        }
        animFlipped = false;
        homeX = FigureX;
        takeX = homeX;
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
        float startIn = reachTime - lead;
        takeX = homeX + StepAcross(pos.X, take, mirrored);
        if (takeX != FigureX)
        {
            StartRoutine(MoveFigure(takeX, startIn));
        }
        StartRoutine(TriggerKeeperKeep(startIn, take, mirrored));
    }

    /// <summary>
    /// The ball has been struck: a take still waiting is called off and the keeper comes across to
    /// where the return will be thrown, his gloves at <see cref="GetKeeperOffset"/>. A take
    /// already under way plays on.
    /// </summary>
    internal void BallStruck()
    {
        if (curState == _KEEPER_ANIM_STATE.KEEP_NORMAL || curState == _KEEPER_ANIM_STATE.KEEP_JUMP)
        {
            return;
        }
        StopAllRoutines();
        takeX = GetKeeperOffset();
        if (FigureX != takeX)
        {
            StartRoutine(MoveFigure(takeX, ComeAcrossTime));
        }
    }

    /// <summary>
    /// How far the figure steps across so that the ball ends within <see cref="GloveCatchRadius"/>
    /// of his gloves on the take's gathering frame; 0 when it already does.
    /// </summary>
    private float StepAcross(float x, _KEEPER_ANIM_STATE take, bool mirrored)
    {
        float reach = take == _KEEPER_ANIM_STATE.KEEP_JUMP ? DiveGloveReach : NormalGloveReach;
        float off = x - (homeX + (mirrored ? -reach : reach));
        return off - Math.Clamp(off, -GloveCatchRadius, GloveCatchRadius);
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
        takeX = homeX;
        SetFigureX(homeX);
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
        SetFigureX(takeX);
        currentKeeperAnim.Reset();
        currentKeeperAnim = keepState == _KEEPER_ANIM_STATE.KEEP_JUMP ? KeeperKeepJump : KeeperKeepNormal;
        currentKeeperAnim.PlayAnim(false);
        animFlipped = isFlip;
        SetFlip(currentKeeperAnim, isFlip);
        curState = keepState;
    }

    /// <summary>Slides the figure across to <paramref name="x"/> over the given seconds of game time, easing in and out.</summary>
    private IEnumerator MoveFigure(float x, float seconds)
    {
        float from = FigureX;
        double start = Time.NowDouble;
        while (true)
        {
            float k = seconds > 0 ? Math.Clamp((float)(Time.NowDouble - start) / seconds, 0, 1) : 1;
            SetFigureX(from + ((x - from) * k * k * (3 - (2 * k))));
            if (k >= 1)
            {
                yield break;
            }
            yield return null;
        }
    }

    private void SetFigureX(float x)
    {
        foreach (var anim in figures)
        {
            var p = anim.Obj.LocalPosition;
            anim.Obj.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }

    private static void SetFlip(AnimationManager anim, bool flip)
    {
        var s = anim.Obj.LocalScale;
        s.X = flip ? -MathF.Abs(s.X) : MathF.Abs(s.X);
        anim.Obj.LocalScale = s;
    }
}
