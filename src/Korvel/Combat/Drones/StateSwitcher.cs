/*
 * Holds the current and previous state of an enum as integers and runs the delegates registered
 * for them. SwitchState moves the state, then fires the transition handler, the new state's entry
 * handler and the switch listener, in that order; Process runs just the action of the current
 * state. A state's integer value is also its index into the arrays, so the enum must run from 0
 * without gaps.
 */
using System.Runtime.CompilerServices;

namespace Korvel.Combat.Drones;

/// <summary>
/// A small state machine over an enumeration numbered 0 to n−1: entry handlers per state, handlers per transition,
/// one per-tick action per state and one listener of every switch.
/// </summary>
public sealed class StateSwitcher<T>
    where T : struct
{
    private readonly T[] _enumVals;
    private readonly Dictionary<int, HandlerData> _handlers = [];
    private readonly Action?[] _processors;
    private readonly Action?[] _singleHandlers;
    private Action<T>? _stateSwitchHandler;
    private int _lastState;
    private int _currentState;

    public StateSwitcher(T startState)
    {
        // ToInt reads the enum's bits as an int, so an enum over byte or long is refused here.
        if (!typeof(T).IsEnum || Unsafe.SizeOf<T>() != sizeof(int))
            throw new ArgumentException("T must be an enumerated type");
        _enumVals = Enum.GetValues(typeof(T)).Cast<T>().ToArray();
        _processors = new Action?[_enumVals.Length];
        _singleHandlers = new Action?[_enumVals.Length];
        _lastState = _currentState = ToInt(startState);
    }

    public T LastState => _enumVals[_lastState];
    public T CurrentState => _enumVals[_currentState];

    /// <summary>A key unique to each ordered pair of states.</summary>
    public static int GetKey(int from, int to) => from < to ? from + to * to : from * from + from + to;

    public void SetHandler(T switchingFrom, T switchingTo, Action method)
    {
        var (from, to) = (ToInt(switchingFrom), ToInt(switchingTo));
        // Direction counts: 1 to 2 gives 1 + 2 × 2 = 5, while 2 to 1 gives 2 × 2 + 2 + 1 = 7.
        var key = GetKey(from, to);
        if (_handlers.ContainsKey(key))
            Log.Warning($"Setting handler. From: {from}, To: {to}. Have key already: {key}, but set although");
        _handlers[key] = new HandlerData(from, to, method);
    }

    /// <summary>The entry handler of a state; it runs at once when that state is the current one.</summary>
    public void SetHandler(T switchingTo, Action method)
    {
        var state = ToInt(switchingTo);
        _singleHandlers[state] = method;
        if (state == _currentState)
            method();
    }

    public void SetProcessor(T processingState, Action method) => _processors[ToInt(processingState)] = method;

    /// <summary>
    /// Calls the listener at once with the current state, so it starts in step without waiting for
    /// a switch. A second listener replaces the first.
    /// </summary>
    public void SetStateSwitchHandler(Action<T> stateSwitchHandler)
    {
        _stateSwitchHandler = stateSwitchHandler;
        stateSwitchHandler(CurrentState);
    }

    public void SwitchState(T state)
    {
        var next = ToInt(state);
        if (next == _currentState)
        {
            Log.Warning($"Current state already is {next}");
            return;
        }
        // Both fields move before any handler runs, so a handler already reads the new state from
        // CurrentState and the one just left from LastState.
        _lastState = _currentState;
        _currentState = next;
        if (_handlers.TryGetValue(GetKey(_lastState, _currentState), out var transition))
            transition.Method();
        _singleHandlers[next]?.Invoke();
        _stateSwitchHandler?.Invoke(state);
    }

    /// <summary>
    /// For callers that may repeat a state: a repeat does nothing here, without the warning that
    /// SwitchState logs.
    /// </summary>
    public void SwitchStateIfAnother(T state)
    {
        if (ToInt(state) != _currentState)
            SwitchState(state);
    }

    public void Process() => _processors[_currentState]?.Invoke();

    private static int ToInt(T state) => Unsafe.As<T, int>(ref state);

    public readonly record struct HandlerData(int From, int To, Action Method);
}
