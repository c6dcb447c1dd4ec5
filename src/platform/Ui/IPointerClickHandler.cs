/*
 * Receives a click from PointerDispatcher when a press ends without becoming a drag.
 */
namespace RunChase.Platform;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
