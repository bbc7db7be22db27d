/*
 * Mirrors game state into the profile through subscriptions that SetProfile opens and Purge
 * closes. Handlers pass their change to Write, which applies it at once and queues a save, so a
 * burst of messages in one frame shares a single save. A full fill is subscribed only for a
 * profile whose currentCenter is 0; otherwise the messages alone keep the fields current.
 */
using Korvel.Analytics.Backends;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Combat.Officers;
using Korvel.Economy.Ads;
using Korvel.Economy.Gold;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;

namespace Korvel.Offers.LiveOps;

/// <summary>
/// Fills the profile document once the game first plays, then keeps it current from the application's messages.
/// Each change is stored at the service at the end of its frame.
/// </summary>
public sealed class KorvelDefaultProfileManager : IDefaultProfileManager
{
    /// <summary>
    /// A struct passed by ref, so it must not be readonly, and subscriptions added to a copy would
    /// escape Purge.
    /// </summary>
    private DisposableBag subs;
    private DefaultProfile? profile;
    private bool saveQueued;

    public DefaultProfile? Profile => profile;

    public int CurrentCenter => profile?.info.currentCenter ?? 0;
    public int MaxCenter => profile?.info.maxCenter ?? 0;
    public bool HasNoAds => profile?.info.hasNoAds ?? false;
    public int AdsWatched => profile?.info.adsWatched ?? 0;

    public void SetProfile(DefaultProfile profile)
    {
        // Drops the subscriptions made for the previous profile; otherwise each message would be
        // handled twice.
        Purge();
        this.profile = profile;
        var broker = App.MessageBroker;
        if (profile.info.currentCenter == 0)
            GameStatusBuilder
                .Custom(SessionState.InGame, false, false)
                .BuildAsObservable()
                .Subscribe(this, static (_, self) => self.FillGameplayValues())
                .AddTo(ref subs);
        // Subscribed only while no status is stored. Where stands before Take(1), so that a null
        // value does not use up the one delivery.
        if (profile.attribution.aFStatus.Length == 0)
            InstallAttributionManager
                .AttributionData.Where(static data => data is not null)
                .Take(1)
                .Subscribe(this, static (data, self) => self.SetAttribution(data!))
                .AddTo(ref subs);
        broker.Receive<RelocationMessage>().Subscribe(this, static (_, self) => self.OnRelocated()).AddTo(ref subs);
        if (!profile.info.hasNoAds)
            broker
                .Receive<AdsController.NoAdsUnlockedEvent>()
                .Subscribe(this, static (_, self) => self.Write(p => p.info.hasNoAds = true))
                .AddTo(ref subs);
        // The message carries the total, so the field is overwritten rather than raised, and a
        // repeated message changes nothing.
        broker
            .Receive<AdWatchedMessage>()
            .Subscribe(this, static (m, self) => self.Write(p =>
                {
                    p.info.hasNoAds = m.HasNoAds;
                    p.info.adsWatched = m.totalAdsWatched;
                }))
            .AddTo(ref subs);
        broker
            .Receive<ManagerUnlockedMessage>()
            .Subscribe(this, static (m, self) => self.Write(p => SetManager(p.managers, m.ManagerType)))
            .AddTo(ref subs);
        broker
            .Receive<GoldBalanceMessage>()
            .Subscribe(this, static (m, self) => self.Write(p => p.info.gems = m.gold))
            .AddTo(ref subs);
        broker
            .Receive<MissionFinishedMessage>()
            .Subscribe(this, static (m, self) => self.Write(p =>
                {
                    // Centres without a record in the profile give null and leave the counts
                    // alone.
                    if (CenterInfo(p, m.centerType) is { } center)
                        center.missionsCompleted = m.totalMissionsCompleted;
                }))
            .AddTo(ref subs);
        broker
            .Receive<QuestRewardClaimedMessage>()
            .Subscribe(this, static (_, self) => self.OnQuestRewardClaimed())
            .AddTo(ref subs);
        // Modules reported without builtAfterConstruction are passed over, so they cannot replace
        // the last one constructed. The centre is the current one, as read when the message
        // arrives.
        broker
            .Receive<ModuleBuiltMessage>()
            .Where(static m => m.builtAfterConstruction)
            .Subscribe(this, static (m, self) => self.Write(p =>
                {
                    if (Game.GameInstanceController is { } game && CenterInfo(p, game.CurrentCenterType) is { } center)
                        center.lastModuleConstructed = m.module.ModuleType.ToString();
                }))
            .AddTo(ref subs);
    }

    /// <summary>
    /// The profile itself stays, so the properties keep answering and a save already queued still
    /// goes out.
    /// </summary>
    public void Purge()
    {
        subs.Dispose();
        // A disposed bag disposes at once whatever is added to it, so SetProfile needs a fresh one
        // to subscribe again.
        subs = default;
    }

    /// <summary>The whole of the gameplay values, from the running game.</summary>
    public void FillGameplayValues() =>
        Write(p =>
        {
            // Without a running game the values stay as they were, though Write still queues a
            // save.
            if (Game.GameInstanceController is not { } game)
                return;
            p.info.gems = game.GoldController.GoldLeft;
            p.info.hasNoAds = game.AdsController.HasNoAds;
            p.info.adsWatched = game.AdsController.TotalAdsWatched;
            foreach (var manager in game.ManagersController.GetUnlockedManagers())
                SetManager(p.managers, manager);
            p.info.currentCenter = Ordinal(game.CurrentCenterType);
            p.info.maxCenter = Ordinal(game.MaxRegularCenterType);
            foreach (var type in (ReadOnlySpan<CenterType>)[CenterType.Center1, CenterType.Center2, CenterType.Center3])
            {
                // Centres beyond the highest one reached, or not available from Game, keep their
                // stored numbers. With Center2 as the highest, Center3 is skipped.
                if (type > game.MaxRegularCenterType || Game.GetCenter(type) is not { } center)
                    continue;
                // Cannot be null here, because CenterInfo maps each of the three types in the
                // loop.
                var info = CenterInfo(p, type)!;
                if (center.MissionMapController is { } map)
                    info.missionsCompleted = map.MissionsCompleted;
                if (center.QuestsController is { } quests)
                    info.questsCompleted = quests.CompletedQuests;
            }
        });

    /// <summary>The centre type less 40, as the profile counts centres.</summary>
    public static int Ordinal(CenterType type) => type == CenterType.None ? 0 : (int)type - 40;

    private void OnRelocated() =>
        Write(p =>
        {
            if (Game.GameInstanceController is not { } game)
                return;
            p.info.currentCenter = Ordinal(game.CurrentCenterType);
            p.info.maxCenter = Ordinal(game.MaxRegularCenterType);
        });

    private void OnQuestRewardClaimed() =>
        Write(p =>
        {
            // The message only triggers the update; the count is read from the current centre's
            // controller, so it is a total and not a step.
            if (
                Game.CurrentCenter is { QuestsController: { } quests } center
                && CenterInfo(p, center.CenterType) is { } info
            )
                info.questsCompleted = quests.CompletedQuests;
        });

    private void SetAttribution(AttributionData data) =>
        Write(p =>
        {
            p.attribution.aFStatus = data.status;
            p.attribution.mediaSource = data.mediaSource;
            p.attribution.campaign = data.campaign;
            p.attribution.channel = data.channel;
        });

    /// <summary>
    /// Returns the profile's own object, so a change to the result is a change to the profile.
    /// </summary>
    private static CenterInfo? CenterInfo(DefaultProfile profile, CenterType type) =>
        type switch
        {
            CenterType.Center1 => profile.center01,
            CenterType.Center2 => profile.center02,
            CenterType.Center3 => profile.center03,
            CenterType.ZombieEvent => profile.centerZombie,
            _ => null,
        };

    private static void SetManager(Managers managers, ManagerType type)
    {
        // Flags are only ever set here, so applying the same officer again is harmless. Type 3
        // sets hasColonel, and a number outside 1 to 11 does nothing.
        switch ((int)type)
        {
            case 1:
                managers.hasPersonalAssistant = true;
                break;
            case 2:
                managers.hasSpecialAgent = true;
                break;
            case 3:
                managers.hasColonel = true;
                break;
            case 4:
                managers.hasLieutenant = true;
                break;
            case 5:
                managers.hasRecruiter = true;
                break;
            case 6:
                managers.hasEnsign = true;
                break;
            case 7:
                managers.hasQuartermaster = true;
                break;
            case 8:
                managers.hasAnalyst = true;
                break;
            case 9:
                managers.hasCleaner = true;
                break;
            case 10:
                managers.hasVeteran = true;
                break;
            case 11:
                managers.hasHighRankedGeneral = true;
                break;
        }
    }

    /// <summary>
    /// Does nothing before SetProfile has supplied a profile. If gold and an ad message arrive in
    /// one frame, both changes are applied immediately, the first queues the save, and the second
    /// finds saveQueued set and rides along.
    /// </summary>
    private void Write(Action<DefaultProfile> change)
    {
        if (profile is null)
            return;
        change(profile);
        if (saveQueued)
            return;
        saveQueued = true;
        SaveAtEndOfFrame().Forget();
    }

    private async Task SaveAtEndOfFrame()
    {
        await Wait.EndOfFrame();
        // Cleared before saving, so a change made from then on queues its own save, and a failing
        // save cannot block later ones.
        saveQueued = false;
        // Saves the profile held now; if SetProfile replaced it during the frame, the new one is
        // stored.
        if (profile is not null)
            LiveOpsProfileManager.Save(profile);
    }
}
