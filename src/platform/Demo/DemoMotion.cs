using System.Numerics;

namespace RunChase.Platform;

/// <summary>Keeps the demo moving: a spinning image, a filling bar and a bowler walking up and down the field.</summary>
internal sealed class DemoMotion : Component
{
    public UiImage? Spinner;
    public UiImage? Bar;
    public SceneObject? Walker;

    protected override void Update()
    {
        if (Spinner != null)
        {
            Spinner.Rotation = (Spinner.Rotation + (90f * Time.DeltaTime)) % 360f;
        }
        if (Bar != null)
        {
            Bar.FillAmount = (Time.Now * 0.25f) % 1f;
        }
    }

    protected override void FixedUpdate()
    {
        if (Walker != null)
        {
            float y = 200f + (180f * MathF.Sin(Time.FixedTime));
            Walker.LocalPosition = new Vector3(60f * MathF.Cos(Time.FixedTime * 0.5f), y, 0f);
            float scale = 1f - (y / 100f * 0.0227f * 4f);
            Walker.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
