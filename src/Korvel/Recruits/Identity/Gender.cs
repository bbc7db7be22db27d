/*
 * Selects which name lists a person uses; None matches no list.
 */
namespace Korvel.Recruits.Identity;

public enum Gender
{
    None = 0,
    Male = 1,
    Female = 2,
}
