/*
 * Picks the axis along which TechOrientedBoxController steps its children.
 */
namespace Korvel.Core.TechGui;

public enum Orientation
{
    Vertical = 0,
    Horizontal = 1,
}
