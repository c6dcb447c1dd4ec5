namespace RunChase.Platform;

/// <summary>A running tween: a value moved from where it was to a target over a time.</summary>
public sealed class TweenHandle
{
    private readonly Action<float> apply;
    private readonly Func<bool> alive;
    private Action? done;

    internal TweenHandle(object target, float seconds, Ease ease, bool unscaled, Action<float> apply, Func<bool> alive)
    {
        Target = target;
        Seconds = seconds;
        Ease = ease;
        Unscaled = unscaled;
        this.apply = apply;
        this.alive = alive;
    }

    public bool IsDone { get; private set; }

    internal object Target { get; }

    internal float Seconds { get; }

    internal Ease Ease { get; }

    internal bool Unscaled { get; }

    internal float Elapsed { get; private set; }

    /// <summary>What the tween changes ("fade", "scale", "move").</summary>
    internal string Kind { get; init; } = "";

    /// <summary>Calls the action when the tween reaches its end (not when killed).</summary>
    public TweenHandle OnComplete(Action action)
    {
        done += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill() => IsDone = true;

    internal void Advance(float seconds)
    {
        if (IsDone)
        {
            return;
        }
        if (!alive())
        {
            IsDone = true;
            return;
        }
        Elapsed += seconds;
        float t = Seconds <= 0f ? 1f : Math.Min(1f, Elapsed / Seconds);
        apply(Easing.Apply(Ease, t));
        if (t >= 1f)
        {
            IsDone = true;
            done?.Invoke();
        }
    }
}
