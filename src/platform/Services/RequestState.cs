/*
 * Tracks an HttpRequest, which starts Pending and ends Done or Failed.
 */
namespace RunChase.Platform;

public enum RequestState
{
    Pending,
    Done,
    Failed,
}
