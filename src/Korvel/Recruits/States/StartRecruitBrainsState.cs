using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.States;

/// <summary>Sets the loaded base's recruits about their day, once every one of them has a bed.</summary>
public sealed class StartRecruitBrainsState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.CurrentCenter?.RecruitFellowship.StartRecruitBrains();
        stateMachine.StateCompleted(this);
    }
}
