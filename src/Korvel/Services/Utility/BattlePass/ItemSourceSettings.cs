namespace Korvel.Services.Utility;

/// <summary>How the items that a source grants are reported to analytics.</summary>
public sealed class ItemSourceSettings : Component
{
    /// <summary>A template: each claim listens through a fresh copy.</summary>
    public AnalyticsItemTracker? tracker;

    public IAnalyticsItemSource? source;

    /// <summary>A fresh tracker, already listening; null when no tracker is authored.</summary>
    public AnalyticsItemTracker? Tracker() => tracker?.Clone().Setup(source);
}

public sealed class SOItemSourceSettings : SOComponent<ItemSourceSettings>;
