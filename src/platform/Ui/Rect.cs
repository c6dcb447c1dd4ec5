/*
 * Stores a corner and a size; Letterbox also uses it for window pixels, where X, Y is the top-left
 * corner.
 */
using System.Numerics;

namespace RunChase.Platform;

/// <summary>An axis-aligned rectangle; X, Y is the bottom-left corner (y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Takes opposite corners in either order: (5, 1) and (2, 4) give X 2, Y 1, size 3 x 3.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) =>
        new(Math.Min(min.X, max.X), Math.Min(min.Y, max.Y), Math.Abs(max.X - min.X), Math.Abs(max.Y - min.Y));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";
}
