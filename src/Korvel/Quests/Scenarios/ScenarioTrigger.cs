using Korvel.Core.Entities;
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// A condition that a scenario waits for. Armed by the scenario, or placed among the steps, where it is a step that
/// completes when it fires.
/// </summary>
public abstract class ScenarioTrigger : ScenarioStep, IInterruptibleState
{
    protected IStackStateMachine? stackStateMachine;

    public event Action? OnTrigger;

    public sealed override void Enter(IStackStateMachine stateMachine)
    {
        stackStateMachine = stateMachine;
        Enable(stateMachine.Entity);
    }

    public virtual void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        if (mode is not (InterruptionMode.Cancel or InterruptionMode.Complete))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, null);

        Cancel();
        stackStateMachine = null;
        OnTrigger = null;
        stateMachine.StateFailed(this, null);
    }

    /// <summary>Starts watching; <paramref name="activator"/> is the scenario entity. May fire at once.</summary>
    public abstract void Enable(Entity activator);

    /// <summary>Must end every subscription and timer the trigger holds.</summary>
    public virtual void Cancel() { }

    public void InvokeOnTrigger()
    {
        // Running as a step it first ends as a state, so that the sequence moves on before listeners react.
        if (stackStateMachine is { } machine)
        {
            stackStateMachine = null;
            machine.StateCompleted(this);
        }
        OnTrigger?.Invoke();
    }
}
