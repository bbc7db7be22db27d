using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player press the element an earlier step chose, such as a hex of the mission map.</summary>
public sealed class ClickOnContextObject : ScenarioStep
{
    public bool placeOnTop;
    public SceneObject? pointer;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (ContextObject.Of(stateMachine.Entity) is { } element)
            stateMachine.ReplaceState(PressOnly.Element(element, pointer, placeOnTop));
        else
            stateMachine.StateCompleted(this);
    }
}
