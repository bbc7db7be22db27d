/*
 * Ties cleaners to their type alias and agent type; all behaviour is inherited from
 * CivilianAgentController.
 */
using Korvel.Agents.Model;
using Korvel.Core.Types;

namespace Korvel.Recruits.Cleaners;

[TypeAlias(TypeAlias.CleanerController)]
public sealed class CleanerController : CivilianAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.CleanerController;

    public override AgentType AgentType => AgentType.Cleaner;
}
