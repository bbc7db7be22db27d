/*
 * Turns a tag, or an input object handed in, into the states that let the player use it. Enter
 * finds the target and then replaces itself, so this state reports an end of its own only when the
 * lookup finds nothing. Control passes to the target alone, or to a sequence that restricts input
 * around it.
 */
using Korvel.Core.StateMachines;
using Korvel.Services.Waits;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Puts an input object in its own place as the running state, with the rest of the screen out of reach when asked.
/// Fails when no input object carries the tag.
/// </summary>
public sealed class InteractWithObjectState : InstantState
{
    public string inputObjectTag = "";
    public bool restrictOtherInteractions;
    public InputObject? inputObject;

    public InteractWithObjectState() { }

    public InteractWithObjectState(string inputObjectTag, bool restrictOtherInteractions) =>
        (this.inputObjectTag, this.restrictOtherInteractions) = (inputObjectTag, restrictOtherInteractions);

    public InteractWithObjectState(InputObject inputObject, bool restrictOtherInteractions) =>
        (this.inputObject, inputObjectTag, this.restrictOtherInteractions) = (
            inputObject,
            inputObject.inputObjectTag,
            restrictOtherInteractions
        );

    public override void Enter(IStackStateMachine stateMachine)
    {
        // An object given to the constructor wins over the tag, which is looked up only on entry.
        inputObject ??= App.InputController.GetInputObject(inputObjectTag);
        if (inputObject is not { } target)
        {
            stateMachine.StateFailed(
                this,
                ProjectError.Message(inputObjectTag + " – нет такого объекта для взаимодействия")
            );
            return;
        }

        if (!restrictOtherInteractions)
        {
            stateMachine.ReplaceState(target);
            return;
        }
        // Input is restricted before the target is allowed and run. The target stays allowed for
        // one frame after it ends, and nothing here enables input again.
        stateMachine.ReplaceState([
            new DisableInputState(),
            new AddAllowedSceneObjectForInput(target.SceneObject),
            target,
            new WaitForFramesState(1),
            new RemoveAllowedSceneObjectForInput(target.SceneObject),
        ]);
    }
}
