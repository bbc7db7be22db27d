/*
 * Tells alternating list rows apart, so each can take its band colour.
 */
namespace Korvel.Screens.CombatResults;

public enum Parity
{
    Odd = 0,
    Even = 1,
}
