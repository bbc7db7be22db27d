using Korvel.Bases.Centers;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>A step that changes something of the current base and completes; with no base loaded it only completes.</summary>
public abstract class InstantGameStep : ScenarioStep
{
    public sealed override void Enter(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter is { } center)
            Act(center);
        stateMachine.StateCompleted(this);
    }

    protected abstract void Act(CenterController center);
}
