using System.Numerics;
using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>One fielder: stands, runs to the ball, catches it or picks it up and throws it to the keeper.</summary>
public sealed class Fielder : Component, AnimEventListener
{
    private int fielderId = -1;
    public FielderActionAnim RunAction = null!;
    public FielderActionAnim CatchAction = null!;
    public FielderActionAnim PickUpAction = null!;
    public FielderActionAnim ThrowAction = null!;
    public AnimationManager[] IdleAnimations = new AnimationManager[9];
    private AnimationManager? curAnimation;
    private FieldingAttribute._FIELDER_ANIM_TYPE curAnimState;
    private FieldingAttribute._DIRECTION_ID curDirection;
    private bool isAnimFlipped;
    private Vector2 speed;
    private Vector3 targetRun;

    public int FielderIndex => fielderId;

    internal FieldingAttribute._FIELDER_ANIM_TYPE State => curAnimState;

    internal FieldingAttribute._DIRECTION_ID Direction => curDirection;

    internal bool Flipped => isAnimFlipped;

    internal Vector2 Speed => speed;

    internal Vector3 TargetRun => targetRun;

    internal AnimationManager? CurrentAnimation => curAnimation;

    internal void Init(int id)
    {
        fielderId = id;
    }

    internal void SetFielderStateAnim(FieldingAttribute._FIELDER_ANIM_TYPE state, Vector2 pos, Vector2 endPoint, Vector2 spd)
    {
        curAnimState = state;
        speed = spd;
        Obj.LocalPosition = new Vector3(pos, 0);
    }

    internal void Reset(Vector3 pos)
    {
        SetFielderStateAnim(FieldingAttribute._FIELDER_ANIM_TYPE.IDLE, new Vector2(pos.X, pos.Y), Vector2.Zero, Vector2.Zero);
    }

    public void OnAnimCycleEnd(AnimationManager anim)
    {
    }

    public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame)
    {
    }
}
