using System.Numerics;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The drag handle that moves the batsman along the crease before he faces the ball.</summary>
public sealed class MovementControl : Component
{
    public UiImage MoveIndecator = null!;
    private bool started;
    private Vector2 startPos;

    public void OnDragBatsman()
    {
    }

    public void OnDragEnd()
    {
        started = false;
    }

    internal float MoveOffset()
    {
        return 0f;
    }

    internal void Reset()
    {
        started = false;
        startPos = Vector2.Zero;
    }
}
