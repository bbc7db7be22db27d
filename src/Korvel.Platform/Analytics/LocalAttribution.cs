/*
 * Stands in for the attribution service by turning each call into one line of a local JSON log,
 * apart from the device id lookup and the text parser, which write none. Initialize stores the
 * receiver and Start hands it a fixed organic-install JSON text, so Initialize has to come first
 * for anything to be heard. ToMap turns such a text into a dictionary.
 */
using System.Text.Json;

namespace Korvel.Platform.Analytics;

/// <summary>
/// Writes to the local "attribution" log. Once started it reports an organic install, as a game that no campaign led
/// to would hear.
/// </summary>
public sealed class LocalAttribution : IAttributionService
{
    private readonly LocalEventLog _log = new("attribution");
    private IAttributionReceiver? _receiver;

    public LocalEventLog EventLog => _log;

    public bool IsStarted { get; private set; }

    public void SetDebug(bool debug) => _log.Write("debug_mode", ("on", debug));

    public void Initialize(string developerKey, string appId, IAttributionReceiver receiver)
    {
        _receiver = receiver;
        // The log records whether a key was given, not the key itself.
        _log.Write("init", ("keyed", developerKey.Length > 0), ("app_id", appId));
    }

    public void CollectStoredConsent(bool collect) => _log.Write("collect_stored_consent", ("collect", collect));

    public void SetGdprConsent(bool forDataUsage, bool forAdsPersonalization) =>
        _log.Write(
            "consent",
            ("gdpr", true),
            ("data_usage", forDataUsage),
            ("ads_personalization", forAdsPersonalization)
        );

    public void SetNonGdprConsent() => _log.Write("consent", ("gdpr", false));

    public void Start()
    {
        // A repeated Start neither logs nor reports again. The flag is set before the receiver
        // runs, so a receiver that calls Start from its callback returns here instead of
        // recursing.
        if (IsStarted)
            return;
        IsStarted = true;
        _log.Write("start");
        _receiver?.OnConversionDataSuccess(
            """{"af_status":"Organic","media_source":"","campaign":"","af_channel":""}"""
        );
    }

    public void SetMinTimeBetweenSessions(int seconds) => _log.Write("session_gap", ("seconds", seconds));

    /// <summary>
    /// Prepending the name puts it ahead of the parameters, because the log writes fields in the
    /// order they arrive.
    /// </summary>
    public void Event(string name, IReadOnlyDictionary<string, string> parameters) =>
        _log.Write(
            "event",
            parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).Prepend(new("name", name))
        );

    public string GetDeviceId() => LocalDeviceId.Get();

    public void SetCustomerUserId(string id) => _log.Write("customer_id", ("id", id));

    public void SetUninstallToken(string token) => _log.Write("uninstall_token", ("received", token.Length > 0));

    public void DebugLog(string tag, string text) => _log.Write("debug", ("tag", tag), ("text", text));

    /// <summary>
    /// A root that is not an object gives an empty map, as damaged text does. Numbers become
    /// double, nested objects and arrays become null, and a repeated name keeps its last value:
    /// {"a":1,"a":[2]} yields a = null.
    /// </summary>
    public IReadOnlyDictionary<string, object?> ToMap(string text)
    {
        var map = new Dictionary<string, object?>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return map;
            foreach (var property in document.RootElement.EnumerateObject())
                map[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetDouble(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => null,
                };
        }
        catch (JsonException)
        {
            // Damaged conversion data read as none, as the service's own parser answers.
        }
        return map;
    }
}
