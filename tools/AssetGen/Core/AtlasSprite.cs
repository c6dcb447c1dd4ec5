using SkiaSharp;

namespace RunChase.AssetGen.Core;

/// <summary>One picture waiting to be packed: its image, optional kit mask, pivot and marks.</summary>
public sealed class AtlasSprite
{
    public required string Name { get; init; }
    public required SKBitmap Image { get; init; }
    public SKBitmap? Kit { get; init; }

    /// <summary>Pivot in image pixels from the top-left.</summary>
    public float PivotX { get; init; }
    public float PivotY { get; init; }

    public Dictionary<string, float>? Marks { get; init; }
    public int[]? Border { get; init; }
    public bool Trim { get; init; } = true;

    internal SKRectI Used;
    internal bool Opaque;
    internal int X;
    internal int Y;
}
