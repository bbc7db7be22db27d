namespace Korvel.Platform.Analytics;

/// <summary>The product-analytics service: custom events and fixed reports. It accepts calls before it is started.</summary>
public interface IProductAnalyticsService
{
    /// <summary>Starts the service under the application key, which is never logged.</summary>
    void Start(string applicationKey);

    /// <summary>Values are long, double, bool or string.</summary>
    void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void TutorialStep(int step);
    void SetUserProperty(string key, long value);
    void SetUserProperty(string key, string value);
    void IncrementUserProperty(string key, long value);
    void VirtualCurrencyPayment(string purchaseId, string purchaseType, int amount, int price, string currency);
    void CurrencyAccrual(string currency, int amount, string source, bool bought);
    void LevelUp(int level, IReadOnlyDictionary<string, long> resources);
    void SetUserId(string userId);
    void Referrer(IReadOnlyDictionary<string, string> properties);
    void GetDeviceId(Action<string> callback);
}
