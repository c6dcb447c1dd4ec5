using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// A region of a texture. X, Y are from the texture's top-left; the pivot is 0..1 from the
/// region's bottom-left; Border is the nine-slice inset (left, bottom, right, top) in pixels.
/// </summary>
public sealed class Sprite
{
    private static readonly IReadOnlyDictionary<string, float[]> NoMarks = new Dictionary<string, float[]>();

    public Sprite(string name, Texture texture, int x, int y, int width, int height, Vector2 pivot)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Pivot { get; init; }

    /// <summary>Nine-slice insets: left, bottom, right, top (zero = plain stretch).</summary>
    public Vector4 Border { get; init; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Named data points of the sprite (from the atlas).</summary>
    public IReadOnlyDictionary<string, float[]> Marks { get; init; } = NoMarks;

    /// <summary>Every pixel of the region is fully opaque (the atlas says so): it can be drawn without blending.</summary>
    public bool Opaque { get; init; }

    /// <summary>The kit mask of the texture (read at the sprite's region), when the atlas has one.</summary>
    public KitMask? KitMask { get; init; }

    /// <summary>The atlas the sprite was cut from, if any.</summary>
    public SpriteAtlas? Atlas { get; internal set; }

    /// <summary>A mark as a point (a single number gives (n, 0)); null when absent.</summary>
    public Vector2? Mark(string key) =>
        Marks.TryGetValue(key, out var v) && v.Length > 0 ? new Vector2(v[0], v.Length > 1 ? v[1] : 0f) : null;

    /// <summary>The whole texture as a sprite, pivot in the middle.</summary>
    public static Sprite Whole(Texture texture) =>
        new(texture.Name, texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f));

    public override string ToString() => Name;
}
