/*
 * Defines the sentinel agent by its type and alias, and gives it the same kind of observer that
 * sergeants use.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Core.Types;

namespace Korvel.Recruits.Sentinels;

/// <summary>A guard of the sentinel post: a fighter, unlike the civilian staff.</summary>
[TypeAlias(TypeAlias.SentinelController)]
public sealed class SentinelController : BaseAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.SentinelController;

    public override AgentType AgentType => AgentType.Sentinel;

    public override AgentObserveController? AgentObserveController { get; set; }

    public override Task<bool> Initialize()
    {
        // Made before the base initialization, so the observer is already in place when that runs.
        AgentObserveController = new OfficerObserveController(this);
        return base.Initialize();
    }
}
