using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Does nothing: the branch to take when there is nothing to do.</summary>
public sealed class EmptyStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);
}
