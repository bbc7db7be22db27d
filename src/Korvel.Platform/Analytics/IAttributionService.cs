namespace Korvel.Platform.Analytics;

/// <summary>The install-attribution service, which tells where a player came from.</summary>
public interface IAttributionService
{
    void SetDebug(bool debug);

    /// <summary>The developer key is never logged. Conversion data arrive later as text, through the receiver.</summary>
    void Initialize(string developerKey, string appId, IAttributionReceiver receiver);

    void CollectStoredConsent(bool collect);
    void SetGdprConsent(bool forDataUsage, bool forAdsPersonalization);
    void SetNonGdprConsent();
    void Start();
    void SetMinTimeBetweenSessions(int seconds);
    void Event(string name, IReadOnlyDictionary<string, string> parameters);
    string GetDeviceId();
    void SetCustomerUserId(string id);

    /// <summary>The device's push-messaging token, by which the service tells an uninstall; it is never logged.</summary>
    void SetUninstallToken(string token);
    void DebugLog(string tag, string text);

    /// <summary>Reads conversion data; text that is not an object gives an empty map.</summary>
    IReadOnlyDictionary<string, object?> ToMap(string text);
}

/// <summary>Hears the attribution service's conversion data and their failures.</summary>
public interface IAttributionReceiver
{
    void OnConversionDataSuccess(string data);
    void OnConversionDataFail(string error);
    void OnAppOpenAttribution(string data);
    void OnAppOpenAttributionFailure(string error);
}
