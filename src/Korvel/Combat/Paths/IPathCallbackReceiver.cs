/*
 * Lets BezierPathAgent report that a move has finished or been stopped.
 */
namespace Korvel.Combat.Paths;

public interface IPathCallbackReceiver
{
    void OnPathCompleted();
}
