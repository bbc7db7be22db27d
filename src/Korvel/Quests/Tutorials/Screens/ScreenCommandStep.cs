using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Opens a screen through the screen queue and goes on once the screens have settled. Interrupted while the command
/// waits in the queue, it takes the command back out.
/// </summary>
public abstract class ScreenCommandStep : ScenarioStep, IInterruptibleState
{
    private UiCommand? _uiCommand;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Command() is not { } command)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        _uiCommand = command;
        // A command the queue turns away reports no screen; the tutorial goes on all the same, as its next steps
        // look for their screen and pass when it is not there.
        command
            .Callback(element =>
            {
                _uiCommand = null;
                OnShown(element);
                stateMachine.ReplaceState(new WaitForUiManagerReady());
            })
            .EnqueueCommand();
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        _uiCommand?.Cancel();
        _uiCommand = null;
    }

    /// <summary>The screen to open; none when there is nothing to open, which completes the step.</summary>
    protected abstract UiCommand? Command();

    /// <summary>What to do on the screen once it is shown.</summary>
    protected virtual void OnShown(UIElement? screen) { }
}
