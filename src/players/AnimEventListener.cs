namespace RunChase.Players;

/// <summary>Told by an <see cref="AnimationManager"/> when a cycle ends or a keyed frame is shown.</summary>
public interface AnimEventListener
{
    void OnAnimCycleEnd(AnimationManager anim);

    void OnFrameEventTrigger(AnimationManager anim, FrameManager frame);
}
