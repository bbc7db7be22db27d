namespace Korvel.Services.Time;

/// <summary>
/// Cancels its token once the given real seconds have passed on the engine's clock, so that a request to the network
/// ends in time while frames go on, and a test can step through the wait.
/// </summary>
internal sealed class RealTimeLimit : IDisposable
{
    private readonly CancellationTokenSource _expiry = new();
    private readonly CancellationTokenSource _stop = new();

    private RealTimeLimit() { }

    public CancellationToken Token => _expiry.Token;

    public bool HasExpired => _expiry.IsCancellationRequested;

    public static RealTimeLimit Start(double seconds)
    {
        var limit = new RealTimeLimit();
        limit.ExpireAt(Engine.Frames.Time.Real + seconds).Forget();
        return limit;
    }

    /// <summary>Stops the clock; the token is then never cancelled.</summary>
    public void Dispose() => _stop.Cancel();

    private async Task ExpireAt(double deadline)
    {
        if (await Wait.Until(() => Engine.Frames.Time.Real >= deadline, _stop.Token).WasCancelled())
            return;
        if (!_stop.IsCancellationRequested)
            _expiry.Cancel();
    }
}
