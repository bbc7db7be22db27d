using Korvel.Platform.Ads;

namespace Korvel.Analytics.Ads;

/// <summary>
/// A rewarded unit: the reward may come just before or just after the advertisement is closed, so a close waits a
/// short grace for it before the showing counts as failed.
/// </summary>
public sealed class RewardedAdUnitInstance : AdUnitInstance
{
    public static readonly TimeSpan REWARD_GRACE_PERIOD = TimeSpan.FromSeconds(0.5);

    private IDisposable? rewardWaitSub;

    public RewardedAdUnitInstance(string id)
        : base(id, AdFormat.Rewarded) => Network.Events(AdFormat.Rewarded).RewardReceived += OnAdReceivedRewardEvent;

    protected override void OnAdHiddenEvent(string adUnitId)
    {
        if (!IsOwn(adUnitId))
            return;
        InnerLoad();
        if (!IsShowPending)
            return;
        rewardWaitSub?.Dispose();
        rewardWaitSub = Observable
            .Timer(REWARD_GRACE_PERIOD, FrameStreams.UnscaledTime)
            .Subscribe(_ =>
            {
                if (IsShowPending)
                    CompleteShow(AdEventContext.Fail);
            });
    }

    private void OnAdReceivedRewardEvent(string adUnitId)
    {
        if (IsOwn(adUnitId))
            CompleteShow(AdEventContext.Finish);
    }

    /// <summary>Ends a pending showing as failed.</summary>
    public void OnRewardNotReceived() => CompleteShow(AdEventContext.Fail);

    protected override void CompleteShow(AdEventContext context)
    {
        rewardWaitSub?.Dispose();
        rewardWaitSub = null;
        base.CompleteShow(context);
    }

    public override void Dispose()
    {
        Network.Events(AdFormat.Rewarded).RewardReceived -= OnAdReceivedRewardEvent;
        rewardWaitSub?.Dispose();
        base.Dispose();
    }
}
