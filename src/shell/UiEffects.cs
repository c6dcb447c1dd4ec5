using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Puts the breathing and pulsing effects on interface elements built in code.</summary>
public static class UiEffects
{
    /// <summary>The element swells and shrinks gently between the two scales, to draw the eye.</summary>
    public static AutoTween Breathe(SceneObject element, float min = 0.96f, float max = 1.05f, float share = 0.06f)
    {
        var tween = element.AddComponent<AutoTween>();
        tween.TweenLimitMin = new Vector3(min, min, 1f);
        tween.TweenLimitMax = new Vector3(max, max, 1f);
        tween.TweenTime = share;
        return tween;
    }

    /// <summary>
    /// Two copies of a button's picture, just behind it, that swell to <paramref name="maxScale"/>
    /// and fade in turn: a pulse around the button.
    /// </summary>
    public static BorderEmitter Pulse(UiButton button, Color tint, float maxScale = 1.2f)
    {
        var box = button.Obj.GetComponent<RectBox>()!;
        var pulse = new SceneObject(button.Obj.Name + "Pulse", button.Obj.Parent);
        var place = pulse.AddComponent<RectBox>();
        (place.AnchorMin, place.AnchorMax, place.Pivot, place.SizeDelta) = (box.AnchorMin, box.AnchorMax, box.Pivot, box.SizeDelta);
        place.AnchoredPosition = box.AnchoredPosition;
        pulse.SiblingIndex = button.Obj.SiblingIndex;
        pulse.SetActive(false);
        var emitter = pulse.AddComponent<BorderEmitter>();
        emitter.MaxScale = maxScale;
        emitter.R1 = Ring(pulse, "R1", button.TargetImage?.Sprite, tint);
        emitter.R2 = Ring(pulse, "R2", button.TargetImage?.Sprite, tint);
        pulse.SetActive(true);
        return emitter;
    }

    private static UiImage Ring(SceneObject parent, string name, Sprite? sprite, Color tint)
    {
        var ring = UiKit.Fill(name, parent).AddComponent<UiImage>();
        ring.Sprite = sprite;
        ring.Color = tint;
        ring.RaycastTarget = false;
        return ring;
    }
}
