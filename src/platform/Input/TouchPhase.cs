/*
 * Marks which stage of its contact a Touch is in this frame.
 */
namespace RunChase.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
