using System.Numerics;

namespace RunChase.Autoplay;

/// <summary>
/// The computer batsman's finger: a queue of pointer states, one per frame (down or up, and
/// where). Taps, swipes and drags are written as such sequences and played back frame by frame.
/// </summary>
public sealed class ComputerBatsmanTouchScript
{
    private readonly Queue<(bool Down, Vector2 At)> frames = new();
    private Vector2 last = new(540f, 960f);

    public bool Busy => frames.Count > 0;

    /// <summary>Press and release at a point: two frames.</summary>
    public void Tap(Vector2 at)
    {
        frames.Enqueue((true, at));
        frames.Enqueue((false, at));
    }

    /// <summary>
    /// Press at <paramref name="from"/>, move to <paramref name="to"/> on the next frame and lift
    /// there on the one after: the release, which plays the shot, comes two frames after this call.
    /// </summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        frames.Enqueue((true, from));
        frames.Enqueue((true, to));
        frames.Enqueue((false, to));
    }

    /// <summary>Press, move through the points one per frame, then lift at the last one.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        frames.Enqueue((true, from));
        var end = from;
        foreach (var p in through)
        {
            frames.Enqueue((true, p));
            end = p;
        }
        frames.Enqueue((false, end));
    }

    /// <summary>Drops whatever is still queued and lifts the finger.</summary>
    public void Clear()
    {
        frames.Clear();
    }

    /// <summary>This frame's pointer state.</summary>
    public bool Next(out Vector2 at)
    {
        if (frames.Count == 0)
        {
            at = last;
            return false;
        }
        var (down, p) = frames.Dequeue();
        last = p;
        at = p;
        return down;
    }
}
