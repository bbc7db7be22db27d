/*
 * Follows the counting of watched ads: the total, the count of this session and the count kept
 * from the last one. Each test starts with a controller whose entity says that 4 ads were watched,
 * and records the messages arriving at the game's broker and at the application's broker in
 * separate lists. Comparing the lists shows which events reach which broker.
 */
using Korvel.Combat.Effects;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Ads;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy;

public class AdsControllerTests : EngineTest
{
    private readonly List<AdWatchedMessage> _gameMessages = [];
    private readonly List<AdWatchedMessage> _appMessages = [];
    private readonly AdsController _ads = new();

    public AdsControllerTests()
    {
        Game.MessageBroker = new MessageBroker();
        Game.MessageBroker.Receive<AdWatchedMessage>().Subscribe(_gameMessages.Add);
        App.MessageBroker.Receive<AdWatchedMessage>().Subscribe(_appMessages.Add);
        // The component has to be on the entity before SetEntity, since the controller takes the
        // previous session's count from it.
        var entity = new Entity();
        entity.AddInstanceComponent(
            TypeAlias.SessionAdsStatusComponent,
            new SessionAdsStatusComponent { adsWatchedDuringSession = 4 }
        );
        _ads.SetEntity(entity);
        // The no-ads effect is applied without being given a controller, so it has to find this
        // one through Game.
        Game.AdsController = _ads;
    }

    [Fact]
    public void The_last_sessions_count_stays_readable_while_this_session_counts_from_zero()
    {
        Assert.Equal((4, 0), (_ads.PreviousSessionAds, _ads.AdsWatchedDuringSession));

        _ads.OnAddViewed();
        _ads.OnAddViewed();

        Assert.Equal((4, 2, 2), (_ads.PreviousSessionAds, _ads.AdsWatchedDuringSession, _ads.TotalAdsWatched));
        // The message carries the total after the increase, so the first ad announces 1 and not 0.
        Assert.Equal([1, 2], _gameMessages.Select(m => m.totalAdsWatched));
        Assert.Equal([1, 2], _appMessages.Select(m => m.totalAdsWatched));
    }

    [Fact]
    public void With_no_ads_a_finished_ad_counts_nothing_but_is_still_announced()
    {
        var unlocked = 0;
        App.MessageBroker.Receive<AdsController.NoAdsUnlockedEvent>().Subscribe(_ => unlocked++);

        // The second application must not raise the unlock event again.
        new NoAdsEffectConfig().Apply();
        new NoAdsEffectConfig().Apply();
        _ads.OnAddViewed();

        Assert.Equal(1, unlocked);
        Assert.True(_ads.NoAdsStatus.CurrentValue);
        Assert.Equal((0, 0), (_ads.TotalAdsWatched, _ads.AdsWatchedDuringSession));
        Assert.True(Assert.Single(_gameMessages).HasNoAds);
        Assert.True(Assert.Single(_appMessages).HasNoAds);
    }

    [Fact]
    public void The_debug_count_reaches_the_total_only_and_the_application_broker_only()
    {
        // Only the total moves, so the session count stays at 0.
        _ads.DebugIncreaseAdsWatched(5);

        Assert.Equal((5, 0), (_ads.TotalAdsWatched, _ads.AdsWatchedDuringSession));
        Assert.Empty(_gameMessages);
        Assert.Equal(5, Assert.Single(_appMessages).totalAdsWatched);
    }
}
