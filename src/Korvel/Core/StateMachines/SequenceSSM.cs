using Korvel.Core.Entities;
using Korvel.Shell.Errors;

namespace Korvel.Core.StateMachines;

/// <summary>
/// The stack state machine that every multi-step flow of the game runs on. Reports are handled on the caller's stack,
/// so a run of states that complete at once nests, and a machine may be finished before the call that started it
/// returns.
/// </summary>
public sealed class SequenceSSM : IStackStateMachine
{
    private readonly Stack<IStackState> stackStates = new();
    private Entity? entity;
    private bool completed;

    public SequenceSSM() { }

    public SequenceSSM(Entity entity) => this.entity = entity;

    public event Action<IStackStateMachine>? Callback;

    /// <summary>Made on the first read when none was given; it belongs to no dimension.</summary>
    public Entity Entity => entity ??= new Entity();

    public bool IsStarted { get; private set; }
    public bool IsFinished { get; private set; }
    public bool IsCompleted => IsFinished && completed;
    public bool IsFailed => IsFinished && !completed;
    public bool HasError => Error is not null;
    public ProjectError? Error { get; private set; }

    /// <summary>Kept after the interrupted state is gone, so that every interruptible state entered later obeys it.</summary>
    public InterruptionMode InterruptionMode { get; private set; }

    public IStackState? CurrentState => IsStarted && stackStates.TryPeek(out var top) ? top : null;

    public static SequenceSSM CreateAndRun(Action<IStackStateMachine>? callback, params IStackState[] states) =>
        Run(Create(callback, states));

    public static SequenceSSM CreateAndRun(Action<IStackStateMachine>? callback, IReadOnlyList<IStackState> states) =>
        Run(Make(callback, null, states));

    public static SequenceSSM CreateAndRun(
        Action<IStackStateMachine>? callback,
        Entity entity,
        params IStackState[] states
    ) => Run(Make(callback, entity, states));

    public static SequenceSSM CreateAndRun(
        Action<IStackStateMachine>? callback,
        Entity entity,
        IReadOnlyList<IStackState> states
    ) => Run(Make(callback, entity, states));

    public static SequenceSSM CreateAndRun(params IStackState[] states) => Run(Create(null, states));

    public static SequenceSSM CreateAndRun(IReadOnlyList<IStackState> states) => Run(Make(null, null, states));

    public static SequenceSSM Create(Action<IStackStateMachine>? callback, params IStackState[] states) =>
        Make(callback, null, states);

    public static SequenceSSM Create(params IStackState[] states) => Make(null, null, states);

    /// <summary>Not started, so that the owner can keep the machine before a state that completes at once ends it.</summary>
    public static SequenceSSM Create(
        Action<IStackStateMachine>? callback,
        Entity entity,
        IReadOnlyList<IStackState> states
    ) => Make(callback, entity, states);

    /// <summary>An empty machine completes at once and stays not started.</summary>
    public void Start()
    {
        if (IsStarted)
            return;

        if (stackStates.Count == 0)
        {
            Complete();
            return;
        }

        IsStarted = true;
        stackStates.Peek().Enter(this);
    }

    /// <summary>
    /// Runs a finished machine again from new states, for an owner that runs the same steps so often that a machine
    /// each time would be garbage: it starts as a new one would, its error and interruption forgotten, its entity kept.
    /// A handler of its end may do it, as the machine has finished by then.
    /// </summary>
    public void RunAgain(Action<IStackStateMachine>? callback, IReadOnlyList<IStackState> states)
    {
        if (!IsFinished)
            throw new InvalidOperationException("Only a finished machine can be run again.");
        (IsStarted, IsFinished, completed, Error, InterruptionMode) = (
            false,
            false,
            false,
            null,
            InterruptionMode.NotInterrupted
        );
        stackStates.Clear();
        Callback = callback;
        for (var i = states.Count - 1; i >= 0; i--)
            stackStates.Push(states[i]);
        Start();
    }

    /// <summary>The state that was on top is entered again once the pushed one completes.</summary>
    public void PushState(IStackState state)
    {
        stackStates.Push(state);
        EnterTop();
    }

    public void PushStates(IStackState[] states) => PushStates((IReadOnlyList<IStackState>)states);

    /// <summary>With no states, the state on top is entered again.</summary>
    public void PushStates(IReadOnlyList<IStackState> states)
    {
        for (var i = states.Count - 1; i >= 0; i--)
            stackStates.Push(states[i]);
        EnterTop();
    }

    public void ReplaceState(IStackState state)
    {
        stackStates.Pop();
        PushState(state);
    }

    /// <summary>With no states this completes the current one, whichever state asks.</summary>
    public void ReplaceState(IStackState[] states)
    {
        stackStates.Pop();
        if (states.Length == 0 && stackStates.Count == 0)
        {
            // Nothing is left to run: finish as a completion of the last state would.
            Complete();
            return;
        }
        PushStates(states);
    }

    public void SetNextState(IStackState state)
    {
        var current = stackStates.Pop();
        stackStates.Push(state);
        stackStates.Push(current);
    }

    public void StateCompleted(IStackState state)
    {
        if (!StateCheck(state))
            return;

        stackStates.Pop();
        if (stackStates.Count == 0)
            Complete();
        else
            EnterTop();
    }

    /// <summary>Stores the error, which may be none, and drops the rest of the stack unentered.</summary>
    public void StateFailed(IStackState state, ProjectError? error)
    {
        if (!StateCheck(state))
            return;

        Error = error;
        Fail();
    }

    /// <summary>
    /// A machine that never ran completes. A running one passes the mode to its current state, which must be
    /// interruptible; the mode stays for every interruptible state entered after it.
    /// </summary>
    public void Interrupt(InterruptionMode mode)
    {
        if (IsFinished)
            return;

        if (CurrentState is not { } current)
        {
            Complete();
            return;
        }

        InterruptionMode = mode;
        ((IInterruptibleState)current).Interrupt(this, mode);
    }

    public void Cancel() => Interrupt(InterruptionMode.Cancel);

    public string GetStatus() =>
        CurrentState switch
        {
            null => "None",
            IAgentStatusProvider provider when provider.GetStatus() is { Length: > 0 } status => status,
            var state => state.GetType().Name,
        };

    private static SequenceSSM Make(
        Action<IStackStateMachine>? callback,
        Entity? entity,
        IReadOnlyList<IStackState> states
    )
    {
        var machine = new SequenceSSM { entity = entity };
        if (callback is not null)
            machine.Callback += callback;
        for (var i = states.Count - 1; i >= 0; i--)
            machine.stackStates.Push(states[i]);
        return machine;
    }

    private static SequenceSSM Run(SequenceSSM machine)
    {
        machine.Start();
        return machine;
    }

    private void EnterTop()
    {
        if (IsStarted)
            stackStates.Peek().Enter(this);
    }

    /// <summary>A late report, from a popped state or from any state of a finished machine, is logged and ignored.</summary>
    private bool StateCheck(IStackState state)
    {
        var current = CurrentState;
        if (ReferenceEquals(state, current))
            return true;

        Log.Error(string.Format("{0} Завершился {1}, активен {2}", this, state, current));
        return false;
    }

    private void Complete()
    {
        completed = true;
        Finish();
    }

    private void Fail()
    {
        completed = false;
        Finish();
    }

    private void Finish()
    {
        IsFinished = true;
        stackStates.Clear();
        // Dropped before they are called, so that a handler may run the machine again with handlers of its own.
        var handlers = Callback;
        Callback = null;
        handlers?.Invoke(this);
    }
}
