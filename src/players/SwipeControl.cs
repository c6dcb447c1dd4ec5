using System.Numerics;
using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>
/// Tracks the batting finger, stretches the arrows from the batsman towards it and plays the shot
/// when it is lifted. Only a finger that came down while batting was open can play a shot.
/// </summary>
public sealed class SwipeControl : Component
{
    // A finger must travel further than this (pixels) from where it came down to count as a swipe.
    internal const float SwipeThreshold = 10f;

    public Vector2 swipeStart;
    public Vector2 swipeEnd;
    public Vector3 positionOffset;
    public float swipeLength;
    public bool isPressed;
    public bool shotSwipeEnable;
    private UiImage? loftedArrow;
    private UiImage? directionIndicator;
    public UiImage normalArrow = null!;
    public UiImage loftedArrowShadow = null!;
    public UiImage arrow_d0 = null!;
    public UiImage arrow_d45 = null!;
    public UiImage arrow_d90 = null!;

    // The finger now down came down while swipes were accepted.
    private bool touchTracked;
    private GamePlayController? gpc;
    private BattingControl? panel;
    private KeyboardBatting? keys;

    public float SwipeDistance => swipeLength;

    // The angle of the swipe under way, as its arrow points.
    private float pressedAngle;

    /// <summary>
    /// Where the player is aiming now, in swipe degrees: the swipe under way, else the keys held;
    /// null when neither aims.
    /// </summary>
    internal float? AimAngle
    {
        get
        {
            if (isPressed)
            {
                return pressedAngle;
            }
            var keys = KeyboardBatting.HeldAim();
            return keys == Vector2.Zero ? null : SwipeAngle(Vector2.Zero, keys);
        }
    }

    public bool isSwipeEnable
    {
        get => shotSwipeEnable;
        set => shotSwipeEnable = value;
    }

    /// <summary>The swipe tracker with its five arrows (hidden) under the batting panel.</summary>
    internal static SwipeControl Build(GamePlayController gpc, BattingControl panel, SceneObject parent)
    {
        var obj = new SceneObject("SwipeControl", parent);
        var swipe = obj.AddComponent<SwipeControl>();
        swipe.gpc = gpc;
        swipe.panel = panel;
        swipe.normalArrow = Arrow(obj, "arrow_straight");
        swipe.loftedArrowShadow = Arrow(obj, "arrow_lofted_shadow");
        swipe.arrow_d0 = Arrow(obj, "arrow_d0");
        swipe.arrow_d45 = Arrow(obj, "arrow_d45");
        swipe.arrow_d90 = Arrow(obj, "arrow_d90");
        swipe.keys = KeyboardBatting.Build(gpc, obj);
        swipe.Reset();
        return swipe;
    }

    // An arrow drawn from its tail (the sprite's pivot), placed in canvas pixels, never taking touches.
    private static UiImage Arrow(SceneObject parent, string sprite)
    {
        var obj = new SceneObject(sprite, parent);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = Assets.LoadSprite("UI/Hud#" + sprite);
        image.RaycastTarget = false;
        var box = RectBox.Place(obj, Vector2.Zero, image.Sprite?.Size ?? new Vector2(256f, 64f));
        box.Pivot = image.Sprite?.Pivot ?? new Vector2(0f, 0.5f);
        Hide(image);
        return image;
    }

    protected override void Update()
    {
        Touch touch;
        if (Input.TouchCount > 0)
        {
            touch = Input.GetTouch(0);
        }
        else if (keys == null || !keys.ReadSwipe(out touch))
        {
            return;
        }
        // A tracked finger reaches the move and end handlers only while swipes are accepted.
        if (touchTracked && !Accepting())
        {
            DropTouch();
            return;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                OnTouchStart(touch.Position);
                break;
            case TouchPhase.Moved:
                OnTouchMove(touch.Position);
                break;
            case TouchPhase.Ended:
                OnTouchEnd(touch.Position);
                break;
        }
    }

    public void Reset()
    {
        shotSwipeEnable = true;
        ClearSwipe();
    }

    // Drops the swipe in progress: nothing pressed, arrows shrunk and hidden.
    private void ClearSwipe()
    {
        isPressed = false;
        if (directionIndicator != null)
        {
            Hide(directionIndicator);
        }
        if (loftedArrow != null && Panel?.ShotTypeSelection == BattingControl.SHOT_TYPE.LOFTED)
        {
            Hide(loftedArrow);
        }
    }

    private bool Accepting()
    {
        var c = Controller;
        return shotSwipeEnable && c != null && !c.GamePaused && !c.Batsman.isPlayingShot && !c.CheckBallHit;
    }

    private void OnTouchStart(Vector2 pos)
    {
        touchTracked = false;
        if (!Accepting())
        {
            return;
        }
        touchTracked = true;
        swipeLength = 0f;
        swipeStart = pos;
        positionOffset = Controller!.Batsman.GetBatsmanPosition();
        loftedArrow ??= arrow_d0;
        if (Panel?.ShotTypeSelection != BattingControl.SHOT_TYPE.LOFTED)
        {
            directionIndicator = normalArrow;
        }
        else
        {
            directionIndicator = loftedArrowShadow;
            PlaceAtBatsman(loftedArrow);
        }
        PlaceAtBatsman(directionIndicator);
    }

    private void OnTouchMove(Vector2 pos)
    {
        if (!touchTracked)
        {
            return;
        }
        swipeLength = Vector2.Distance(swipeStart, pos);
        if (swipeLength <= SwipeThreshold)
        {
            return;
        }
        bool lofted = Panel?.ShotTypeSelection == BattingControl.SHOT_TYPE.LOFTED;
        var straight = directionIndicator!;
        if (!straight.Obj.ActiveSelf)
        {
            straight.Obj.SetActive(true);
            if (lofted)
            {
                loftedArrow!.Obj.SetActive(true);
            }
        }
        float angle = SwipeAngle(swipeStart, pos);
        pressedAngle = angle;
        float s = swipeLength / Width(straight);
        straight.Obj.LocalScale = new Vector3(s, s, 1f);
        straight.Obj.LocalRotation = angle;

        if (lofted)
        {
            var current = loftedArrow!;
            current.Obj.LocalScale = Vector3.One;
            var chosen = ArchedArrowFor(angle);
            if (chosen != current)
            {
                Hide(current);
                PlaceAtBatsman(chosen);
                chosen.Obj.SetActive(true);
                loftedArrow = chosen;
            }
            float a = swipeLength / Width(chosen);
            chosen.Obj.LocalRotation = angle;
            chosen.Obj.LocalScale = new Vector3(a, angle > 90f || angle <= -90f ? -a : a, 1f);
        }
        isPressed = true;
        Panel?.SetUIControlState(false);
    }

    private void OnTouchEnd(Vector2 pos)
    {
        if (!touchTracked)
        {
            return;
        }
        touchTracked = false;
        if (isPressed)
        {
            swipeEnd = pos;
            swipeLength = Vector2.Distance(swipeStart, swipeEnd);
            Panel?.PlayShot(SwipeAngle(swipeStart, swipeEnd));
            Panel?.SetUIControlState(true);
        }
        Reset();
    }

    // A swipe cut short by a pause, a shot or the end of the ball plays nothing and leaves no arrow behind.
    private void DropTouch()
    {
        bool wasPressed = isPressed;
        touchTracked = false;
        ClearSwipe();
        if (wasPressed && Controller is { CheckBallHit: false })
        {
            Panel?.SetUIControlState(true);
        }
    }

    /// <summary>Angle of the swipe in degrees, -180..180, 0 = right, 90 = up the screen.</summary>
    internal static float SwipeAngle(Vector2 from, Vector2 to)
    {
        return MathF.Atan2(to.Y - from.Y, to.X - from.X) * 57.29578f;
    }

    /// <summary>The arched arrow that suits a lofted swipe at <paramref name="angle"/>.</summary>
    internal UiImage ArchedArrowFor(float angle)
    {
        if ((angle > 75f && angle <= 105f) || (angle >= -105f && angle < -75f))
        {
            return arrow_d90;
        }
        if ((angle > 30f && angle <= 150f) || (angle >= -150f && angle < -30f))
        {
            return arrow_d45;
        }
        return arrow_d0;
    }

    // Puts an arrow's root on the batsman, converting his field position to canvas pixels
    // (the arrows' parents sit at the canvas origin).
    private void PlaceAtBatsman(UiImage arrow)
    {
        var ground = Controller?.FieldGround;
        Vector3 p = positionOffset;
        if (ground != null)
        {
            var gp = ground.WorldPosition;
            var gs = ground.WorldScale;
            p = new Vector3(gp.X + gs.X * positionOffset.X, gp.Y + gs.Y * positionOffset.Y, 0f);
        }
        arrow.Obj.LocalPosition = new Vector3(p.X, p.Y, 0f);
    }

    private static void Hide(UiImage arrow)
    {
        arrow.Obj.LocalScale = Vector3.Zero;
        arrow.Obj.SetActive(false);
    }

    private static float Width(UiImage image)
    {
        var box = image.Obj.GetComponent<RectBox>();
        float w = box?.SizeDelta.X ?? 0f;
        return w > 0f ? w : 1f;
    }

    private GamePlayController? Controller => gpc;

    private BattingControl? Panel => panel ?? Controller?.BattingUI;
}
