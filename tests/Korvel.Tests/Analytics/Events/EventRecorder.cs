/*
 * Turns logged events into text that tests can compare. Register adds a recorder to
 * VelquarinAnalytics, HandleEvent hands that same recorder to the event as its parameter sink, and
 * the Add overloads gather the pairs that become one line in Received.
 */
using Korvel.Analytics.Events;

namespace Korvel.Tests.Analytics;

/// <summary>A product back-end that writes down each event it receives as "id name=value ...".</summary>
internal sealed class EventRecorder : IAnalyticsEventHandler, IEventParameters
{
    private readonly List<string> _current = [];

    public List<string> Received { get; } = [];
    public AnalyticsMask EventMask => AnalyticsMask.ProductAnalytics;

    public static EventRecorder Register()
    {
        var recorder = new EventRecorder();
        VelquarinAnalytics.Register(recorder);
        return recorder;
    }

    /// <summary>The parameters of the events with this id, each one line.</summary>
    public IEnumerable<string> Of(string id) =>
        Received
            .Where(line => line.StartsWith(id + " ", StringComparison.Ordinal))
            .Select(line => line[(id.Length + 1)..]);

    public void HandleEvent<T>(T ev)
        where T : IAnalyticsEvent
    {
        // The buffer is reused between events, so without this a line would repeat the previous
        // event's pairs.
        _current.Clear();
        ev.FillParameters(this);
        // An event without parameters still gets a space after its id, which Of needs to find it.
        Received.Add($"{ev.ID} {string.Join(' ', _current)}");
    }

    public void Add(string name, int value) => _current.Add($"{name}={value}");

    public void Add(string name, double value) => _current.Add($"{name}={value}");

    public void Add(string name, bool value) => _current.Add($"{name}={value}");

    public void Add(string name, string value) => _current.Add($"{name}={value}");
}
