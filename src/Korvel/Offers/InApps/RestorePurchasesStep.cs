using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Offers.InApps;

/// <summary>Lets a scenario grant again what the player owns for good.</summary>
public sealed class RestorePurchasesStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState([new RestorePurchases()]);
}
