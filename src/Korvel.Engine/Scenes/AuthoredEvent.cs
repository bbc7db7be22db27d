namespace Korvel.Engine.Scenes;

/// <summary>
/// An event that content wires up. An authored call names its target apart from its static action, so that a clone can
/// point it at the target's twin. Listeners added at run time are not cloned.
/// </summary>
public class AuthoredEvent<TValue>
{
    [Cloned]
    private Call[] _calls = [];

    // Listeners fill the array's front; an invoke walks the array and count it began with, so a listener added
    // meanwhile goes past its end and the array is only copied when one is taken out while an invoke runs.
    private Delegate[] _listeners = [];
    private int _listenerCount;
    private int _invoking;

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
    public void AddListener(Action<TValue> listener) => Append(listener);

    /// <summary>Makes room for that many listeners, so that adding them later makes nothing.</summary>
    public void EnsureCapacity(int listeners)
    {
        if (_listeners.Length < listeners)
            Array.Resize(ref _listeners, listeners);
    }

    public void RemoveListener(Action<TValue> listener) => Remove(listener);

    /// <summary>Spares the authored calls.</summary>
    public void RemoveAllListeners()
    {
        if (_invoking > 0)
            _listeners = [];
        else
            Array.Clear(_listeners, 0, _listenerCount);
        _listenerCount = 0;
    }

    /// <summary>Runs the authored calls, then the listeners that were there when it began.</summary>
    public void Invoke(TValue value)
    {
        var listeners = _listeners;
        var count = _listenerCount;
        foreach (var call in _calls)
        {
            if (call.Target.IsAlive())
                Guard.Run(static sent => sent.call.Action(sent.call.Target, sent.value), (call, value), call.Target);
        }
        if (count == 0)
            return;
        _invoking++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (listeners[i] is Action<TValue> withValue)
                    Guard.Run(withValue, value);
                else
                    Guard.Run((Action)listeners[i]);
            }
        }
        finally
        {
            _invoking--;
        }
    }

    /// <summary>Adds a listener that is either an <see cref="Action{TValue}"/> or an <see cref="Action"/>.</summary>
    internal void Append(Delegate listener)
    {
        if (_listenerCount == _listeners.Length)
            Array.Resize(ref _listeners, Math.Max(4, _listenerCount * 2));
        _listeners[_listenerCount++] = listener;
    }

    /// <summary>Takes out every listener equal to this one.</summary>
    internal void Remove(Delegate listener)
    {
        var kept = 0;
        var target = _listeners;
        if (_invoking > 0)
        {
            if (Array.IndexOf(_listeners, listener, 0, _listenerCount) < 0)
                return;
            target = new Delegate[_listeners.Length];
        }
        for (var i = 0; i < _listenerCount; i++)
        {
            if (!_listeners[i].Equals(listener))
                target[kept++] = _listeners[i];
        }
        Array.Clear(target, kept, _listenerCount - kept);
        _listeners = target;
        _listenerCount = kept;
    }

    public Observable<TValue> AsObservable() => Observable.FromEvent<TValue>(AddListener, RemoveListener);

    private readonly record struct Call(object Target, Action<object, TValue> Action);
}

/// <summary>An <see cref="AuthoredEvent{TValue}"/> that passes no value.</summary>
public class AuthoredEvent
{
    [Cloned]
    private readonly AuthoredEvent<Unit> _inner = new();

    public int AuthoredCount => _inner.AuthoredCount;

    public IEnumerable<object> AuthoredTargets => _inner.AuthoredTargets;

    public AuthoredEvent Add<TTarget>(TTarget target, Action<TTarget> action)
        where TTarget : class
    {
        _inner.Add(target, action);
        return this;
    }

    /// <summary>A listener added twice is called twice.</summary>
    public void AddListener(Action listener) => _inner.Append(listener);

    /// <inheritdoc cref="AuthoredEvent{TValue}.EnsureCapacity"/>
    public void EnsureCapacity(int listeners) => _inner.EnsureCapacity(listeners);

    public void RemoveListener(Action listener) => _inner.Remove(listener);

    public void RemoveAllListeners() => _inner.RemoveAllListeners();

    public void Invoke() => _inner.Invoke(Unit.Default);

    public Observable<Unit> AsObservable() => _inner.AsObservable();
}
