using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>One draw of a frame: what, where (Local rectangle mapped by Xform) and how.</summary>
internal struct DrawCommand
{
    public DrawKind Kind;
    public Component Source;
    public Xform Xform;
    public Rect Local;

    /// <summary>Final colour: tint with every alpha on the way multiplied in.</summary>
    public Color Color;
    public Sprite? Sprite;
    public Material? Material;

    /// <summary>Part of the sprite shown from the left (images).</summary>
    public float Fill;
    public bool FlipX;

    /// <summary>Depth key under a DepthSort: greater is farther (drawn first).</summary>
    public float Key;
}
