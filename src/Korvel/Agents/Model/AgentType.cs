/*
 * Numbers the kinds of agent; IsCivilian and IsAlly compare these as ranges.
 */
namespace Korvel.Agents.Model;

public enum AgentType
{
    None = 0,
    Sergeant = 1,
    Recruit = 2,
    Engineer = 3,
    Cleaner = 4,
    Cook = 5,
    Medic = 6,
    Mechanic = 7,
    Sentinel = 8,
    Enemy = 500,
}
