using System.Numerics;
using RunChase.Platform;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Players;

/// <summary>The bowler: stands between balls, runs in and releases the ball on the delivery frame.</summary>
public sealed class BowlerManager : Component, AnimEventListener
{
    public AnimationManager FastBowler_RO = null!;
    public AnimationManager FastBowler_RR = null!;
    public AnimationManager BowlerStand = null!;
    public AnimationManager OffSpinBowler_RO = null!;
    public AnimationManager OffSpinBowler_RR = null!;
    public Vector2 FastPos_RO;
    public Vector2 FastPos_RR;
    public Vector2 OffSpinPos_RO;
    public Vector2 OffSpinPos_RR;
    private AnimationManager curBowlerAnim = null!;
    private _BowlerProfile curBowler;
    public bool OverTheWicket;
    public float PitchLengthStart;
    public float PitchLengthEnd;
    public float PitchLineStart;
    public float PitchLineEndTop;
    public float PitchLineEndBottom;

    public _BowlerProfile CurrentBowler => curBowler;

    internal void SetBowler(BOWLER_TYPE type, bool isRight)
    {
    }

    internal void StartBowlerRun()
    {
    }

    public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame)
    {
    }

    public void OnAnimCycleEnd(AnimationManager anim)
    {
    }

    internal void Reset()
    {
    }
}
