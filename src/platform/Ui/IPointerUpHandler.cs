/*
 * Receives the release on the object that took the press through IPointerDownHandler.
 */
namespace RunChase.Platform;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
