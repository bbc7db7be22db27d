using Korvel.Core.StateMachines;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Queues the screen ahead of ordinary requests; once it has shown, waits until the screens have settled. An
/// interruption withdraws the request.
/// </summary>
public sealed class ShowUiElementInfo(UiElementInfo? uiElementInfo, object? obj) : InstantState, IInterruptibleState
{
    private const int Priority = 100;

    public UiElementInfo? uiElementInfo = uiElementInfo;
    public object? obj = obj;
    public UiCommand? command;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (uiElementInfo is null)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        command = UiCommand
            .FromInfo(uiElementInfo, obj)
            .Persistent(Priority, static _ => true)
            .Callback(_ => stateMachine.ReplaceState(new WaitForUiManagerReady()));
        command.EnqueueCommand();
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode) => command?.Cancel();
}
