using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Makes an element breathe: its scale eases back and forth between two sizes, one fixed step at a time.</summary>
public sealed class AutoTween : Component
{
    public enum _TWEEN_TYPE
    {
        SIMPLE_SCALE = 0,
    }

    public _TWEEN_TYPE CurTween = _TWEEN_TYPE.SIMPLE_SCALE;
    public bool Continuous = true;
    public Vector3 TweenLimitMin = new(0.95f, 0.95f, 1f);
    public Vector3 TweenLimitMax = new(1.05f, 1.05f, 1f);

    /// <summary>Share of the remaining distance covered each fixed step (clamped to 0..1).</summary>
    public float TweenTime = 0.1f;

    public Vector3 CurTarget;
    private float checkRange;
    private bool isAnimating;

    /// <summary>Whether it is still moving (a one-way tween stops at its first end).</summary>
    public bool IsAnimating => isAnimating;

    protected override void OnEnable() => isAnimating = true;

    protected override void Start()
    {
        isAnimating = true;
        if (CurTween == _TWEEN_TYPE.SIMPLE_SCALE)
        {
            CurTarget = TweenLimitMax;
            Obj.LocalScale = TweenLimitMin;
        }
        checkRange = 0.005f * Vector3.Distance(TweenLimitMax, TweenLimitMin);
    }

    protected override void FixedUpdate()
    {
        if (!isAnimating || CurTween != _TWEEN_TYPE.SIMPLE_SCALE)
        {
            return;
        }
        var scale = Obj.LocalScale + (CurTarget - Obj.LocalScale) * Math.Clamp(TweenTime, 0f, 1f);
        Obj.LocalScale = scale;
        if (Vector3.Distance(scale, TweenLimitMax) <= checkRange && CurTarget == TweenLimitMax)
        {
            Arrive(TweenLimitMax, TweenLimitMin);
        }
        else if (Vector3.Distance(scale, TweenLimitMin) <= checkRange && CurTarget == TweenLimitMin)
        {
            Arrive(TweenLimitMin, TweenLimitMax);
        }
    }

    // At one end: a continuous tween snaps onto it and turns back; a one-way tween just stops where it is.
    private void Arrive(Vector3 end, Vector3 next)
    {
        if (!Continuous)
        {
            isAnimating = false;
            return;
        }
        Obj.LocalScale = end;
        CurTarget = next;
    }
}
