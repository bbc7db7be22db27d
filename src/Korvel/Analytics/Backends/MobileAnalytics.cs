using Korvel.Analytics.Ads;
using Korvel.Analytics.Cloud;
using Korvel.Analytics.Events;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;

namespace Korvel.Analytics.Backends;

/// <summary>An event named at run time that only mobile analytics hears, without parameters.</summary>
public readonly record struct MobileAnalyticsGenericEvent(string id) : IAnalyticsEvent
{
    public AnalyticsMask AnalyticsMask => AnalyticsMask.MobileAnalytics;
    public string ID => id;

    public void FillParameters(IEventParameters parameters) { }
}

/// <summary>One paid impression, as mobile analytics records it.</summary>
public readonly record struct MobileAnalyticsAdRevenueEvent(AdRevenueData data) : IAnalyticsEvent
{
    public AnalyticsMask AnalyticsMask => AnalyticsMask.MobileAnalytics;
    public string ID => "ad_impression";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("ad_platform", data.source.ToString());
        parameters.Add("ad_source", data.networkName);
        parameters.Add("ad_unit_name", data.adUnitIdentifier);
        parameters.Add("ad_format", data.adFormat);
        parameters.Add("value", data.revenue);
        parameters.Add("currency", data.currency);
    }
}

/// <summary>The parameters of one event at a time, in the order added; cleared after each event.</summary>
public sealed class MobileAnalyticsParameters : IEventParameters
{
    public readonly List<KeyValuePair<string, object>> parameters = new(20);

    public override string ToString() => "";

    public void Add(string name, int value) => parameters.Add(new(name, (long)value));

    public void Add(string name, double value) => parameters.Add(new(name, value));

    public void Add(string name, bool value) => parameters.Add(new(name, value ? "true" : "false"));

    public void Add(string name, string value)
    {
        if (!string.IsNullOrEmpty(value))
            parameters.Add(new(name, value));
    }

    public void Clear() => parameters.Clear();
}

/// <summary>The mobile-analytics and crash-reporting back-end.</summary>
public abstract class MobileAnalyticsImplementation : IAnalyticsEventHandler, IAdvertisingEventsHandler
{
    public AnalyticsMask EventMask => AnalyticsMask.MobileAnalytics;

    public abstract void HandleEvent<T>(T ev)
        where T : IAnalyticsEvent;

    public void OnAdRevenuePaid(AdRevenueData data) => VelquarinAnalytics.Log(new MobileAnalyticsAdRevenueEvent(data));

    public abstract void Initialize(Action<bool> callback);

    public abstract void HandleException(Exception exception, string? message);

    public abstract void RequestStorage(Func<string, string> userIDToURL, Action<IStorage?> callback);
}

/// <summary>
/// The game's mobile analytics, over the platform's service. It stays silent until the service reports that it can
/// run; a failed check is not retried.
/// </summary>
public sealed class MobileAnalyticsMobile : MobileAnalyticsImplementation
{
    private readonly MobileAnalyticsParameters parameters = new();
    private bool initialized;

    private static IMobileAnalyticsService Service => PlatformProviders.MobileAnalytics;

    public bool IsInitialized => initialized;

    public override void Initialize(Action<bool> callback) =>
        Service.CheckDependencies(status =>
        {
            initialized = status == IMobileAnalyticsService.Available;
            if (initialized)
                Service.EnableCollection();
            callback(initialized);
        });

    public override void HandleEvent<T>(T ev)
    {
        if (!initialized)
            return;
        try
        {
            ev.FillParameters(parameters);
            Service.Event(ev.ID, parameters.parameters.ToArray());
        }
        finally
        {
            parameters.Clear();
        }
    }

    public override void HandleException(Exception exception, string? message)
    {
        if (!initialized)
            return;
        if (!string.IsNullOrEmpty(message))
            Service.CrashLog(message);
        Service.RecordException(exception);
    }

    /// <summary>
    /// The signed-in player's file storage. The local service has no sign-in of its own: the player is this machine's
    /// user, named by the device id.
    /// </summary>
    public override void RequestStorage(Func<string, string> userIDToURL, Action<IStorage?> callback)
    {
        if (!initialized)
        {
            callback(null);
            return;
        }
        callback(
            new MobileAnalyticsStorageImplementation(PlatformProviders.FileStorage(userIDToURL(LocalDeviceId.Get())))
        );
    }
}

public static class MobileAnalyticsManager
{
    private static MobileAnalyticsImplementation? implementation;

    private static MobileAnalyticsImplementation Implementation => implementation ??= new MobileAnalyticsMobile();

    public static IAdvertisingEventsHandler AdvertisingEventsHandler => Implementation;

    /// <summary>Starts the back-end; it is registered only when its service can run. Calls back once, either way.</summary>
    public static void Initialize(Action<bool> callback) =>
        Implementation.Initialize(initialized =>
        {
            if (initialized)
                VelquarinAnalytics.Register(Implementation);
            callback(initialized);
        });

    public static void HandleException(Exception exception, string? message) =>
        Implementation.HandleException(exception, message);

    public static void RequestStorage(Func<string, string> userIDToURL, Action<IStorage?> callback) =>
        Implementation.RequestStorage(userIDToURL, callback);

    [OnLaunch]
    private static void Reset() => implementation = null;
}
