/*
 * Grades a defender's fate; an unset value reads as Injured.
 */
namespace Korvel.Combat.Casualties;

public enum CasualtyType
{
    Injured = 0,
    KnockedOut = 1,
    Killed = 2,
}
