using Korvel.Analytics.Events;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Messages;
using Korvel.Core.Types;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Economy.Ads;

/// <summary>The game's advertisement counters and its no-ads state, on the game-instance entity.</summary>
[TypeAlias(TypeAlias.AdsController)]
public sealed class AdsController : EntityController
{
    private AdsStatusComponent adsStatusComponent = null!;
    private SessionAdsStatusComponent sessionAdsStatus = null!;

    public override TypeAlias TypeAlias => TypeAlias.AdsController;

    public bool HasNoAds => adsStatusComponent.noAdsStatus.Value;

    public ReadOnlyReactiveProperty<bool> NoAdsStatus => adsStatusComponent.noAdsStatus;

    public int TotalAdsWatched => adsStatusComponent.totalAdsWatched;

    public int AdsWatchedDuringSession => sessionAdsStatus.adsWatchedDuringSession;

    /// <summary>The advertisements of the session before this one.</summary>
    public int PreviousSessionAds { get; private set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        adsStatusComponent = entity.GetOrAddComponent<AdsStatusComponent>(TypeAlias.AdsStatusComponent);
        sessionAdsStatus = entity.GetOrAddComponent<SessionAdsStatusComponent>(TypeAlias.SessionAdsStatusComponent);
        PreviousSessionAds = sessionAdsStatus.adsWatchedDuringSession;
        sessionAdsStatus.adsWatchedDuringSession = 0;
    }

    /// <summary>A rewarded or interstitial advertisement has finished; with no-ads nothing is counted.</summary>
    public void OnAddViewed()
    {
        if (!HasNoAds)
        {
            adsStatusComponent.totalAdsWatched++;
            ProductAnalyticsHelper.SetAdsWatched(adsStatusComponent.totalAdsWatched);
            sessionAdsStatus.adsWatchedDuringSession++;
        }
        var message = new AdWatchedMessage(HasNoAds, TotalAdsWatched);
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(message);
        App.MessageBroker.Publish(message);
    }

    /// <summary>A developer's shortcut: counts ads as watched, whatever the no-ads state.</summary>
    public void DebugIncreaseAdsWatched(int delta)
    {
        adsStatusComponent.totalAdsWatched += delta;
        App.MessageBroker.Publish(new AdWatchedMessage(HasNoAds, TotalAdsWatched));
    }

    /// <summary>Grants no-ads once; a second grant does nothing.</summary>
    public void PurchaseNoAds()
    {
        if (HasNoAds)
            return;
        adsStatusComponent.noAdsStatus.Value = true;
        ProductAnalyticsHelper.SetNoAdsStatus(true);
        // An entity outside every dimension belongs to no game that could hold the tutorial's record.
        if (e.DimensionName != DimensionName.None)
            Tutorial.MarkOneShotTutorialAsCompleted(e.Dimension(), [AuxiliaryTutorialType.interstitial]);
        App.MessageBroker.Publish(new NoAdsUnlockedEvent());
    }

    /// <summary>No-ads has just been granted. Sent on the application broker.</summary>
    public sealed class NoAdsUnlockedEvent : IMessage;
}
