using Korvel.Core.Entities;
using Korvel.Shell.Errors;

namespace Korvel.Core.StateMachines;

/// <summary>Runs states kept on a stack, the top one first, and reports once when the last completes or one fails.</summary>
public interface IStackStateMachine : IAgentStatusProvider
{
    /// <summary>Called once when the machine finishes, completed or failed; then every handler is dropped.</summary>
    event Action<IStackStateMachine>? Callback;

    /// <summary>The scratch space that the states of this machine share.</summary>
    Entity Entity { get; }

    void PushState(IStackState state);

    /// <summary>The first element ends on top, so it runs first.</summary>
    void PushStates(IStackState[] states);

    void ReplaceState(IStackState state);

    void ReplaceState(IStackState[] states);

    void StateCompleted(IStackState state);

    void StateFailed(IStackState state, ProjectError? error);

    /// <summary>Puts a state right after the current one, without entering anything.</summary>
    void SetNextState(IStackState state);

    void Cancel();

    void Start();

    InterruptionMode InterruptionMode { get; }

    IStackState? CurrentState { get; }

    bool IsStarted { get; }

    bool IsFinished { get; }

    bool IsCompleted { get; }

    bool IsFailed { get; }

    bool HasError { get; }

    ProjectError? Error { get; }
}
