using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Has the player press one element of an open screen, and nothing else. With the screen closed or the element
/// missing, the tutorial goes on at once.
/// </summary>
public abstract class InteractWithGenericUiElement<T> : ScenarioStep
    where T : SceneComponent
{
    /// <summary>The pointing hand shown over the element.</summary>
    public SceneObject? pointer;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (
            UiManager.Instance?.GetActiveUiElement(Screen) is not { } screen
            || GetElement(screen.SceneObject) is not { } element
        )
        {
            stateMachine.StateCompleted(this);
            return;
        }
        stateMachine.ReplaceState(PressOnly.Element(element, pointer, placeOnTop: null));
    }

    /// <summary>The screen that holds the element.</summary>
    protected abstract UiElementType Screen { get; }

    /// <summary>What to press, under the screen's root; by default the first T there.</summary>
    protected virtual SceneObject? GetElement(SceneObject root) => root.GetInChildren<T>()?.SceneObject;
}
