namespace Korvel.Analytics.Ads;

/// <summary>Hands each paid impression to its handlers in the order they were added.</summary>
public sealed class CompositeEventsHandler : IAdvertisingEventsHandler
{
    private readonly List<IAdvertisingEventsHandler> handlers = [];

    public void Add(IAdvertisingEventsHandler handler) => handlers.Add(handler);

    public void Remove(IAdvertisingEventsHandler handler) => handlers.Remove(handler);

    public void OnAdRevenuePaid(AdRevenueData data)
    {
        for (var i = 0; i < handlers.Count; i++)
            handlers[i].OnAdRevenuePaid(data);
    }
}
