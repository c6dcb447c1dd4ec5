using System.Numerics;

namespace RunChase.Platform;

/// <summary>A 2D affine map from an object's local space to canvas pixels.</summary>
internal readonly record struct Xform(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public static readonly Xform Identity = new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    public Vector2 Apply(Vector2 p) => Origin + (AxisX * p.X) + (AxisY * p.Y);

    /// <summary>This map after a local translation, rotation (degrees) and scale.</summary>
    public Xform Then(Vector2 offset, float degrees, Vector2 scale)
    {
        Vector2 ax = AxisX;
        Vector2 ay = AxisY;
        if (degrees != 0f)
        {
            float r = degrees * (MathF.PI / 180f);
            float c = MathF.Cos(r);
            float s = MathF.Sin(r);
            (ax, ay) = ((ax * c) + (ay * s), (ay * c) - (ax * s));
        }
        return new Xform(Apply(offset), ax * scale.X, ay * scale.Y);
    }

    /// <summary>Canvas point back into local space (NaN when the map is degenerate).</summary>
    public Vector2 Inverse(Vector2 p)
    {
        float det = (AxisX.X * AxisY.Y) - (AxisY.X * AxisX.Y);
        if (det == 0f)
        {
            return new Vector2(float.NaN);
        }
        Vector2 d = p - Origin;
        return new Vector2(((d.X * AxisY.Y) - (d.Y * AxisY.X)) / det, ((AxisX.X * d.Y) - (AxisX.Y * d.X)) / det);
    }

    /// <summary>Canvas bounds of a local rectangle.</summary>
    public Rect Bounds(Rect local)
    {
        Vector2 a = Apply(local.Min);
        Vector2 b = Apply(local.Max);
        Vector2 c = Apply(new Vector2(local.X, local.Y + local.Height));
        Vector2 d = Apply(new Vector2(local.X + local.Width, local.Y));
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public Vector2 Scale => new(AxisX.Length(), AxisY.Length());

    /// <summary>Rotation of the x axis in degrees, counter-clockwise.</summary>
    public float Degrees => MathF.Atan2(AxisX.Y, AxisX.X) * (180f / MathF.PI);

    public bool Mirrored => (AxisX.X * AxisY.Y) - (AxisY.X * AxisX.Y) < 0f;
}
