/*
 * Records each product-analytics report as one line in a local JSON log, with the call's kind
 * first and its values as named fields. No report waits for Start, so those sent earlier are
 * written too, as the interface promises. The device id comes from the settings store and is not
 * logged here.
 */
namespace Korvel.Platform.Analytics;

/// <summary>Writes every report to the local "product" log; the device id is one made for this data folder.</summary>
public sealed class LocalProductAnalytics : IProductAnalyticsService
{
    private readonly LocalEventLog _log = new("product");

    public LocalEventLog EventLog => _log;

    public bool IsStarted { get; private set; }

    public void Start(string applicationKey)
    {
        IsStarted = true;
        // The line says whether a key was present and leaves the key out. Each call to Start adds
        // another such line.
        _log.Write("start", ("keyed", applicationKey.Length > 0));
    }

    public void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        _log.Write(
            "event",
            parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).Prepend(new("name", name))
        );

    public void TutorialStep(int step) => _log.Write("tutorial_step", ("step", step));

    /// <summary>
    /// Both overloads log under the same call name and differ in the JSON type: the long 7 is
    /// written as 7, the string "7" as "7".
    /// </summary>
    public void SetUserProperty(string key, long value) => _log.Write("user_property", ("key", key), ("value", value));

    public void SetUserProperty(string key, string value) =>
        _log.Write("user_property", ("key", key), ("value", value));

    public void IncrementUserProperty(string key, long value) =>
        _log.Write("user_property_increment", ("key", key), ("value", value));

    public void VirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int amount,
        int price,
        string currency
    ) =>
        _log.Write(
            "virtual_payment",
            ("purchase_id", purchaseId),
            ("purchase_type", purchaseType),
            ("amount", amount),
            ("price", price),
            ("currency", currency)
        );

    /// <summary>
    /// The flag is stored as a word, so bought = false reads "kind":"earned" in the log.
    /// </summary>
    public void CurrencyAccrual(string currency, int amount, string source, bool bought) =>
        _log.Write(
            "currency_accrual",
            ("currency", currency),
            ("amount", amount),
            ("source", source),
            ("kind", bought ? "bought" : "earned")
        );

    /// <summary>
    /// The level leads and each resource follows under its own key: level 5 with gold 100 gives
    /// "level":5,"gold":100.
    /// </summary>
    public void LevelUp(int level, IReadOnlyDictionary<string, long> resources) =>
        _log.Write(
            "level_up",
            resources.Select(r => new KeyValuePair<string, object?>(r.Key, r.Value)).Prepend(new("level", level))
        );

    public void SetUserId(string userId) => _log.Write("user_id", ("id", userId));

    public void Referrer(IReadOnlyDictionary<string, string> properties) =>
        _log.Write("referrer", properties.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    /// <summary>
    /// The callback runs before this method returns, so a caller must be ready for the answer when
    /// it asks.
    /// </summary>
    public void GetDeviceId(Action<string> callback) => callback(LocalDeviceId.Get());
}
