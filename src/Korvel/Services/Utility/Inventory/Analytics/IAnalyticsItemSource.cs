namespace Korvel.Services.Utility;

/// <summary>Where granted items come from, as analytics name it.</summary>
public interface IAnalyticsItemSource
{
    string ID { get; }

    IEnumerable<string> StringParams() => [];

    IEnumerable<int> IntParams() => [];
}
