/*
 * Routes listing for observation to the observing mode controller's officer calls; both calls do
 * nothing while that controller is null.
 */
using Korvel.Agents.Model;

namespace Korvel.Agents.Observing;

/// <summary>Sergeants and sentinels: listed among the officers.</summary>
public sealed class OfficerObserveController(BaseAgentController agent) : AgentObserveController(agent)
{
    public override void AddAsObservable() => ObservingModeController?.AddObservableOfficer(this);

    public override void RemoveAsObservable() => ObservingModeController?.RemoveObservableOfficer(this);
}
