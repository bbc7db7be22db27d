using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Waits a number of update frames. An interruption of any kind ends the wait as done.</summary>
public sealed class WaitForFramesStep : ScenarioStep, IInterruptibleState
{
    public int frames = 1;

    private IDisposable? sub;

    public override void Enter(IStackStateMachine stateMachine) =>
        sub = FrameStreams
            .AfterFrames(frames)
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.Machine.StateCompleted(wait.State)
            );

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        sub?.Dispose();
        sub = null;
        stateMachine.StateCompleted(this);
    }
}
