using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>
/// Runs its steps as one step. However the steps end short of completing, its interruption action runs once to put
/// things right, and the step still reports completion to the outer machine, unless it was itself cancelled.
/// </summary>
public sealed class CompositeInterruptibleState(Action? onInterrupt, params IStackState[] states)
    : InterruptibleState,
        IAgentStatusProvider
{
    private readonly IStackState[] _states = states;
    private SequenceSSM? _innerStateMachine;
    private Action? _onInterrupt = onInterrupt;
    private bool _active;

    public string GetStatus() => _innerStateMachine?.GetStatus() ?? "";

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        _active = true;
        _innerStateMachine = SequenceSSM.Create(OnInnerFinished, _states);
        _innerStateMachine.Start();
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        Stop();
        stateMachine.StateCompleted(this);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        Stop();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        Stop();
        stateMachine.StateFailed(this, null);
    }

    private void OnInnerFinished(IStackStateMachine inner)
    {
        if (!inner.IsCompleted)
            RunInterruptOnce();
        if (!_active)
            return;
        _active = false;
        StateMachine?.StateCompleted(this);
    }

    private void Stop()
    {
        // Inactive first: cancelling the inner machine reports back here and must not report a second time.
        _active = false;
        if (_innerStateMachine is { IsFinished: false } inner)
            inner.Cancel();
        RunInterruptOnce();
    }

    private void RunInterruptOnce()
    {
        var action = _onInterrupt;
        _onInterrupt = null;
        action?.Invoke();
    }
}
