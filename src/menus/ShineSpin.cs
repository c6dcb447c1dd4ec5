using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>Turns a shine picture slowly behind a logo or an icon.</summary>
public sealed class ShineSpin : Component
{
    public UiImage? Image;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float Speed = 18f;

    protected override void Update()
    {
        if (Image != null)
        {
            Image.Rotation = (Image.Rotation + Speed * Time.DeltaTime) % 360f;
        }
    }
}
