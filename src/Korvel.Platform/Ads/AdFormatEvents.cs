namespace Korvel.Platform.Ads;

/// <summary>What the ad network reports of one format's units; each carries the unit's id.</summary>
public sealed class AdFormatEvents
{
    public event Action<string>? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<string>? DisplayFailed;
    public event Action<string>? Clicked;
    public event Action<string>? Hidden;

    /// <summary>Rewarded units only: the reward was earned.</summary>
    public event Action<string>? RewardReceived;

    public event Action<AdImpression>? RevenuePaid;

    public void RaiseLoaded(string id) => Loaded?.Invoke(id);

    public void RaiseLoadFailed(string id) => LoadFailed?.Invoke(id);

    public void RaiseDisplayFailed(string id) => DisplayFailed?.Invoke(id);

    public void RaiseClicked(string id) => Clicked?.Invoke(id);

    public void RaiseHidden(string id) => Hidden?.Invoke(id);

    public void RaiseRewardReceived(string id) => RewardReceived?.Invoke(id);

    public void RaiseRevenuePaid(AdImpression impression) => RevenuePaid?.Invoke(impression);
}
