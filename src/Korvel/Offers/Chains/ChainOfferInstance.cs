using Korvel.Analytics.Events;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Offers.InApps;
using Korvel.Offers.Rewards;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Chains;

/// <summary>
/// One chain of a scope with its saved progress: it starts when its trigger fires, sells its blocks in order and ends
/// when the last is bought or its time runs out.
/// </summary>
public sealed class ChainOfferInstance(IScopeActiveOffer scope, ChainOfOffersConfig config, ChainOfferStatus status)
    : ITryBuy
{
    private readonly Subject<int> onBuyBlock = new();
    private readonly Subject<Unit> onFinished = new();
    private IDisposable? triggerSub;
    private IDisposable? repeatTriggerSub;

    public ChainOfOffersConfig Config { get; } = config;

    public string ID => Config.Name;
    public int CurrentBlockIndex => status.CurrentBlockIndex;
    public int AdditionalRewardProgress => status.AdditionalRewardProgress;
    public int NumberOfAdditionalRewards => Config.NumberOfAdditionalRewards;
    public SimpleTimer? Timer => status.Timer;
    public float Duration => Config.GetDurationInSeconds();
    public bool EverShown => status.Shown;
    public bool IsActive => status.Started && !status.Finished.Value;
    public DateTime FinishTime => status.FinishTime;
    public DateTime LastShownTime => status.LastShownTime;

    /// <summary>The new block index after every block bought.</summary>
    public Observable<int> OnBuyBlock => onBuyBlock;

    /// <summary>Once when a run ends, bought out or expired.</summary>
    public Observable<Unit> OnFinished => onFinished;

    /// <summary>
    /// A running chain restarts its saved timer and answers its repeat trigger; any other that may still run waits for
    /// its start trigger. A run that ends within this load can start again only after the next.
    /// </summary>
    public void Load()
    {
        if (status.Finished.Value && !Config.Restartable)
            return;
        if (status.Started)
        {
            status.Timer?.Restart(OnTimer);
            if (!status.Finished.Value)
                repeatTriggerSub = Config.RepeatTrigger.Subscribe(this, static (_, chain) => chain.TryShown());
            return;
        }
        triggerSub = Config.Trigger.Subscribe(this, static (_, chain) => chain.TryStart());
    }

    /// <summary>The timer is cancelled but kept, so the next load restarts it on its own deadline.</summary>
    public void Unload()
    {
        status.Timer?.Cancel();
        triggerSub?.Dispose();
        triggerSub = null;
        repeatTriggerSub?.Dispose();
        repeatTriggerSub = null;
    }

    /// <summary>Starts a new run from the first block, unless one runs in the scope or this chain is over.</summary>
    public bool TryStart()
    {
        if (scope.ActiveOffer.CurrentValue is not null || status.Started)
            return false;
        if (status.Finished.Value && !Config.Restartable)
            return false;
        status.CurrentBlockIndex = 0;
        status.AdditionalRewardProgress = 0;
        status.Finished.Value = false;
        status.Timer = Game.TimeSystem.AddTimer(Duration, OnTimer);
        status.Started = true;
        scope.SetActive(this);
        return true;
    }

    /// <summary>Announces the running chain again, so that it pops up once more.</summary>
    public bool TryShown()
    {
        if (!status.Started || status.Finished.Value)
            return false;
        status.Shown = false;
        scope.SetActive(this);
        return true;
    }

    /// <summary>Each time the popup opens on this chain.</summary>
    public void OnShownFirstTime()
    {
        status.Shown = true;
        status.LastShownTime = App.Time;
    }

    public void Finish(bool expired)
    {
        if (status.Timer is { } timer)
        {
            timer.Cancel();
            var now = App.Time;
            status.FinishTime = now < timer.FinishTime ? now : timer.FinishTime;
        }
        status.Finished.Value = true;
        status.Started = false;
        status.Purchased = !expired;
        status.Shown = false;
        scope.SetActive(null);
        if (expired)
            status.IterationCount++;
        onFinished.OnNext(Unit.Default);
    }

    /// <summary>
    /// Pays for and grants the current block, also after the run expired (a store purchase may complete late). The game
    /// is saved at the end, once the block index has moved on: the grants save on their own, and a save that holds the
    /// reward must not offer the block again.
    /// </summary>
    public bool TryBuy()
    {
        var blocks = Config.Rewards;
        var index = status.CurrentBlockIndex;
        if (index < 0 || index >= blocks.Count)
            return false;
        var block = blocks[index];
        if (!block.Price.CanSpend())
            return false;

        block.Price.Spend(GoldSink.ChainOffer);
        GrantBlock(block);
        if (block.AdditionalReward && Config.EnableAdditionalReward)
        {
            status.AdditionalRewardProgress++;
            if (status.AdditionalRewardProgress == Config.NumberOfAdditionalRewards)
                Config.AdditionalReward?.Grant();
        }
        VelquarinAnalytics.Log(new ChainOfferProgressEvent(Config.Name, index, block.Price));
        status.CurrentBlockIndex++;
        onBuyBlock.OnNext(status.CurrentBlockIndex);
        if (status.CurrentBlockIndex >= blocks.Count)
            Finish(expired: false);
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(true);
        return true;
    }

    private void OnTimer(ITimer timer) => Finish(expired: true);

    /// <summary>Cards and chests open together in one presentation; every other reward is granted at once.</summary>
    private static void GrantBlock(ChainOfOffersRewardConfig block)
    {
        var cards = new List<(CardId card, int count)>();
        var chests = new List<ChestType>();
        foreach (var reward in block.Rewards)
        {
            switch (reward)
            {
                case ChestReward chest:
                    for (var i = 0; i < chest.Amount; i++)
                        chests.Add(chest.Type);
                    break;
                case CardReward card:
                    DrawCards(card, cards);
                    break;
                default:
                    reward.Grant();
                    break;
            }
        }
        if (cards.Count > 0 || chests.Count > 0)
            Game.ChestMechanicController.AddShardsAndChests(true, [.. cards], [.. chests]);
    }

    /// <summary>Each a uniformly random card of the rarity, repeats counted together.</summary>
    private static void DrawCards(CardReward reward, List<(CardId card, int count)> counts)
    {
        var ofRarity = Game.CardsController.GetCardsOfRarity(reward.Rarity);
        if (ofRarity.Count == 0)
        {
            Log.Error($"A chain of offers grants {reward.Amount} {reward.Rarity} cards, and the collection has none.");
            return;
        }
        for (var i = 0; i < reward.Amount; i++)
        {
            var card = ofRarity[Rng.Range(0, ofRarity.Count)].CardId;
            var found = counts.FindIndex(entry => entry.card == card);
            if (found < 0)
                counts.Add((card, 1));
            else
                counts[found] = (card, counts[found].count + 1);
        }
    }
}
