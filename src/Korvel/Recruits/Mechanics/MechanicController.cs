using Korvel.Agents.Model;
using Korvel.Core.Types;

namespace Korvel.Recruits.Mechanics;

/// <summary>A mechanic of the hangar: while he is free, his Work speeds up its repairs.</summary>
[TypeAlias(TypeAlias.MechanicController)]
public sealed class MechanicController : CivilianAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.MechanicController;

    public override AgentType AgentType => AgentType.Mechanic;
}
