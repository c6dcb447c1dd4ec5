using System.Numerics;
using RunChase.Autoplay;
using RunChase.Platform;

namespace RunChase.Bench;

/// <summary>A pointer the driver moves by hand: a swipe is down at one point, a move, then up.</summary>
internal sealed class DriverPointer : IPointerSource
{
    private readonly ComputerBatsmanTouchScript touches = new();

    /// <summary>Starts a swipe; the finger lifts two frames later.</summary>
    public void Swipe(Vector2 start, Vector2 end) => touches.Swipe(start, end);

    public bool Read(out Vector2 position) => touches.Next(out position);
}
