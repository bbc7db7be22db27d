/*
 * Matches an Item to the Slot whose bone carries it.
 */
namespace Korvel.Agents.Equipment;

public enum SlotType
{
    None = 0,
    RightHand = 1,
    LeftHand = 2,
    LowerChest = 10,
    Pivot = 20,
    RightFoot = 30,
    LeftFoot = 31,
}
