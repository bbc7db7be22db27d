/*
 * Gives both directions explicit numbers, so reordering the members changes neither.
 */
namespace Korvel.Ui.Scrolls;

public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
