/*
 * Moves its object by adding each drag event's Delta to the RectBox position, and reports the
 * start and the drop, rounded to whole units, in Readout if one is set; without a RectBox nothing
 * moves.
 */
namespace RunChase.Platform;

/// <summary>Lets the pointer drag its object around the canvas.</summary>
internal sealed class DemoDrag : Component, IDragHandler
{
    public UiText? Readout;

    public void OnBeginDrag(PointerEvent e) => Show("dragging");

    public void OnDrag(PointerEvent e)
    {
        if (Obj.GetComponent<RectBox>() is { } box)
        {
            box.AnchoredPosition += e.Delta;
        }
    }

    public void OnEndDrag(PointerEvent e) => Show($"dropped at {e.Position.X:0}, {e.Position.Y:0}");

    private void Show(string text)
    {
        if (Readout != null)
        {
            Readout.Text = text;
        }
    }
}
