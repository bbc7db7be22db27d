/*
 * Logs social app events locally and imitates an initialisation that answers one frame later.
 * Events and activations are written whether or not initialisation has succeeded.
 */
namespace Korvel.Platform.Analytics;

/// <summary>Writes to the local "social" log. <see cref="Fails"/> makes initialisation fail.</summary>
public sealed class LocalSocialPlatform : ISocialPlatformService
{
    private readonly LocalEventLog _log = new("social");

    public LocalEventLog EventLog => _log;

    public bool Fails { get; set; }

    public bool IsInitialized { get; private set; }

    public void Initialize(Action callback) => Answer(callback).Forget();

    private async Task Answer(Action callback)
    {
        await Wait.NextFrame();
        // Success latches: a later failing attempt leaves the flag true. The callback carries no
        // result, so callers read IsInitialized inside it.
        IsInitialized |= !Fails;
        callback();
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options) =>
        _log.Write("data_processing_options", ("options", string.Join(',', options)));

    public void Activate() => _log.Write("activate");

    /// <summary>
    /// The second Prepend lands in front, giving name, value_to_sum, then the parameters.
    /// </summary>
    public void AppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        _log.Write(
            "app_event",
            parameters
                .Select(p => new KeyValuePair<string, object?>(p.Key, p.Value))
                .Prepend(new("value_to_sum", valueToSum))
                .Prepend(new("name", name))
        );
}
