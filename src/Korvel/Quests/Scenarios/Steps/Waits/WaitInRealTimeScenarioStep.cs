using Korvel.Core.StateMachines;
using Korvel.Services.Waits;

namespace Korvel.Quests.Scenarios;

/// <summary>Waits seconds of frame time: neither the network clock nor the base's clock.</summary>
public sealed class WaitInRealTimeScenarioStep : ScenarioStep
{
    public float realSeconds = 5;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(new WaitState(realSeconds));
}
