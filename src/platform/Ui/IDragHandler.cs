namespace RunChase.Platform;

/// <summary>Gets a press that moved past the drag threshold, until its release.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}
