using Korvel.Core.References;
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Runs the safe's lesson only when the safe trigger found it needed.</summary>
public sealed class EvaluateSafeTutorial : ScenarioStep
{
    public ScenarioStep? successBranch;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (
            EntityReferenceUtility.GetObjectRef(stateMachine.Entity, RefContext.Safe) is true
            && successBranch is { } branch
        )
            stateMachine.ReplaceState(CopyOf(branch));
        else
            stateMachine.StateCompleted(this);
    }
}
