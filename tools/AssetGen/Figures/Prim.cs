/*
 * Describes one piece of a figure as data, to be drawn later. Kind says which other fields count:
 * each factory fills just those its shape uses and leaves the rest at their defaults, so read Kind
 * first.
 */
using System.Numerics;
using SkiaSharp;

namespace RunChase.AssetGen.Figures;

/// <summary>A drawing primitive of a figure in field space: a thick segment, a disc or a rounded polygon.</summary>
public sealed class Prim
{
    public enum Shape { Segment, Disc, Polygon, Ellipse, Detail }

    public Shape Kind;
    public Vector3 A, B;
    public Vector3[]? Points;
    /// <summary>
    /// Thickness of a segment, but the inflate amount of a polygon.
    /// </summary>
    public float Width;
    public float Radius;
    public float RadiusY;
    public SKColor Color;
    public KitPart Kit;
    public bool Outline = true;
    public bool CastsShadow = true;

    /// <summary>For details: draws with (canvas, colour chooser, projection).</summary>
    public Action<SKCanvas, Func<SKColor, KitPart, SKColor>, Func<Vector3, SKPoint>, float>? Draw;

    public static Prim Seg(Vector3 a, Vector3 b, float width, SKColor color, KitPart kit = KitPart.None) =>
        new() { Kind = Shape.Segment, A = a, B = b, Width = width, Color = color, Kit = kit };

    public static Prim Dot(Vector3 c, float r, SKColor color, KitPart kit = KitPart.None) =>
        new() { Kind = Shape.Disc, A = c, Radius = r, Color = color, Kit = kit };

    public static Prim Oval(Vector3 c, float rx, float ry, SKColor color, KitPart kit = KitPart.None) =>
        new() { Kind = Shape.Ellipse, A = c, Radius = rx, RadiusY = ry, Color = color, Kit = kit };

    /// <summary>
    /// Keeps the caller's array, not a copy, so later changes to pts show up in the primitive.
    /// </summary>
    public static Prim Poly(Vector3[] pts, float inflate, SKColor color, KitPart kit = KitPart.None) =>
        new() { Kind = Shape.Polygon, Points = pts, Width = inflate, Color = color, Kit = kit };

    /// <summary>
    /// Switches off the shadow as well, and changes this object in place before returning it for
    /// chaining.
    /// </summary>
    public Prim NoOutline()
    {
        Outline = false;
        CastsShadow = false;
        return this;
    }

    /// <summary>
    /// A detail carries a delegate in place of geometry, so there is no shape here to outline or to
    /// cast a shadow, and both flags start off.
    /// </summary>
    public static Prim Detail(Action<SKCanvas, Func<SKColor, KitPart, SKColor>, Func<Vector3, SKPoint>, float> draw) =>
        new() { Kind = Shape.Detail, Draw = draw, Outline = false, CastsShadow = false };
}
