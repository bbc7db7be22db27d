/*
 * Separates a move still under way from one that arrived or was dropped.
 */
namespace Korvel.Agents.Movement;

public enum MovementStatus
{
    Active = 0,
    Completed = 1,
    Canceled = 2,
}
