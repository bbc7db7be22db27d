using Korvel.Combat.Officers;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Offers.InApps;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Chained;

/// <summary>What a step of the chained offer costs.</summary>
public enum ChainedOfferCostCurrency
{
    Real = 0,
    Free = 1,
    Ads = 2,
    Gold = 3,
}

public enum ChainedOfferRewardType
{
    Card = 0,
    Gold = 1,
    Chest = 2,
    Manager = 3,
}

/// <summary>One thing a step grants: shards of a random card of a rarity, gold, chests or an officer.</summary>
public sealed class ChainedOfferReward
{
    public ChainedOfferRewardType RewardType;
    public ChestType ChestType;
    public CardRarity CardRarity;
    public int Value;
    public ManagerType ManagerType;

    /// <summary>Shards of a card reward, chests of a chest reward; 0 counts as 1.</summary>
    public int Count = 1;
    public SpriteSource? image;

    public int Times => Count == 0 ? 1 : Count;
}

/// <summary>One step of a chain, in buying order.</summary>
public sealed class ChainedOfferData
{
    public ChainedOfferCostCurrency CostCurrency;

    /// <summary>The gold price of a gold step.</summary>
    public int Cost;
    public ChainedOfferReward[] _rewards = [];

    /// <summary>The product of a real-money step, which holds its rewards.</summary>
    public InAppChainedOffer? InApp;

    public bool IsNotInApp => CostCurrency != ChainedOfferCostCurrency.Real;

    public IReadOnlyList<ChainedOfferReward> Rewards => IsNotInApp ? _rewards : InApp?.Rewards ?? [];

    public void GetRewards() => GetRewards(Rewards);

    /// <summary>
    /// Gold and officers are granted at once; cards and chests open together in one presentation, the cards (a card
    /// drawn twice counting once, with both counts) before the chests. The game is then saved.
    /// </summary>
    public static void GetRewards(IReadOnlyList<ChainedOfferReward> rewards)
    {
        var cards = new List<(CardId card, int count)>();
        var chests = new List<ChestType>();
        foreach (var reward in rewards)
        {
            var n = reward.Times;
            switch (reward.RewardType)
            {
                case ChainedOfferRewardType.Card:
                    var ofRarity = Game.CardsController.GetCardsOfRarity(reward.CardRarity);
                    if (ofRarity.Count == 0)
                        break;
                    var card = ofRarity[Rng.Range(0, ofRarity.Count)].CardId;
                    var index = cards.FindIndex(entry => entry.card == card);
                    if (index < 0)
                        cards.Add((card, n));
                    else
                        cards[index] = (card, cards[index].count + n);
                    break;
                case ChainedOfferRewardType.Gold:
                    Game.GoldController.AddGold(reward.Value, false, GoldBalanceMessage.NoDelay);
                    break;
                case ChainedOfferRewardType.Chest:
                    for (var i = 0; i < n; i++)
                        chests.Add(reward.ChestType);
                    break;
                case ChainedOfferRewardType.Manager:
                    if (
                        Game.GameInstanceController?.ManagersController is { } managers
                        && !managers.IsManagerUnlocked(reward.ManagerType)
                    )
                        managers.UnlockManager(reward.ManagerType);
                    break;
            }
        }
        if (cards.Count > 0 || chests.Count > 0)
            Game.ChestMechanicController.AddShardsAndChests(true, [.. cards], [.. chests]);
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(true);
    }
}

/// <summary>The steps of one chain, in buying order.</summary>
public sealed class ChainedOfferDataContainer
{
    public ChainedOfferData[] ChainedElements = [];
}
