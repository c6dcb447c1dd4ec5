/*
 * Follows one press at a time through static state that lasts between calls to Process. Begin
 * hit-tests once and fixes the objects that will get the down, click and drag events; Move and End
 * send to those, wherever the pointer has gone since. End clears the state through Reset. While no
 * touch exists and HoverEnabled is set, Process runs Hover instead, which keeps one UiButton lit.
 */
using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// Turns touch 0 into pointer events: down and up go to the nearest handler above the hit, a
/// click when the release is over the object that took the press, drags once the pointer has
/// moved past <see cref="DragThreshold"/>.
/// </summary>
internal static class PointerDispatcher
{
    /// <summary>
    /// Measured in a straight line from the press point; a distance of exactly 12 already starts a
    /// drag.
    /// </summary>
    public const float DragThreshold = 12f;

    /// <summary>
    /// One instance is overwritten for each event, so a handler must copy the values it wants to
    /// keep.
    /// </summary>
    private static readonly PointerEvent Event = new();
    private static SceneObject? downTarget;
    private static SceneObject? clickTarget;
    private static SceneObject? dragTarget;
    private static bool dragging;
    private static Vector2 last;
    private static UiButton? hovered;
    /// <summary>
    /// NaN equals no position, so the first Hover after a Reset looks up the button even if the
    /// pointer has not moved.
    /// </summary>
    private static Vector2 hoverAt = new(float.NaN, float.NaN);

    /// <summary>Whether a resting pointer (the window's mouse) lights the button under it.</summary>
    public static bool HoverEnabled { get; set; }

    public static void Reset()
    {
        downTarget = clickTarget = dragTarget = null;
        dragging = false;
        hovered = null;
        hoverAt = new Vector2(float.NaN, float.NaN);
    }

    public static void Process()
    {
        if (Input.TouchCount == 0)
        {
            if (HoverEnabled)
            {
                Hover(Input.PointerPosition);
            }
            return;
        }
        var t = Input.GetTouch(0);
        switch (t.Phase)
        {
            case TouchPhase.Began:
                Begin(t.Position);
                break;
            case TouchPhase.Moved:
                Move(t.Position);
                break;
            case TouchPhase.Ended:
                // The release can bring a new position, so it counts as a move first: that
                // delivers the last drag step, or starts a drag that rules out the click.
                Move(t.Position);
                End(t.Position);
                break;
        }
    }

    private static void Begin(Vector2 p)
    {
        var hit = HitTester.Hit(p);
        Event.PressPosition = p;
        Event.Position = p;
        Event.PressedObject = hit;
        last = p;
        dragging = false;
        // Each kind of handler is searched for separately, so a button can take the down and click
        // while a parent takes the drag.
        downTarget = Owner<IPointerDownHandler>(hit);
        clickTarget = Owner<IPointerClickHandler>(hit);
        dragTarget = Owner<IDragHandler>(hit);
        Event.Delta = Vector2.Zero;
        Send(downTarget, p, static (c, e) => (c as IPointerDownHandler)?.OnPointerDown(e));
    }

    private static void Move(Vector2 p)
    {
        if (p == last)
        {
            return;
        }
        Event.Delta = p - last;
        Event.Position = p;
        // With a press at (100, 100), a move to (108, 100) sends nothing; the next to (113, 100)
        // is 13 away and sends OnBeginDrag, then OnDrag, both with a Delta of 5. The earlier 8
        // pixels show only against PressPosition.
        if (dragTarget != null && !dragging && Vector2.Distance(p, Event.PressPosition) >= DragThreshold)
        {
            dragging = true;
            Send(dragTarget, p, static (c, e) => (c as IDragHandler)?.OnBeginDrag(e));
        }
        if (dragging)
        {
            Send(dragTarget, p, static (c, e) => (c as IDragHandler)?.OnDrag(e));
        }
        last = p;
    }

    private static void End(Vector2 p)
    {
        Event.Delta = Vector2.Zero;
        Event.Position = p;
        // Up goes out before the click, so a UiButton has dropped its pressed state by the time
        // its click listeners run.
        Send(downTarget, p, static (c, e) => (c as IPointerUpHandler)?.OnPointerUp(e));
        if (dragging)
        {
            Send(dragTarget, p, static (c, e) => (c as IDragHandler)?.OnEndDrag(e));
        }
        else if (clickTarget != null && Owner<IPointerClickHandler>(HitTester.Hit(p)) == clickTarget)
        {
            Send(clickTarget, p, static (c, e) => (c as IPointerClickHandler)?.OnPointerClick(e));
        }
        Reset();
    }

    // The button under the resting pointer shows its hover tint; looked up again only when the
    // pointer moves or the lit button goes away.
    private static void Hover(Vector2 p)
    {
        bool litGone = hovered != null && (hovered.IsDestroyed || !hovered.IsActiveAndEnabled);
        if (p == hoverAt && !litGone)
        {
            return;
        }
        hoverAt = p;
        // A nearest click handler without a UiButton gives null, which puts out the button lit
        // before.
        var button = Owner<IPointerClickHandler>(HitTester.Hit(p))?.GetComponent<UiButton>();
        if (button == hovered)
        {
            return;
        }
        if (hovered is { IsDestroyed: false })
        {
            hovered.SetHovered(false);
        }
        hovered = button;
        hovered?.SetHovered(true);
    }

    /// <summary>The nearest object from the hit upwards with a live handler of that kind.</summary>
    private static SceneObject? Owner<T>(SceneObject? from)
        where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                // A disabled handler is passed over, so the search goes on to the parents.
                if (c is T && c.IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }
        return null;
    }

    private static void Send(SceneObject? target, Vector2 p, Action<Component, PointerEvent> call)
    {
        // Checked at each send, because the target may have been destroyed or hidden since the
        // press began.
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            // Caught per component, so one failing handler does not keep the event from the
            // others.
            try
            {
                call(c, Event);
            }
            catch (Exception e)
            {
                World.Fail(e, c, "pointer event");
            }
        }
    }
}
