using Korvel.Content.Services;
using Korvel.Economy.Money;
using Korvel.Offers.InApps;
using Korvel.Offers.Stash;
using Korvel.Offers.Triggers;
using Korvel.Quests.Tutorials;
using Korvel.Ui.Screens;

namespace Korvel.Content.Offers.Stash;

/// <summary>
/// The gold stash. It starts once the first base's second mission is behind the player and ten quests are done, the
/// next time gold is spent, the quests are looked over or the game is opened. Every quest reward then adds 25 gold; it
/// can be bought from 125 and is full at 250, which it keeps for two days. Unbought, it comes back a day after it ran
/// out.
/// </summary>
public static class StashContent
{
    /// <summary>The stash's id and its product's; saves keep the one, the store's purchase record the other.</summary>
    public const string Gold = "stash_gold";

    public static ReradOdurizPurchaseConfig Product() =>
        new()
        {
            Name = Gold,
            _purchaseAlias = TextKit.Own("store.stash_gold", "Stash of gold"),
            productType = ProductType.Consumable,
            price = 1.99m,
        };

    public static ReradOdurizSettingsBuilder Settings()
    {
        var gold = GoldStash();
        return new()
        {
            component = new ReradOdurizSettings
            {
                configsContainer = new ReradOdurizConfigsContainer { cheatConfig = gold, configs = [gold] },
            },
        };
    }

    public static ReradOdurizConfig GoldStash() =>
        new()
        {
            Name = Gold,
            purchaseConfig = Product(),
            currency = Currency.Gold,
            resourcesType = Currency.Gold,
            amountOfResourcesForAction = 25,
            minThresholdForPurchase = 125,
            maxThresholdForPurchase = 250,
            limitMode = LimitMode.Repeated,
            durationTimeInHours = 48,
            cooldownTimeInHours = 24,
            minThresholdForShowButton = 0,
            triggers = new ComplexTrigger
            {
                triggers =
                [
                    new CurrencyUsedTrigger { currency = Currency.Gold },
                    new ScreenClosedTrigger { screen = UiElementType.QuestsScreen },
                    new InGameTrigger(),
                ],
                conditions =
                [
                    new GroupCondition
                    {
                        conditions =
                        [
                            new TutorialCompletedCondition
                            {
                                tutorial = AuxiliaryTutorialType.C1_SecondMissionCompleted,
                            },
                            new TotalQuestsCompletedCondition { amount = 10 },
                        ],
                    },
                ],
            },
            contributeDescription = TextKit.Own(
                "stash.contribute",
                "Every quest you finish puts 25 gold in the stash."
            ),
            letsOpenDescription = TextKit.Own("stash.open", "The stash is ready: take all of its gold."),
            letsSaveDescription = TextKit.Own("stash.save", "Keep finishing quests to fill it up."),
            infoDescription1 = TextKit.Own(
                "stash.info",
                "While the stash runs, every quest reward you claim adds gold to it. Buy it once it holds enough, and all of its gold is yours. A full stash waits two days, then it is gone."
            ),
        };
}
