namespace Korvel.Analytics.Ads;

/// <summary>Always ready; a showing reports View, and the debug advertisement screen reports how it ends.</summary>
public sealed class DebugAdUnitInstance : IAdUnit
{
    private readonly ReactiveProperty<bool> isReady = new(true);

    public ReadOnlyReactiveProperty<bool> IsReady => isReady;

    /// <summary>Nothing to load: the debug screen is the advertisement.</summary>
    public void Load() { }

    public void Show(IAdUnitEventsHandler? handler) => handler?.OnAdEvent(AdEventContext.View);
}
