namespace Korvel.Platform.Analytics;

/// <summary>The mobile-analytics and crash-reporting service.</summary>
public interface IMobileAnalyticsService
{
    /// <summary>Checks, later, that the service can run; the status is <see cref="Available"/> when it can.</summary>
    void CheckDependencies(Action<int> callback);

    void EnableCollection();

    /// <summary>Values are long, double or string, in the order given.</summary>
    void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void CrashLog(string message);

    void RecordException(Exception exception);

    /// <summary>Hands the device's push-messaging token to the handler once it is known, later, and each new one.</summary>
    void ListenPushTokens(Action<string> handler);

    public const int Available = 0;
    public const int Unavailable = 1;
}
