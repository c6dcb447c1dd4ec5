/*
 * Runs timed changes of alpha, scale and position on scene objects and components. The starting
 * methods read the current value as the starting point, wrap the change in a closure and hand it
 * to Start, which kills a matching older tween and adds a handle to the shared Running list.
 * Update then advances the handles, and a killed or finished one leaves the list only once that
 * pass is over.
 */
using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// Fades and scales over time, advanced once a frame after Update. A new tween of the same kind on
/// the same target replaces the old one. Game time by default; unscaled keeps going while paused.
/// </summary>
public static class Tween
{
    private static readonly List<TweenHandle> Running = [];

    /// <summary>Fades the alpha of a CanvasGroup, UiImage, UiText or SpriteView.</summary>
    public static TweenHandle Fade(Component target, float to, float seconds, Ease ease = Ease.Linear, bool unscaled = false)
    {
        // Read before Start, so a component without alpha throws before any older tween is killed.
        // Fading from 1 to 0.25 gives 0.625 at t = 0.5.
        float from = GetAlpha(target);
        return Start(target, seconds, ease, unscaled, t => SetAlpha(target, from + ((to - from) * t)), "fade");
    }

    public static TweenHandle Scale(SceneObject obj, Vector3 to, float seconds, Ease ease = Ease.Linear, bool unscaled = false)
    {
        Vector3 from = obj.LocalScale;
        return Start(obj, seconds, ease, unscaled, t => obj.LocalScale = Vector3.Lerp(from, to, t), "scale");
    }

    public static TweenHandle Scale(SceneObject obj, float to, float seconds, Ease ease = Ease.Linear, bool unscaled = false) =>
        Scale(obj, new Vector3(to), seconds, ease, unscaled);

    public static TweenHandle Move(SceneObject obj, Vector3 to, float seconds, Ease ease = Ease.Linear, bool unscaled = false)
    {
        Vector3 from = obj.LocalPosition;
        return Start(obj, seconds, ease, unscaled, t => obj.LocalPosition = Vector3.Lerp(from, to, t), "move");
    }

    /// <summary>Stops every tween on the target (object or component).</summary>
    public static void Kill(object target)
    {
        foreach (var t in Running)
        {
            // An object also matches the tweens of its components, such as a fade on its UiImage;
            // a component matches only its own. Handles are marked, not removed, so a tween's
            // callback can call this while Update walks the list.
            if (t.Target == target || (t.Target as Component)?.Obj == target)
            {
                t.Kill();
            }
        }
    }

    internal static void Reset() => Running.Clear();

    internal static void Update()
    {
        if (Running.Count == 0)
        {
            return;
        }
        // Tweens that a callback starts land past this count and first advance on the next frame.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = Running[i];
            t.Advance(t.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        Running.RemoveAll(static t => t.IsDone);
    }

    private static TweenHandle Start(object target, float seconds, Ease ease, bool unscaled, Action<float> apply, string kind)
    {
        foreach (var old in Running)
        {
            // The replaced tween stops where it is, without running its OnComplete action.
            if (old.Target == target && old.Kind == kind)
            {
                old.Kill();
            }
        }
        // A component's tween ends when the object holding it is destroyed.
        var obj = target as SceneObject ?? ((Component)target).Obj;
        var handle = new TweenHandle(target, seconds, ease, unscaled, apply, () => !obj.IsDestroyed) { Kind = kind };
        Running.Add(handle);
        return handle;
    }

    private static float GetAlpha(Component c) => c switch
    {
        CanvasGroup g => g.Alpha,
        UiImage i => i.Alpha,
        UiText x => x.Alpha,
        SpriteView s => s.Alpha,
        _ => throw new ArgumentException($"{c.GetType().Name} has no alpha to fade"),
    };

    private static void SetAlpha(Component c, float a)
    {
        switch (c)
        {
            case CanvasGroup g:
                g.Alpha = a;
                break;
            case UiImage i:
                i.Alpha = a;
                break;
            case UiText x:
                x.Alpha = a;
                break;
            case SpriteView s:
                s.Alpha = a;
                break;
        }
    }
}
