/*
 * Receives the start of a press from PointerDispatcher, before any drag.
 */
namespace RunChase.Platform;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
