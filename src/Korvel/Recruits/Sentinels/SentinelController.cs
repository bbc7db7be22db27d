using Korvel.Agents.Model;
using Korvel.Core.Types;

namespace Korvel.Recruits.Sentinels;

/// <summary>A guard of the sentinel post: a fighter, unlike the civilian staff.</summary>
[TypeAlias(TypeAlias.SentinelController)]
public sealed class SentinelController : BaseAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.SentinelController;

    public override AgentType AgentType => AgentType.Sentinel;

    // TODO(observing): the OfficerObserveController made for him before the base initialization.
}
