using System.Numerics;
using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>
/// The drag handle that moves the batsman along the crease before he faces the ball. Each drag
/// measures from its own starting point; moves outside the allowed range are ignored.
/// </summary>
public sealed class MovementControl : Component, IDragHandler
{
    // Allowed offsets of one drag, in pixels (both limits excluded).
    internal const float LeftLimit = -130f;
    internal const float RightLimit = 160f;

    public UiImage MoveIndecator = null!;
    private bool started;
    private Vector2 startPos;

    private GamePlayController? gpc;

    /// <summary>Each drag event of the handle.</summary>
    public void OnDragBatsman()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }
        var touch = Input.GetTouch(0).Position;
        if (!started)
        {
            started = true;
            startPos = touch;
            return;
        }
        float diff = touch.X - startPos.X;
        if (diff > LeftLimit && diff < RightLimit)
        {
            SetHandleX(diff);
            Controller?.Batsman.MoveBatsman(diff);
        }
    }

    /// <summary>The end of a drag of the handle.</summary>
    public void OnDragEnd()
    {
        started = false;
    }

    /// <summary>The batsman's sideways offset from his guard.</summary>
    internal float MoveOffset()
    {
        return MoveIndecator.Obj.LocalPosition.X;
    }

    internal void Reset()
    {
        SetHandleX(0f);
        started = false;
        Controller?.Batsman.MoveBatsman(0f);
    }

    internal void Attach(GamePlayController controller)
    {
        gpc = controller;
    }

    void IDragHandler.OnBeginDrag(PointerEvent e) => OnDragBatsman();

    void IDragHandler.OnDrag(PointerEvent e) => OnDragBatsman();

    void IDragHandler.OnEndDrag(PointerEvent e) => OnDragEnd();

    private void SetHandleX(float x)
    {
        var p = MoveIndecator.Obj.LocalPosition;
        MoveIndecator.Obj.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private GamePlayController? Controller => gpc ?? GamePlayController.GetInstance();
}
