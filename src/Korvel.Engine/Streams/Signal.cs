namespace Korvel.Engine.Streams;

/// <summary>
/// A subject that delivers synchronously, in subscription order and re-entrantly. Disposing it drops its subscribers
/// without completing them, and it is silent from then on.
/// </summary>
public sealed class Signal<T> : Observable<T>, IDisposable
{
    private readonly LiveSet<Observer<T>> _observers = new();
    private bool _isCompleted;

    public bool IsDisposed { get; private set; }
    public bool HasObservers => _observers.Count > 0;

    public void OnNext(T value)
    {
        foreach (var observer in _observers)
            observer.OnNext(value);
    }

    public void OnCompleted()
    {
        _isCompleted = true;
        foreach (var observer in _observers)
            observer.OnCompleted();
        _observers.Clear();
    }

    public void Dispose()
    {
        IsDisposed = true;
        _observers.Clear();
    }

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (IsDisposed)
            return Disposable.Empty;
        if (_isCompleted)
        {
            observer.OnCompleted();
            return Disposable.Empty;
        }

        _observers.Add(observer);
        return Disposable.Create((_observers, observer), static state => state._observers.Remove(state.observer));
    }
}
