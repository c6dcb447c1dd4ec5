using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>One ribbon of a boundary burst: thrown up, turning, falling, back to its pool below the screen.</summary>
public sealed class Ribbon : Component
{
    public const float GRAVITY = 10f;
    private const float FloorY = -500f;

    private static readonly Color[] Colours =
    [
        new Color(1f, 0f, 0f, 1f),
        new Color(0f, 1f, 0f, 1f),
        new Color(0f, 0f, 1f, 1f),
        new Color(1f, 235f / 255f, 4f / 255f, 1f),
        new Color(0f, 1f, 1f, 1f),
    ];

    public UiImage? RibbonImage;
    private float spdX;
    private float spdY;
    private float spdR;
    private float timer;
    private TemplatePool? pool;

    protected override void Awake() => RibbonImage ??= Obj.GetComponent<UiImage>();

    /// <summary>Draws a colour, a throw, a spin and a size, and sends the ribbon up; it returns to <paramref name="from"/> once fallen.</summary>
    internal void Launch(TemplatePool from)
    {
        pool = from;
        RibbonImage ??= Obj.GetComponent<UiImage>();
        if (RibbonImage != null)
        {
            RibbonImage.Color = Colours[Rng.Range(0, 5)];
        }
        spdX = Rng.Range(-10f, 10f);
        spdY = Rng.Range(15f, 25f);
        spdR = Rng.Range(-3f, 3f);
        float size = Rng.Range(0.8f, 1.5f);
        Obj.LocalScale = new System.Numerics.Vector3(Obj.LocalScale.X * size, Obj.LocalScale.Y * size, 1f);
        timer = 0f;
    }

    protected override void FixedUpdate()
    {
        timer += Time.dt;
        Obj.LocalRotation += spdR;
        var p = Obj.LocalPosition;
        p.Y += spdY - GRAVITY * timer;
        p.X += spdX;
        Obj.LocalPosition = p;
        spdX *= 0.999f;
        if (p.Y < FloorY)
        {
            pool?.Return(Obj);
        }
    }
}
