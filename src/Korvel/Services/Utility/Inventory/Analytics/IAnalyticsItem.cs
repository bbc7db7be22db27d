namespace Korvel.Services.Utility;

/// <summary>An item whose granted amounts are reported to analytics.</summary>
public interface IAnalyticsItem
{
    string ID { get; }

    IEnumerable<string> StringParams() => [];

    IEnumerable<int> IntParams() => [];
}
