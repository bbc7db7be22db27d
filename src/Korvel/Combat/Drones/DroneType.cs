/*
 * Tells two kinds of drone apart; an unset field means Regular.
 */
namespace Korvel.Combat.Drones;

public enum DroneType
{
    Regular = 0,
    Golden = 1,
}
