namespace Korvel.Engine.Streams;

/// <summary>Delivers a message to the receivers of exactly the class under which it is published.</summary>
public sealed class MessageBroker : IDisposable, IStartsAfresh
{
    private readonly Dictionary<Type, IDisposable> _signals = [];
    private bool _isDisposed;

    public void Publish<T>(T message)
    {
        if (_signals.TryGetValue(typeof(T), out var signal))
            ((Signal<T>)signal).OnNext(message);
    }

    /// <summary>Whether anyone receives this class now: a frequent message need not be made for nobody.</summary>
    public bool IsHeard<T>() => _signals.TryGetValue(typeof(T), out var signal) && ((Signal<T>)signal).HasObservers;

    public Observable<T> Receive<T>()
    {
        if (_isDisposed)
            return Observable.Never<T>();
        if (!_signals.TryGetValue(typeof(T), out var signal))
            _signals[typeof(T)] = signal = new Signal<T>();
        return (Signal<T>)signal;
    }

    /// <summary>Drops every receiver without completing it.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        foreach (var signal in _signals.Values)
            signal.Dispose();
        _signals.Clear();
    }
}
