using System.Numerics;
using RunChase.Platform;

namespace RunChase.Bench;

/// <summary>A pointer the driver moves by hand: a swipe is down at one point, a move, then up.</summary>
internal sealed class DriverPointer : IPointerSource
{
    private Vector2 from;
    private Vector2 to;
    private int frame = -1;

    public bool Busy => frame >= 0;

    /// <summary>Starts a swipe; the finger lifts two frames later.</summary>
    public void Swipe(Vector2 start, Vector2 end)
    {
        from = start;
        to = end;
        frame = 0;
    }

    public bool Read(out Vector2 position)
    {
        if (frame < 0)
        {
            position = to;
            return false;
        }
        position = frame == 0 ? from : to;
        frame++;
        if (frame > 2)
        {
            frame = -1;
            return false;
        }
        return true;
    }
}
