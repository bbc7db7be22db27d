namespace Korvel.Engine.Scenes;

/// <summary>
/// An event that content wires up. An authored call names its target apart from its static action, so that a clone can
/// point it at the target's twin. Listeners added at run time are not cloned.
/// </summary>
public class AuthoredEvent<TValue>
{
    [Cloned]
    private Call[] _calls = [];

    private Action<TValue>[] _listeners = [];

    public int AuthoredCount => _calls.Length;

    /// <summary>What the authored calls go to, in order; a target that has died is still listed.</summary>
    public IEnumerable<object> AuthoredTargets => _calls.Select(call => call.Target);

    public AuthoredEvent<TValue> Add<TTarget>(TTarget target, Action<TTarget, TValue> action)
        where TTarget : class
    {
        _calls = [.. _calls, new Call(target, (twin, value) => action((TTarget)twin, value))];
        return this;
    }

    public AuthoredEvent<TValue> Add<TTarget>(TTarget target, Action<TTarget> action)
        where TTarget : class => Add<TTarget>(target, (twin, _) => action(twin));

    /// <summary>A listener added twice is called twice.</summary>
    public void AddListener(Action<TValue> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<TValue> listener) =>
        _listeners = Array.FindAll(_listeners, other => other != listener);

    /// <summary>Spares the authored calls.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Runs the authored calls, then the listeners that were there when it began.</summary>
    public void Invoke(TValue value)
    {
        var listeners = _listeners;
        foreach (var call in _calls)
        {
            if (call.Target.IsAlive())
                Guard.Run(static sent => sent.call.Action(sent.call.Target, sent.value), (call, value), call.Target);
        }
        foreach (var listener in listeners)
            Guard.Run(listener, value);
    }

    public Observable<TValue> AsObservable() => Observable.FromEvent<TValue>(AddListener, RemoveListener);

    private readonly record struct Call(object Target, Action<object, TValue> Action);
}

/// <summary>An <see cref="AuthoredEvent{TValue}"/> that passes no value.</summary>
public class AuthoredEvent
{
    [Cloned]
    private readonly AuthoredEvent<Unit> _inner = new();

    private readonly List<(Action Listener, Action<Unit> Adapter)> _adapters = [];

    public int AuthoredCount => _inner.AuthoredCount;

    public IEnumerable<object> AuthoredTargets => _inner.AuthoredTargets;

    public AuthoredEvent Add<TTarget>(TTarget target, Action<TTarget> action)
        where TTarget : class
    {
        _inner.Add(target, action);
        return this;
    }

    public void AddListener(Action listener)
    {
        Action<Unit> adapter = _ => listener();
        _adapters.Add((listener, adapter));
        _inner.AddListener(adapter);
    }

    public void RemoveListener(Action listener)
    {
        foreach (var entry in _adapters.FindAll(entry => entry.Listener == listener))
        {
            _adapters.Remove(entry);
            _inner.RemoveListener(entry.Adapter);
        }
    }

    public void RemoveAllListeners()
    {
        _adapters.Clear();
        _inner.RemoveAllListeners();
    }

    public void Invoke() => _inner.Invoke(Unit.Default);

    public Observable<Unit> AsObservable() => _inner.AsObservable();
}
