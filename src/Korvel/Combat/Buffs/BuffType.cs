/*
 * Selects the countdown in BuffMechanic.GetTimeLeft; old saves store these numbers, so they must
 * not change.
 */
namespace Korvel.Combat.Buffs;

public enum BuffType
{
    None = 0,
    RecruitSpawn = 1,
    Training = 2,
    CombatAlert = 3,
}
