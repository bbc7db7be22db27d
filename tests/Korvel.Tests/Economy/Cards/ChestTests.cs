/*
 * Tests how a chest is filled, granted and reported. CalculateCardsToRarity first decides how many
 * cards of each rarity a chest gives, cards of those rarities are then picked, and
 * AddCardsToCollection turns them into shards. Rolls are random, so the tests check sums, limits
 * and the set of possible outcomes, not one fixed result. Grants return a chain linked through
 * Next, which is walked from its first element.
 */
using Korvel.Economy.Cards;

namespace Korvel.Tests.Economy.Cards;

public class ChestTests : CardsWorld
{
    /// <summary>
    /// Makes a chest straight from a config, outside the catalogue, so a test can choose its
    /// limits. Each folder gives a rarity, its minimum, its maximum and its weight.
    /// </summary>
    private static Chest ChestOf(int total, params FolderRollSettings[] folders) =>
        new ChestConfig { Name = "test_chest", _foldersSettings = new(total, folders) }.ToChest();

    [Fact]
    public void Cards_beyond_the_minima_go_by_weight_and_never_past_a_rarity_maximum()
    {
        // Two common cards are certain and two more are drawn. With rare held to one, only 4 + 0
        // and 3 + 1 can come out; 2 + 2 would break the maximum.
        var chest = ChestOf(4, new(CardRarity.Common, 2, 5, 3), new(CardRarity.Rare, 0, 1, 1));
        var seen = new HashSet<(int, int)>();

        // If each draw follows the weights 3 to 1, no rare card comes in about 9 of 16 rolls, so
        // 200 rolls all but surely show both outcomes.
        for (var roll = 0; roll < 200; roll++)
        {
            var counts = ChestMechanicController.CalculateCardsToRarity(chest);
            Assert.Equal([CardRarity.Common, CardRarity.Rare], counts.Select(c => c.rarity));
            seen.Add((counts[0].count, counts[1].count));
        }

        Assert.Equal([(3, 1), (4, 0)], seen.Order());
    }

    [Theory]
    [InlineData(20, 5, 1)]
    [InlineData(1, 2, 0)]
    public void A_chest_holds_at_most_its_maxima_and_at_least_its_minima(int total, int common, int rare)
    {
        // A total of 20 is more than the maxima 5 + 1 allow, so the chest holds 6. A total of 1 is
        // below the common minimum, and the minimum of 2 wins.
        var chest = ChestOf(total, new(CardRarity.Common, 2, 5, 3), new(CardRarity.Rare, 0, 1, 1));

        var counts = ChestMechanicController.CalculateCardsToRarity(chest);

        Assert.Equal([(CardRarity.Common, common), (CardRarity.Rare, rare)], counts);
    }

    [Fact]
    public void A_chest_whose_rarities_cannot_grow_holds_what_its_minima_give()
    {
        // With every weight at 0 nothing can be drawn beyond the minima, so filling has to stop at
        // one card although six were asked for.
        var chest = ChestOf(6, new(CardRarity.Common, 1, 5, 0), new(CardRarity.Rare, 0, 1, 0));

        Assert.Equal(
            [(CardRarity.Common, 1), (CardRarity.Rare, 0)],
            ChestMechanicController.CalculateCardsToRarity(chest)
        );
    }

    [Fact]
    public void A_card_drawn_three_times_gets_its_three_shards_at_once()
    {
        // Repeated cards are counted together before shards are added: four cards make two
        // messages, in the order each card first appeared.
        ChestMechanicController.AddCardsToCollection([Bounty, Income, Bounty, Bounty]);

        Assert.Equal(
            [new CardShardsAddedMessage(Bounty.ID, 0), new CardShardsAddedMessage(Income.ID, 0)],
            Received<CardShardsAddedMessage>()
        );
        Assert.Equal((3, 1), (Bounty.LevelData.GetShards(), Income.LevelData.GetShards()));
    }

    [Fact]
    public void An_opened_chest_grants_its_cards_and_reports_them_by_rarity()
    {
        var data = Chests.GetChestOpeningData(ChestType.Rare);

        Assert.Equal(4, data.Cards.Count);
        Assert.All(data.Cards, card =>
            Assert.Contains(card.Rarity, (CardRarity[])[CardRarity.Common, CardRarity.Rare])
        );
        // The split varies from roll to roll, so it is counted here. Trophies is the only rare
        // card and must get all the rare shards, while the two common cards share the rest.
        var rares = data.Cards.Count(card => card.Rarity == CardRarity.Rare);
        Assert.Equal(rares, Trophies.LevelData.GetShards());
        Assert.Equal(4 - rares, Income.LevelData.GetShards() + Signing.LevelData.GetShards());
        // The log would also hold an event for spent gold, so this exact match shows that opening
        // the chest this way reports none. Rarities with no card are listed as 0.
        Assert.Equal(
            [$"chest_purchase chest_type=Rare Common={4 - rares} Uncommon=0 Rare={rares} Epic=0 Legendary=0"],
            Events.Logged
        );
    }

    [Fact]
    public void Grants_of_cards_and_chests_are_played_in_the_order_they_were_made()
    {
        var root = Chests.AddShardsAndChests(
            false,
            [(CardId.SecretPatrons, 2), (CardId.BountyHunt, 1)],
            [ChestType.Rare]
        );

        // The chain starts at the first grant and runs through the cards to the chest.
        var first = Assert.IsType<CardOpeningInfo>(root);
        var second = Assert.IsType<CardOpeningInfo>(first.Next);
        var chest = Assert.IsType<ChestOpeningData>(second.Next);
        Assert.Equal((Income, 2, Bounty, 1), (first.Card, first.Quantity, second.Card, second.Quantity));
        Assert.Equal((ChestType.Rare, 4), (chest.Chest.ChestType, chest.Cards.Count));
        Assert.Null(chest.Next);
        // The chest drops only common and rare cards, so this uncommon card keeps the one shard
        // granted directly.
        Assert.Equal(1, Bounty.LevelData.GetShards());
    }

    [Fact]
    public void A_chest_that_is_not_configured_is_refused_except_by_the_plain_opening()
    {
        // The catalogue has only a rare chest. This call returns quietly, while the two below
        // throw, and none of them may leave shards behind.
        Chests.OpenChest(ChestType.Epic);

        Assert.Throws<InvalidOperationException>(() => Chests.AddChests(false, ChestType.Epic, 1));
        Assert.Throws<InvalidOperationException>(() => Chests.ChestConfig(ChestType.Epic));
        Assert.Empty(Received<CardShardsAddedMessage>());
    }

    [Fact]
    public void Random_shards_of_a_rarity_are_counted_per_card()
    {
        var root = Chests.AddShards(false, CardRarity.Common, 5);

        var results = new List<CardOpeningInfo>();
        // There is one element per card, not per shard, so five shards over two common cards give
        // a chain of one or two.
        for (var result = root; result is not null; result = result.Next)
            results.Add(Assert.IsType<CardOpeningInfo>(result));
        Assert.Equal(5, results.Sum(r => r.Quantity));
        Assert.Equal(results.Count, results.Select(r => r.Card).Distinct().Count());
        Assert.Equal(5, Income.LevelData.GetShards() + Signing.LevelData.GetShards());
    }
}
