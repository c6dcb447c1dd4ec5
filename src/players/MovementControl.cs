using System.Numerics;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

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

    // The handle sits this far below the batsman's guard (field units).
    private const float HandleDrop = 45f;
    private static readonly Vector2 HandleSize = new(220f, 80f);

    public UiImage MoveIndecator = null!;
    private bool started;
    private Vector2 startPos;

    private GamePlayController? gpc;

    /// <summary>Each drag event of the handle, at the finger's current position.</summary>
    public void OnDragBatsman()
    {
        if (Input.TouchCount > 0)
        {
            OnDragBatsman(Input.GetTouch(0).Position);
        }
    }

    /// <summary>A drag of the handle that has reached <paramref name="touch"/> (canvas pixels).</summary>
    public void OnDragBatsman(Vector2 touch)
    {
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

    /// <summary>
    /// Moves the batsman <paramref name="dx"/> pixels along the crease from where he stands (the
    /// keyboard's Q and E), kept inside the drag's range; only while the handle is shown.
    /// </summary>
    internal void Nudge(float dx)
    {
        if (!Obj.ActiveInHierarchy)
        {
            return;
        }
        float x = Math.Clamp(MoveOffset() + dx, LeftLimit + 1f, RightLimit - 1f);
        SetHandleX(x);
        Controller?.Batsman.MoveBatsman(x);
    }

    internal void Reset()
    {
        SetHandleX(0f);
        started = false;
        Controller?.Batsman.MoveBatsman(0f);
    }

    /// <summary>
    /// The drag handle, hidden until the panel before a ball shows it. It hangs from a root that
    /// follows the batsman's guard at the camera's scale, so the handle's local x is his offset.
    /// </summary>
    internal static MovementControl Build(GamePlayController gpc, SceneObject parent)
    {
        var root = new SceneObject("MoveHandleRoot", parent);
        RectBox.Place(root, Vector2.Zero, HandleSize);
        var handle = new SceneObject("MoveHandle", root);
        var box = handle.AddComponent<RectBox>();
        box.SizeDelta = HandleSize;
        var image = handle.AddComponent<UiImage>();
        image.Sprite = Assets.LoadSprite("UI/Hud#move_handle");
        var move = handle.AddComponent<MovementControl>();
        move.gpc = gpc;
        move.MoveIndecator = image;
        handle.SetActive(false);
        return move;
    }

    protected override void OnEnable()
    {
        FollowGuard();
    }

    // The camera is put back for the next ball after the panel opens, so keep following it.
    protected override void LateUpdate()
    {
        FollowGuard();
    }

    // Puts the handle's root under the batsman's guard as the camera now shows it.
    private void FollowGuard()
    {
        var ground = Controller?.FieldGround;
        var root = Obj.Parent;
        if (ground == null || root == null)
        {
            return;
        }
        var gp = ground.WorldPosition;
        var gs = ground.WorldScale;
        var guard = BatsmanManager.GuardPosition;
        // Never below the footer's top, which a banner lifts.
        float floor = HudLayout.FooterHeight + AdManager.BottomCover() + (gs.Y * HandleSize.Y / 2f);
        root.LocalPosition = new Vector3(gp.X + gs.X * guard.X, MathF.Max(floor, gp.Y + gs.Y * (guard.Y - HandleDrop)), 0f);
        root.LocalScale = new Vector3(gs.X, gs.Y, 1f);
    }

    void IDragHandler.OnBeginDrag(PointerEvent e) => OnDragBatsman(e.Position);

    void IDragHandler.OnDrag(PointerEvent e) => OnDragBatsman(e.Position);

    void IDragHandler.OnEndDrag(PointerEvent e) => OnDragEnd();

    private void SetHandleX(float x)
    {
        var p = MoveIndecator.Obj.LocalPosition;
        MoveIndecator.Obj.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private GamePlayController? Controller => gpc;
}
