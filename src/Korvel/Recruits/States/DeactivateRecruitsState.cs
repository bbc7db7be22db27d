using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.States;

/// <summary>Switches the leaving base's recruits off; their entities stay for the next visit.</summary>
public sealed class DeactivateRecruitsState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.CurrentCenter?.RecruitFellowship.Deactivate();
        stateMachine.StateCompleted(this);
    }
}
