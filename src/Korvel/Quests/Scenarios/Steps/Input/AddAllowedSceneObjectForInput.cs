using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Lets the object and its children answer the pointer while input is restricted.</summary>
public sealed class AddAllowedSceneObjectForInput(SceneObject? allowed) : InstantState
{
    public SceneObject? allowed = allowed;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (allowed.IsAlive())
            App.InputController.AddAllowed(allowed!);
        stateMachine.StateCompleted(this);
    }
}
