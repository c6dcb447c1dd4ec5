using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>
/// One fielder: stands at his place, runs where the field manager sends him, and on reaching the ball
/// catches it (not yet bounced) or picks it up and throws it to the keeper.
/// </summary>
public sealed class Fielder : Component, AnimEventListener
{
    private int fielderId;
    public FielderActionAnim RunAction = null!;
    public FielderActionAnim CatchAction = null!;
    public FielderActionAnim PickUpAction = null!;
    public FielderActionAnim ThrowAction = null!;
    public FielderActionAnim IdleAnimations = null!;
    private AnimationManager? curAnimation;
    private _FIELDER_ANIM_TYPE curAnimState;
    private _DIRECTION_ID curDirection;
    private bool isAnimFlipped;
    private Vector2 speed;
    private Vector3 targetRun;
    private int stepsToBall;
    private long ballDownSince;
    private bool started;

    public Fielder()
    {
        fielderId = -1;
        speed = Vector2.Zero;
        isAnimFlipped = false;
    }

    public int FielderIndex => fielderId;

    internal _FIELDER_ANIM_TYPE State => curAnimState;

    internal _DIRECTION_ID Direction => curDirection;

    internal bool Flipped => isAnimFlipped;

    internal Vector2 Speed => speed;

    internal Vector3 TargetRun => targetRun;

    internal AnimationManager? CurrentAnimation => curAnimation;

    private static GamePlayController Gpc => GamePlayController.GetInstance();

    private Vector2 Here => new(Obj.LocalPosition.X, Obj.LocalPosition.Y);

    protected override void Start()
    {
        curAnimation ??= IdleAnimations[(int)_DIRECTION_ID.BACK];
        foreach (var anim in IdleAnimations.AnimationList)
        {
            anim?.Init(TeamData.BowlingTeamColor, TeamData.BowlingTeamMaterial, this, null, null);
        }
        started = true;
        curAnimation.Reset();
        curAnimation.PlayAnim(false);
    }

    internal void Init(int id)
    {
        fielderId = id;
    }

    /// <summary>An idle animation built after Start is readied as Start readies those built before it.</summary>
    internal void ReadyIdle(AnimationManager anim)
    {
        if (started)
        {
            anim.Init(TeamData.BowlingTeamColor, TeamData.BowlingTeamMaterial, this, null, null);
        }
    }

    /// <summary>Enters a state at <paramref name="pos"/>, facing <paramref name="endPoint"/>, moving by <paramref name="spd"/> per fixed step.</summary>
    internal void SetFielderStateAnim(_FIELDER_ANIM_TYPE state, Vector2 pos, Vector2 endPoint, Vector2 spd)
    {
        curAnimState = state;
        speed = spd;
        Obj.LocalPosition = new Vector3(pos, 0);
        if (state == _FIELDER_ANIM_TYPE.RUNNING)
        {
            ballDownSince = -1;
        }
        if (Vector2.Distance(pos, endPoint) > 0)
        {
            if (state == _FIELDER_ANIM_TYPE.RUNNING)
            {
                targetRun = new Vector3(endPoint, 0);
            }
            (curDirection, isAnimFlipped) = DirectionFor(endPoint - pos);
        }
        curAnimation?.Reset();
        int d = (int)curDirection;
        switch (state)
        {
            case _FIELDER_ANIM_TYPE.IDLE:
                curAnimation = IdleAnimations[d];
                curAnimation.PlayAnim(false);
                break;
            case _FIELDER_ANIM_TYPE.RUNNING:
                PlayAction(RunAction[d], true);
                break;
            case _FIELDER_ANIM_TYPE.PICKING_UP:
                PlayAction(PickUpAction[d], false);
                break;
            case _FIELDER_ANIM_TYPE.THROWING:
                PlayAction(ThrowAction[d], false);
                break;
            case _FIELDER_ANIM_TYPE.CATCHING:
                Gpc.BattingUI?.Rbtw?.StopRBTW();
                PlayAction(CatchAction[d], false);
                break;
        }
        ApplyScale();
    }

    /// <summary>Sent to his own spot: the ball comes to him, so he waits this many fixed steps for it.</summary>
    internal void WaitForBall(float eta)
    {
        stepsToBall = (int)MathF.Round(eta / Time.dt);
    }

    internal void Reset(Vector3 pos)
    {
        stepsToBall = 0;
        SetFielderStateAnim(_FIELDER_ANIM_TYPE.IDLE, new Vector2(pos.X, pos.Y), new Vector2(0, Gpc.StrikerWicketPos), Vector2.Zero);
    }

    protected override void FixedUpdate()
    {
        var gpc = Gpc;
        if (gpc == null || gpc.GamePaused || curAnimState != _FIELDER_ANIM_TYPE.RUNNING)
        {
            return;
        }
        var p = Obj.LocalPosition;
        Obj.LocalPosition = new Vector3(p.X + speed.X, p.Y + speed.Y, p.Z);
        ApplyScale();
        var here = Here;
        if (ballDownSince < 0 && gpc.Ball.BallDroppedOnce)
        {
            ballDownSince = Time.FixedStepCount;
        }
        // The run animation stands where he does.
        gpc.HudElements?.MiniGroundManager?.SetHUDFielderPosition(fielderId, here);

        if (ArrivesThisStep() && gpc.Fielders.ShouldField)
        {
            if (BallOverTheRope(gpc))
            {
                // The live ball ran past the predicted point and over the rope: it is a boundary, not his.
                SetFielderStateAnim(_FIELDER_ANIM_TYPE.IDLE, here, here, Vector2.Zero);
                return;
            }
            gpc.Ball.SetBallFielded();
            if (BouncedBeforeArrival())
            {
                SetFielderStateAnim(_FIELDER_ANIM_TYPE.PICKING_UP, here, here, Vector2.Zero);
            }
            else
            {
                SetFielderStateAnim(_FIELDER_ANIM_TYPE.CATCHING, here, new Vector2(0, gpc.StrikerWicketPos), Vector2.Zero);
            }
            return;
        }

        if (gpc.CheckPositionOutOfBoundary(here))
        {
            p = Obj.LocalPosition;
            Obj.LocalPosition = new Vector3(p.X - speed.X, p.Y - speed.Y, p.Z);
            PlaceAnimation();
            SetFielderStateAnim(_FIELDER_ANIM_TYPE.IDLE, Here, Here, Vector2.Zero);
        }
    }

    // The landing list rounds each landing up to a whole step, so the ball may come down up to one
    // step before the time he was sent for: a ball that landed that late is still taken on the full.
    private bool BouncedBeforeArrival() => ballDownSince >= 0 && ballDownSince < Time.FixedStepCount - 1;

    private static bool BallOverTheRope(GamePlayController gpc)
    {
        var p = gpc.Ball.Obj.LocalPosition;
        return gpc.CheckPositionOutOfBoundary(new Vector2(p.X, p.Y));
    }

    // Within one step of the target; a fielder already standing on the spot waits for the ball instead.
    private bool ArrivesThisStep()
    {
        if (speed == Vector2.Zero)
        {
            stepsToBall -= 1;
            return stepsToBall <= 0;
        }
        return Vector3.Distance(Obj.LocalPosition, targetRun) < speed.Length();
    }

    public void OnAnimCycleEnd(AnimationManager anim)
    {
        if (anim.Obj.Name.Contains("_P_"))
        {
            SetFielderStateAnim(_FIELDER_ANIM_TYPE.THROWING, Here, new Vector2(0, Gpc.StrikerWicketPos), Vector2.Zero);
        }
        else if (anim.Obj.Name.Contains("_C_"))
        {
            Gpc.Cycle.Book(new BallOutcome(-1, GamePlayController._OUT_TYPE.CAUGHT, 0, 0));
            Gpc.Ball.ResetBall();
        }
    }

    public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame)
    {
        if (frame.EventKey == "ReleaseBall")
        {
            Gpc.Ball.SetBallReturnToKeeper(Here, 170, false);
        }
    }

    /// <summary>The drawn direction for a facing vector, and whether it is mirrored.</summary>
    internal static (_DIRECTION_ID dir, bool flipped) DirectionFor(Vector2 facing)
    {
        float angle = MathF.Atan2(facing.Y, facing.X) * 180f / MathF.PI;
        return DirectionForAngle(angle < 0 ? angle + 360 : angle);
    }

    /// <summary>Sectors 22.5 degrees wide, closed below and open above, the first centred on screen right.</summary>
    internal static (_DIRECTION_ID dir, bool flipped) DirectionForAngle(float degrees)
    {
        int sector = (int)MathF.Floor((degrees + 11.25f) / 22.5f) % 16;
        return Sectors[sector];
    }

    // Sixteen 22.5-degree sectors from screen right, counter-clockwise.
    private static readonly (_DIRECTION_ID, bool)[] Sectors =
    {
        (_DIRECTION_ID.LEFT, false),
        (_DIRECTION_ID.SLIGHT_LEFT_UP, false),
        (_DIRECTION_ID.LEFT_UP, false),
        (_DIRECTION_ID.SLIGHT_BACK, false),
        (_DIRECTION_ID.BACK, false),
        (_DIRECTION_ID.SLIGHT_BACK, true),
        (_DIRECTION_ID.LEFT_UP, true),
        (_DIRECTION_ID.SLIGHT_LEFT_UP, true),
        (_DIRECTION_ID.LEFT, true),
        (_DIRECTION_ID.SLIGHT_LEFT_DOWN, true),
        (_DIRECTION_ID.LEFT_DOWN, true),
        (_DIRECTION_ID.SLIGHT_FRONT, true),
        (_DIRECTION_ID.FRONT, false),
        (_DIRECTION_ID.SLIGHT_FRONT, false),
        (_DIRECTION_ID.LEFT_DOWN, false),
        (_DIRECTION_ID.SLIGHT_LEFT_DOWN, false),
    };

    private void PlayAction(AnimationManager anim, bool loop)
    {
        curAnimation = anim;
        anim.SetListener(this);
        PlaceAnimation();
        anim.PlayAnim(loop);
    }

    private void PlaceAnimation()
    {
        if (curAnimation != null && curAnimation.Obj.Parent != Obj)
        {
            curAnimation.Obj.LocalPosition = Obj.LocalPosition;
        }
    }

    // Perspective: figures further up the field are drawn smaller; mirroring flips x.
    private void ApplyScale()
    {
        if (curAnimation == null)
        {
            return;
        }
        PlaceAnimation();
        float s = MatchScene.DepthScale(Obj.LocalPosition.Y, Gpc?.ScaleFactor100p ?? 0.0227f);
        curAnimation.Obj.LocalScale = new Vector3(isAnimFlipped ? -s : s, s, 1);
    }
}
