using Microsoft.Xna.Framework;
using RunChase.Platform;

namespace RunChase.Play;

/// <summary>One dot of a moving ball's trail: fades in fast, fades out, goes back to its pool.</summary>
public sealed class TrailNode : Component
{
    private SpriteView? effectImage;
    public float StayTime = 0.2f;
    private float fadeSpeed;
    private bool isPopped;
    private TemplatePool? pool;

    // Kept as a float: the fade overshoots 1 and counts down from there (1e-4 absorbs rounding).
    private float alpha;

    internal float Alpha => alpha;

    /// <summary>Starts the dot's fade over <paramref name="stayTime"/>; it returns to <paramref name="from"/> when gone.</summary>
    internal void Begin(float stayTime, TemplatePool from)
    {
        effectImage ??= Obj.GetComponent<SpriteView>();
        pool = from;
        StayTime = stayTime;
        isPopped = false;
        fadeSpeed = Time.dt / StayTime;
        SetAlpha(0);
    }

    protected override void FixedUpdate()
    {
        if (GamePlayController.PausedNow)
        {
            return;
        }
        if (!isPopped)
        {
            SetAlpha(alpha + 4 * fadeSpeed);
            if (alpha >= 1)
            {
                isPopped = true;
            }
        }
        else if (alpha <= 1e-4f)
        {
            pool?.Return(Obj);
        }
        else
        {
            SetAlpha(alpha - fadeSpeed);
        }
    }

    private void SetAlpha(float a)
    {
        alpha = a;
        if (effectImage != null)
        {
            var c = effectImage.Color;
            effectImage.Color = new Color(c.R, c.G, c.B, (byte)(Math.Clamp(a, 0f, 1f) * 255));
        }
    }
}
