namespace Korvel.Analytics.Events;

/// <summary>The back-ends an event is meant for: one bit per back-end.</summary>
[Flags]
public enum AnalyticsMask
{
    None = 0,
    ProductAnalytics = 1,
    MobileAnalytics = 2,
    InstallAttribution = 4,

    /// <summary>A fourth back-end bit that no handler carries yet.</summary>
    SpareAnalytics = 8,
    Default = ProductAnalytics | MobileAnalytics,
    Everywhere = int.MaxValue,
}
