/*
 * Defines the chained offer as data: its timing, its two chains and the products behind their paid
 * steps. Settings takes the products and composes each chain from small factories, where a step
 * factory sets how the step is paid for and a reward factory sets what it gives. Free,
 * advertisement and gold steps hold their own rewards, whereas a paid step points to a product
 * that carries both price and rewards. The store's catalogue also calls Products, so a changed id
 * or price reaches both places.
 */
using Korvel.Content.Services;
using Korvel.Economy.Cards;
using Korvel.Offers.Chained;
using Korvel.Offers.InApps;

namespace Korvel.Content.Offers.Chained;

/// <summary>
/// The chained offer. It first opens two hours into a new game, runs a day, and comes back two days after each chain
/// ends. Its two chains alternate a free step, an advertisement, gold and real money, each step a little richer than
/// the last; the second chain is shorter and richer.
/// </summary>
public static class ChainedOfferContent
{
    /// <summary>
    /// The order matters, because Settings picks products by position. Each call builds new
    /// objects, so callers have the ids in common, not the instances.
    /// </summary>
    public static InAppChainedOffer[] Products() =>
        [
            Product("chained_offer_convoy_crate", "Convoy: supply crate", 2.99m, Gold(300), Card(CardRarity.Rare, 2)),
            Product("chained_offer_convoy_vault", "Convoy: armoury", 6.99m, Gold(800), Chest(ChestType.Epic)),
            Product("chained_offer_airdrop", "Airdrop: heavy pallet", 4.99m, Gold(600), Chest(ChestType.Rare, 2)),
        ];

    public static ChainedOfferSettingsBuilder Settings()
    {
        // Indexes 0 and 1 are the crate and the vault of the first chain, and 2 is the airdrop of
        // the second. Reordering Products would swap what the paid steps sell without any compile
        // error.
        var products = Products();
        return new()
        {
            component = new ChainedOfferSettings
            {
                TimeToFirstActivate = (2, 0),
                DaysPlayedTillOffer = 2,
                DurationInDays = 1,
                ChainedOffers =
                [
                    Chain(
                        Free(Gold(20)),
                        Ad(Card(CardRarity.Common, 3)),
                        GoldStep(40, Chest(ChestType.Uncommon)),
                        Paid(products[0]),
                        Ad(Gold(25), Card(CardRarity.Uncommon, 2)),
                        GoldStep(150, Chest(ChestType.Rare)),
                        Paid(products[1])
                    ),
                    Chain(
                        Free(Card(CardRarity.Uncommon, 2)),
                        Ad(Chest(ChestType.Uncommon)),
                        GoldStep(90, Gold(40), Card(CardRarity.Rare, 1)),
                        Paid(products[2]),
                        Ad(Card(CardRarity.Epic, 1))
                    ),
                ],
            },
        };
    }

    private static ChainedOfferDataContainer Chain(params ChainedOfferData[] steps) =>
        new() { ChainedElements = steps };

    private static ChainedOfferData Free(params ChainedOfferReward[] rewards) =>
        new() { CostCurrency = ChainedOfferCostCurrency.Free, _rewards = rewards };

    private static ChainedOfferData Ad(params ChainedOfferReward[] rewards) =>
        new() { CostCurrency = ChainedOfferCostCurrency.Ads, _rewards = rewards };

    /// <summary>
    /// Cost is an amount of gold and is set for this kind of step alone; the other factories leave
    /// it at its default.
    /// </summary>
    private static ChainedOfferData GoldStep(int cost, params ChainedOfferReward[] rewards) =>
        new()
        {
            CostCurrency = ChainedOfferCostCurrency.Gold,
            Cost = cost,
            _rewards = rewards,
        };

    /// <summary>
    /// The step sets no rewards itself: what the player gets is listed in the product's Rewards,
    /// next to its price.
    /// </summary>
    private static ChainedOfferData Paid(InAppChainedOffer product) =>
        new() { CostCurrency = ChainedOfferCostCurrency.Real, InApp = product };

    /// <summary>
    /// Gold puts its amount in Value, while cards and chests put theirs in Count.
    /// </summary>
    private static ChainedOfferReward Gold(int amount) =>
        new() { RewardType = ChainedOfferRewardType.Gold, Value = amount };

    private static ChainedOfferReward Card(CardRarity rarity, int count) =>
        new()
        {
            RewardType = ChainedOfferRewardType.Card,
            CardRarity = rarity,
            Count = count,
        };

    private static ChainedOfferReward Chest(ChestType type, int count = 1) =>
        new()
        {
            RewardType = ChainedOfferRewardType.Chest,
            ChestType = type,
            Count = count,
        };

    /// <summary>
    /// The id serves both as the product's name and, after "store.", as the key of its title.
    /// Consumable lets the store sell the same product again when the offer returns.
    /// </summary>
    private static InAppChainedOffer Product(
        string id,
        string title,
        decimal price,
        params ChainedOfferReward[] rewards
    ) =>
        new()
        {
            Name = id,
            _purchaseAlias = TextKit.Own($"store.{id}", title),
            productType = ProductType.Consumable,
            price = price,
            Rewards = rewards,
        };
}
