using Korvel.Agents.Model;

namespace Korvel.Agents.Observing;

/// <summary>Engineers, cooks, medics, mechanics and cleaners: listed among the civilians.</summary>
public sealed class CivilianObserveController(BaseAgentController agent) : AgentObserveController(agent)
{
    public override void AddAsObservable() => ObservingModeController?.AddObservableCivilian(this);

    public override void RemoveAsObservable() => ObservingModeController?.RemoveObservableCivilian(this);
}
