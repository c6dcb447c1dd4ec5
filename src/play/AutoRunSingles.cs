using System.Numerics;
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Play;

/// <summary>
/// With the "auto-run singles" aid on, calls the first run of a ball once the struck ball is past
/// the inner ring, where a single is safe; every later call is the player's.
/// </summary>
public sealed class AutoRunSingles : Component
{
    public RBTWControl Control = null!;
    public GamePlayController Controller = null!;

    // The painted inner ring, an ellipse in field units.
    public Vector2 RingCentre;
    public Vector2 RingSize;

    private bool called;

    /// <summary>Where the ball was when the run was called this ball (null: not called).</summary>
    internal Vector2? CalledAt { get; private set; }

    protected override void OnEnable()
    {
        called = false;
        CalledAt = null;
    }

    protected override void FixedUpdate()
    {
        if (called || !PlayAids.AutoRunSingles || Controller.GamePaused || !Controller.CheckBallHit)
        {
            return;
        }
        if (Control.Runs > 0 || Control.isRunning || !Control.RunStatusButton.Obj.ActiveInHierarchy)
        {
            return;
        }
        var p = Controller.Ball.Obj.LocalPosition;
        if (OutsideRing(new Vector2(p.X, p.Y)))
        {
            called = true;
            CalledAt = new Vector2(p.X, p.Y);
            Control.OnRunState();
        }
    }

    internal bool OutsideRing(Vector2 p)
    {
        var d = (p - RingCentre) / RingSize;
        return d.LengthSquared() > 1f;
    }
}
