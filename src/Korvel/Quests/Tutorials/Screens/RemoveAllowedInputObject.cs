using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Takes the tagged input object back out of what may be pressed while the tutorial holds the screen.</summary>
public sealed class RemoveAllowedInputObject : ScenarioStep
{
    public string _tag = "";

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (App.InputController.GetInputObject(_tag) is { } input)
            App.InputController.RemoveAllowed(input.SceneObject);
        stateMachine.StateCompleted(this);
    }
}
