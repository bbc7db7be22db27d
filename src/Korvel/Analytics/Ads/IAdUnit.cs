namespace Korvel.Analytics.Ads;

/// <summary>One ad unit, which keeps an advertisement loaded and shows it to one handler at a time.</summary>
public interface IAdUnit
{
    /// <summary>True while an advertisement is loaded and no showing is pending.</summary>
    ReadOnlyReactiveProperty<bool> IsReady { get; }

    void Load();

    /// <summary>Reports the showing's course to the handler; every showing that reports View ends in one Finish or Fail.</summary>
    void Show(IAdUnitEventsHandler? handler);
}

/// <summary>Hears how one showing goes.</summary>
public interface IAdUnitEventsHandler
{
    void OnAdEvent(AdEventContext context);
}
