/*
 * Lets a reader ask who is being watched, null meaning nobody.
 */
using Korvel.Agents.Model;

namespace Korvel.Screens.Agents;

public interface IAgentSource
{
    BaseAgentController? Agent { get; }
}
