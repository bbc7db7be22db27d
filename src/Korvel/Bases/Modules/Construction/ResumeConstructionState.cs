using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>Resumes every construction of the current center after a load; an error stops the ones after it.</summary>
public sealed class ResumeConstructionState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is current.");
        foreach (var module in center.InnerModules(includeChildren: true))
            module.RestartConstruction();
        stateMachine.StateCompleted(this);
    }
}
