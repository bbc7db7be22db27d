/*
 * Checks that a mixed list of live-ops items is split by kind into officers, chests and cards,
 * with its gems added up to one amount, and that an item that cannot be sorted is refused.
 */
using Korvel.Combat.Officers;
using Korvel.Platform.LiveOps;
using Korvel.Screens.Offers;

namespace Korvel.Tests.Offers;

public sealed class OfferItemsDataTests
{
    private static LiveOpsItem Item(LiveOpsItemKind kind, int id, int amount) =>
        new(new LiveOpsItemModel(kind, id), amount);

    [Fact]
    public void A_reward_is_sorted_into_officers_chests_cards_and_the_sum_of_its_gold()
    {
        var data = OfferItemsData.Create([
            Item(LiveOpsItemKind.Gems, 0, 200),
            Item(LiveOpsItemKind.Chest, 2, 1),
            Item(LiveOpsItemKind.Manager, (int)ManagerType.Analyst, 1),
            Item(LiveOpsItemKind.Card, 7, 3),
            Item(LiveOpsItemKind.Gems, 0, 50),
        ]);
        // The two gem items, 200 and 50, are merged, although other items stand between them.
        Assert.Equal(250, data.AddHardCurrency);
        Assert.Equal([ManagerType.Analyst], data.managers);
        // Chests and cards stay whole items, so the model id (2) and the amount (3) are both still
        // there to read.
        Assert.Equal(2, Assert.Single(data.chests).Model!.Id);
        Assert.Equal(3, Assert.Single(data.cards).Amount);
    }

    [Fact]
    public void An_item_without_a_model_or_of_an_unknown_kind_is_an_error_naming_the_item()
    {
        // Covers a missing model and a kind number outside the known ones. Both must throw with
        // the parameter name "item" instead of dropping the reward silently.
        foreach (var item in new[] { new LiveOpsItem(null, 1), Item((LiveOpsItemKind)99, 0, 1) })
            Assert.Equal(
                "item",
                Assert.Throws<ArgumentOutOfRangeException>(() => OfferItemsData.Create([item])).ParamName
            );
    }
}
