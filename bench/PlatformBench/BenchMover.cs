/*
 * Gives the benchmark steady per-object work, with a position change bounced inside fixed bounds
 * on each fixed step and a fill change on each frame.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Bench;

/// <summary>Stand-in game component: moves its object each fixed step and updates its image each frame.</summary>
public sealed class BenchMover : Component
{
    public UiImage? Image;
    public float Speed = 1f;
    private Vector3 velocity = new(3f, 2f, 0f);

    protected override void FixedUpdate()
    {
        var p = Obj.LocalPosition + (velocity * Speed * Time.dt);
        if (p.X < 0 || p.X > 1080)
        {
            // The position past the edge is still stored; the next step, reversed and equally
            // long, brings it back.
            velocity.X = -velocity.X;
        }
        if (p.Y < 0 || p.Y > 1920)
        {
            velocity.Y = -velocity.Y;
        }
        Obj.LocalPosition = p;
    }

    protected override void Update()
    {
        if (Image != null)
        {
            // Stays within 0 to 1; Speed also shifts the phase.
            Image.FillAmount = 0.5f + (0.5f * MathF.Sin(Time.Now + Speed));
        }
    }
}
