namespace Korvel.Analytics.Events;

/// <summary>
/// The one entry point through which the game reports what the player does. It talks to no service itself: it hands
/// each event to the registered back-ends that the event's mask admits, and holds the consent and the global
/// parameters that the back-ends share.
/// </summary>
public static class VelquarinAnalytics
{
    private static ReactiveProperty<ConsentData?> consentData = new(null);
    private static readonly List<IAnalyticsEventHandler> handlers = [];
    private static IGlobalParameters? globalParameters;

    /// <summary>The player's consent: null until the ad network reports it, then its value at once and each change.</summary>
    public static ReadOnlyReactiveProperty<ConsentData?> ConsentData => consentData;

    public static void SetConsentData(ConsentData data) => consentData.Value = data;

    public static void Register(IAnalyticsEventHandler handler)
    {
        if (!handlers.Contains(handler))
            handlers.Add(handler);
    }

    public static void Unregister(IAnalyticsEventHandler handler) => handlers.Remove(handler);

    /// <summary>
    /// Sends the event at once to every back-end whose bits the event's mask holds. Nothing is queued: a back-end
    /// registered later never sees it, and a back-end's error reaches the caller and stops the rest.
    /// </summary>
    public static void Log<T>(T ev)
        where T : IAnalyticsEvent
    {
        var mask = ev.AnalyticsMask;
        // Indexing, not foreach, so that a handler's error leaves no half-walked enumerator behind.
        for (var i = 0; i < handlers.Count; i++)
        {
            var handler = handlers[i];
            var bits = handler.EventMask;
            if ((mask & bits) == bits)
                handler.HandleEvent(ev);
        }
    }

    public static void SetGlobalParameters(IGlobalParameters globalParameters) =>
        VelquarinAnalytics.globalParameters = globalParameters;

    /// <summary>Adds the game-wide parameters; events logged before start-up installs them carry none.</summary>
    public static void AppendGlobalParameters(IEventParameters eventParams) => globalParameters?.Append(eventParams);

    [OnLaunch]
    private static void Reset()
    {
        consentData.Dispose();
        consentData = new ReactiveProperty<ConsentData?>(null);
        handlers.Clear();
        globalParameters = null;
    }
}
