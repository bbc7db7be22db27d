using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Takes the object off the list of what answers the pointer while input is restricted.</summary>
public sealed class RemoveAllowedSceneObjectForInput(SceneObject? restricted) : InstantState
{
    public SceneObject? restricted = restricted;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (restricted is not null)
            App.InputController.RemoveAllowed(restricted);
        stateMachine.StateCompleted(this);
    }
}
