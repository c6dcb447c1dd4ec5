using RunChase.Platform;

namespace RunChase.Play;

/// <summary>One dot of a moving ball's trail: fades in fast, fades out, removes itself.</summary>
public sealed class TrailNode : Component
{
    private SpriteView? effectImage;
    public float StayTime = 0.2f;
    private float fadeSpeed;
    private bool isPopped;
}
