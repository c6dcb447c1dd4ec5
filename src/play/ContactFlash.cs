/*
 * Enabling the object restarts the fade at full alpha, and unpaused fixed steps lower it until the
 * object deactivates itself, ready to be activated again.
 */
using RunChase.Platform;

namespace RunChase.Play;

/// <summary>The bat-contact flash: shows at full strength when shown, fades, then hides itself.</summary>
public sealed class ContactFlash : Component
{
    public float FadeTime = 0.3f;
    private SpriteView? image;
    private float alpha;

    protected override void OnEnable()
    {
        image ??= Obj.GetComponent<SpriteView>();
        alpha = 1;
        if (image != null)
        {
            image.Alpha = 1;
        }
    }

    protected override void FixedUpdate()
    {
        if (GamePlayController.PausedNow)
        {
            return;
        }
        // Runs even without a sprite, so the object still hides; a FadeTime of 0.3 spreads the
        // fade over about 0.3 seconds of steps.
        alpha -= Time.dt / FadeTime;
        if (alpha <= 0)
        {
            Obj.SetActive(false);
            return;
        }
        if (image != null)
        {
            image.Alpha = alpha;
        }
    }
}
