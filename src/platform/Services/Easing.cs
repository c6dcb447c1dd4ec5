/*
 * Turns progress into an eased value: Apply clamps the input, then picks a curve, and its two
 * private helpers rely on that clamp.
 */
namespace RunChase.Platform;

/// <summary>Easing curves: progress 0..1 in, eased progress out (0 → 0, 1 → 1).</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.OutBack => OutBack(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Overshoots before settling on 1: t = 0.5 gives u = -0.5 and about 1.088.
    /// </summary>
    private static float OutBack(float t)
    {
        const float s = 1.70158f;
        float u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
    }

    /// <summary>
    /// Four parabolas joined at height 1; shifting t centres each on its low point, such as 0.75 at
    /// t = 1.5 / d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
