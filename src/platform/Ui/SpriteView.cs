using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>
/// A field sprite drawn at its object's place, at the sprite's pixel size times the object's
/// scale, with the sprite's pivot on the object's position.
/// </summary>
public sealed class SpriteView : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public Material? Material;

    /// <summary>Under a DepthSort: positive values bring the sprite nearer (drawn later).</summary>
    public float SortOffset;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Colors.WithAlpha(Color, value);
    }
}
