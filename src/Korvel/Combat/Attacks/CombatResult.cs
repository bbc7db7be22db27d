/*
 * Names the side that won a fight; Undefined is the enum's default value.
 */
namespace Korvel.Combat.Attacks;

public enum CombatResult
{
    Undefined = 0,
    AlliesWon = 1,
    EnemiesWon = 2,
}
