using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Lets the tagged input object be pressed while the tutorial holds the rest of the screen.</summary>
public sealed class AddAllowedInputObject : ScenarioStep
{
    public string _tag = "";

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (App.InputController.GetInputObject(_tag) is { } input)
            App.InputController.AddAllowed(input.SceneObject);
        stateMachine.StateCompleted(this);
    }
}
