using Korvel.Core.StateMachines;
using Korvel.Services.Waits;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Shell.Input;

/// <summary>
/// A thing on screen that a guided step waits for the player to use. As a step it may lift itself above the rest of
/// the UI; once used it gives the screens two frames and their manager's readiness before the steps go on.
/// </summary>
public abstract class InputObject : SceneComponent, IInterruptibleState
{
    public const int OnTopSortingOrder = UiExtension.OnTopSortingOrder;

    public string inputObjectTag = "";
    public bool placeOnTop;

    private IStackStateMachine? stateMachine;

    protected IStackStateMachine? StateMachine => stateMachine;

    public virtual void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        switch (mode)
        {
            case InterruptionMode.Complete:
            case InterruptionMode.Cancel:
                Fail();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only cancel or complete interrupts a step.");
        }
    }

    public virtual void Enter(IStackStateMachine stateMachine)
    {
        this.stateMachine = stateMachine;
        if (placeOnTop && SceneObject.Get<RectTransform>() is { } rect)
            UiExtension.PlaceOnTop(rect);
        OnEnter();
    }

    /// <summary>No part of the game sends messages to steps.</summary>
    public void HandleMessage(IStackStateMachine stateMachine, string context) => throw new NotImplementedException();

    public void Complete()
    {
        if (stateMachine is not { } machine)
            return;

        Finish();
        machine.ReplaceState([new WaitForFramesState(2), new WaitForUiManagerReady()]);
    }

    public void Fail()
    {
        if (stateMachine is not { } machine)
            return;

        Finish();
        machine.StateFailed(this, null);
    }

    protected abstract void OnEnter();

    protected abstract void Purge();

    protected override void OnStarted()
    {
        if (InputController.Instance is { } input)
            input.AddInputObject(this);
    }

    protected override void OnDestroyed() => InputController.Instance?.RemoveInputObject(this);

    private void Finish()
    {
        if (placeOnTop && SceneObject.Get<RectTransform>() is { } rect)
            UiExtension.CancelPlaceOnTop(rect);
        Purge();
        stateMachine = null;
    }
}
