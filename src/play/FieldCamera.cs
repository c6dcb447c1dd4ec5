using System.Numerics;
using RunChase.Platform;

namespace RunChase.Play;

/// <summary>
/// The camera over the field: the field ground object itself, moved and scaled. It sits close on
/// the pitch before a ball, draws back for the delivery, and slides and zooms out after a hit.
/// </summary>
public sealed class FieldCamera
{
    private readonly SceneObject ground;

    public FieldCamera(SceneObject ground) => this.ground = ground;

    /// <summary>Puts the ground at <paramref name="position"/> with <paramref name="scale"/>.</summary>
    public void Place(Vector3 position, Vector3 scale)
    {
        ground.LocalPosition = position;
        ground.LocalScale = scale;
    }

    /// <summary>Whether the delivery zoom has come within a unit of <paramref name="target"/>'s height.</summary>
    public bool Reached(Vector3 target) => ground.LocalPosition.Y >= target.Y - 1;

    /// <summary>One step of the delivery zoom: 5 % of the way to <paramref name="target"/> and scale 1.</summary>
    public void ZoomTowards(Vector3 target)
    {
        ground.LocalScale = Vector3.Lerp(ground.LocalScale, Vector3.One, 0.05f);
        ground.LocalPosition = Vector3.Lerp(ground.LocalPosition, target, 0.05f);
    }

    /// <summary>
    /// Slides the ground against a struck ball's step (<paramref name="dx"/>, <paramref name="dy"/>)
    /// and zooms out by <paramref name="scaleSpeed"/> down to <paramref name="endScale"/>, keeping its
    /// position within <paramref name="min"/>..<paramref name="max"/>.
    /// </summary>
    public void Follow(float dx, float dy, Vector2 min, Vector2 max, float endScale, float scaleSpeed)
    {
        var g = ground.LocalPosition;
        var s = ground.LocalScale;
        if (s.X > endScale)
        {
            s.X -= scaleSpeed;
            s.Y -= scaleSpeed;
            if (s.X < endScale)
            {
                s.X = endScale;
                s.Y = endScale;
            }
            ground.LocalScale = s;
        }
        if (g.X >= min.X && g.X <= max.X)
        {
            g.X -= dx * s.X;
        }
        if (g.Y >= min.Y && g.Y <= max.Y)
        {
            g.Y += dy * s.Y;
        }
        g.X = Math.Clamp(g.X, min.X, max.X);
        g.Y = Math.Clamp(g.Y, min.Y, max.Y);
        ground.LocalPosition = g;
    }
}
