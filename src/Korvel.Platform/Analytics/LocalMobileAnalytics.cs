using Korvel.Platform.Services;

namespace Korvel.Platform.Analytics;

/// <summary>Writes events and crash reports to the local "mobile" log. <see cref="Fails"/> makes the check fail.</summary>
public sealed class LocalMobileAnalytics : IMobileAnalyticsService
{
    private readonly LocalEventLog _log = new("mobile");

    public LocalEventLog EventLog => _log;

    public bool Fails { get; set; }

    public bool IsCollecting { get; private set; }

    public void CheckDependencies(Action<int> callback) => Answer(callback).Forget();

    private async Task Answer(Action<int> callback)
    {
        await Wait.NextFrame();
        callback(Fails ? IMobileAnalyticsService.Unavailable : IMobileAnalyticsService.Available);
    }

    public void EnableCollection() => IsCollecting = true;

    public void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (IsCollecting)
            _log.Write(
                "event",
                parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).Prepend(new("name", name))
            );
    }

    public void CrashLog(string message) => _log.Write("crash_log", ("message", message));

    public void RecordException(Exception exception) =>
        _log.Write("exception", ("type", exception.GetType().Name), ("message", exception.Message));

    /// <summary>This machine's token never changes: it is made from the data folder's device id.</summary>
    public void ListenPushTokens(Action<string> handler) =>
        Later.NextFrame(() => handler("local-push-" + LocalDeviceId.Get()));
}
