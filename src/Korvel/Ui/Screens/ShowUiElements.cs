using Korvel.Core.StateMachines;

namespace Korvel.Ui.Screens;

/// <summary>
/// Opens a screen from a flow: the request waits ahead of ordinary ones until nothing is being created and no exclusive
/// screen blocks it; whether it shows or is refused, the flow then waits until the screen manager is ready.
/// </summary>
public sealed class ShowUiElements(UiElementType elementType, object? obj = null) : InstantState, IInterruptibleState
{
    private const int Priority = 100;

    private UiCommand? command;

    public UiElementType ElementType => elementType;

    public override void Enter(IStackStateMachine stateMachine)
    {
        command = UiCommand
            .FromType(elementType, obj)
            .Persistent(Priority, static _ => true)
            .Callback(_ => stateMachine.ReplaceState(new WaitForUiManagerReady()));
        command.EnqueueCommand();
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode) => command?.Cancel();
}
