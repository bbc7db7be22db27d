using Korvel.Economy.Cards;
using Korvel.Offers.Chains;
using Korvel.Offers.Completions;
using Korvel.Offers.InApps;
using Korvel.Offers.Prices;
using Korvel.Offers.Rewards;
using Korvel.Offers.Triggers;
using Korvel.Ui.Screens;
using static Korvel.Content.Services.TextKit;

namespace Korvel.Content.Offers.Chains;

/// <summary>
/// The chains of offers. The supply run comes once a game, when the player has settled in (twelve quests done) and
/// comes back to the base or leaves the mission map; it lasts two days. Its seven blocks alternate what they cost:
/// nothing, an advertisement, gold and real money, each a little richer, and buying all seven adds an epic chest.
/// </summary>
public static class ChainsContent
{
    public const string SupplyRun = "chain_supply_run";
    public const int QuestsBeforeSupplyRun = 12;

    /// <summary>The products of the paid blocks, which the catalogue sells; the asset names are the product ids.</summary>
    public sealed record Products(ChainOfOffersPurchaseConfig Crate, ChainOfOffersPurchaseConfig Vault)
    {
        public IEnumerable<InAppPurchaseConfig> All => [Crate, Vault];
    }

    public static Products MakeProducts() =>
        new(
            Product("chain_supply_run_crate", "Supply run: field crate", 1.99m),
            Product("chain_supply_run_vault", "Supply run: quartermaster's vault", 4.99m)
        );

    public static ChainOfOffersSettingsBuilder Settings(Products products) =>
        new()
        {
            component = new ChainOfOffersSettings
            {
                configsContainer = new ChainOfOffersConfigContainer
                {
                    Name = "chains_main",
                    configs = [SupplyRunChain(products)],
                },
            },
        };

    private static ChainOfOffersConfig SupplyRunChain(Products products) =>
        new()
        {
            Name = SupplyRun,
            title = Own("{chains.supply_run.title}", "Supply run"),
            subTitle = Own(
                "{chains.supply_run.subtitle}",
                "A convoy's worth of supplies, crate by crate. Each one you take opens the next."
            ),
            enableAdditionalReward = true,
            additionalReward = new ChestReward { type = ChestType.Epic, amount = 1 },
            rewards =
            [
                Block(new FreePrice(), new MoneyReward { amount = 500 }),
                Block(new AdPrice(), new GoldReward { amount = 10 }),
                Block(new GoldPrice { amount = 30 }, new ChestReward { type = ChestType.Uncommon, amount = 1 }),
                Block(
                    new InAppPrice { purchaseConfig = products.Crate },
                    new GoldReward { amount = 200 },
                    new CardReward { rarity = CardRarity.Rare, amount = 2 }
                ),
                Block(new AdPrice(), new MoneyReward { amount = 1500 }),
                Block(new GoldPrice { amount = 120 }, new ChestReward { type = ChestType.Rare, amount = 1 }),
                Block(
                    new InAppPrice { purchaseConfig = products.Vault },
                    new GoldReward { amount = 600 },
                    new ChestReward { type = ChestType.Epic, amount = 1 }
                ),
            ],
            triggers = new ComplexTrigger
            {
                triggers = [new InGameTrigger(), new ScreenClosedTrigger { screen = UiElementType.MissionMap }],
                conditions = [new TotalQuestsCompletedCondition { amount = QuestsBeforeSupplyRun }],
            },
            restartable = false,
            completion = new HoursCompletion { hours = 48 },
        };

    private static ChainOfOffersRewardConfig Block(PriceImplementation price, params IReward[] rewards) =>
        new()
        {
            additionalReward = true,
            price = price,
            rewardList = [.. rewards],
        };

    private static ChainOfOffersPurchaseConfig Product(string id, string title, decimal price) =>
        new()
        {
            Name = id,
            _purchaseAlias = Own($"store.{id}", title),
            productType = ProductType.Consumable,
            price = price,
        };
}
