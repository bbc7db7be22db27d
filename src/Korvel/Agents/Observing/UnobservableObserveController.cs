using Korvel.Agents.Model;

namespace Korvel.Agents.Observing;

/// <summary>Attackers are never listed for observing and their bodies never open the observe screen.</summary>
public sealed class UnobservableObserveController(BaseAgentController agent) : AgentObserveController(agent)
{
    public override void Initialize() { }

    public override void AddAsObservable() { }

    public override void RemoveAsObservable() { }
}
