using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>A pulse around an element: two rings take turns swelling and fading, the next starting halfway through the last.</summary>
public sealed class BorderEmitter : Component
{
    private const float SlowGrowth = 0.03f;
    private const float FastGrowth = 0.3f;

    public UiImage? R1;
    public UiImage? R2;
    public float MaxScale = 1.2f;
    public Vector3 finalScale;
    public float fadeSpeed = 0.05f;

    // Alphas kept as floats: the image's colour holds bytes, which would round the 0.05 steps.
    private float alpha1;
    private float alpha2;

    protected override void Awake()
    {
        finalScale = new Vector3(MaxScale, MaxScale, 1f);
        fadeSpeed = 0.05f;
    }

    protected override void OnEnable()
    {
        // Every enable restarts the pulse from its first ring, so a screen shown again pulses again.
        Show(R1, ref alpha1);
        if (R2 != null)
        {
            R2.Obj.LocalScale = Vector3.One;
            R2.Obj.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (Shown(R1))
        {
            Swell(R1!, ref alpha1, SlowGrowth, R2, ref alpha2);
        }
        if (Shown(R2))
        {
            Swell(R2!, ref alpha2, FastGrowth, R1, ref alpha1);
        }
    }

    private void Swell(UiImage ring, ref float alpha, float growth, UiImage? other, ref float otherAlpha)
    {
        ring.Obj.LocalScale = Vector3.Lerp(ring.Obj.LocalScale, finalScale, growth);
        alpha -= fadeSpeed;
        ring.Alpha = alpha;
        // A small allowance for float steps, so the halfway and the end land on whole frames.
        if (alpha <= 0.5f + 1e-4f && other != null && !other.Obj.ActiveSelf)
        {
            Show(other, ref otherAlpha);
        }
        if (alpha <= 1e-4f)
        {
            ring.Obj.SetActive(false);
        }
    }

    private static void Show(UiImage? ring, ref float alpha)
    {
        if (ring == null)
        {
            return;
        }
        alpha = 1f;
        ring.Alpha = 1f;
        ring.Obj.LocalScale = Vector3.One;
        ring.Obj.SetActive(true);
    }

    private static bool Shown(UiImage? ring) => ring != null && ring.Obj.ActiveSelf;
}
