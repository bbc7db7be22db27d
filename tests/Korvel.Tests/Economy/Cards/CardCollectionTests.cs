/*
 * Checks the card collection against the small catalogue and 100 gold that CardsWorld sets up.
 * Tests grant shards or levels through the collection or a card, then read the card's level data,
 * the gold balance and the recorded messages and events. A level needs the shards of its cap and,
 * when bought, its gold price, while free levels skip the gold. Messages gathers from the start of
 * the world, so tests that compare it exactly after a setup clear it first. A few tests build a
 * config, status or title list directly and need no collection.
 */
using Korvel.Combat.Effects;
using Korvel.Core.Serialization;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy.Cards;

public class CardCollectionTests : CardsWorld
{
    [Fact]
    public void A_card_id_is_the_fixed_hash_of_its_asset_name()
    {
        // "ab": first = (5381 × 33) ^ 'a' = 177573 ^ 97 = 177604, second = 177573 ^ 98 = 177607.
        Assert.Equal(unchecked(177604 + 177607 * 1566083941), CardConfig.HashName("ab"));
        // Hashing stops at the first NUL character, so whatever follows it has no influence on the
        // id.
        Assert.Equal(CardConfig.HashName("ab"), CardConfig.HashName("ab\0cd"));
        // Ties the hash to the catalogue: the card's ID comes from the Name its config was given,
        // so renaming that asset changes the key its shards and levels are stored under.
        Assert.Equal(CardConfig.HashName("card_income"), Income.ID);
    }

    [Theory]
    [InlineData(false, 0, 3, 60)]
    [InlineData(true, 2, 2, 30)]
    public void A_custom_maximum_keeps_only_the_first_caps(bool custom, int maximum, int maxLevel, int allShards)
    {
        // With the switch off the maximum of 0 is ignored and all caps count, 10 + 20 + 30 = 60.
        // With it on, a maximum of 2 keeps the caps 10 and 20, so 30 shards fill the card.
        var config = new SecretPatronsCardConfig
        {
            _levelData = Levels,
            _useCustomMaxLevel = custom,
            _customMaxLevel = new CustomMaxLevel { _maxLevel = maximum },
        };

        var levels = config.GetLevelData();

        Assert.Equal((maxLevel, allShards), (levels.MaxLevel, levels.GetShardsMax()));
    }

    [Fact]
    public void A_paid_level_up_spends_the_gold_and_keeps_the_surplus_shards()
    {
        // Ten shards meet the first cap and AddLevels(0) turns them into level 1. Of the next 25,
        // the second cap takes 20 and leaves 5, and the second level's price of 5 brings the gold
        // from 100 to 95.
        Collection.AddShards(Income.ID, 10);
        Income.AddLevels(0);
        Collection.AddShards(Income.ID, 25);
        Messages.Clear();

        Collection.LevelUpCard(Income.ID);

        Assert.Equal((2, 5), (Income.LevelData.Level.CurrentValue, Income.LevelData.GetShards()));
        Assert.Equal(95, Gold.GoldLeft);
        Assert.Equal([new CardLeveledUpMessage(Income.ID)], Received<CardLeveledUpMessage>());
        Assert.Contains("card_upgrade card_id=income level=2 price=5", Events.Logged);
    }

    [Fact]
    public void A_level_up_without_the_gold_or_the_shards_changes_nothing()
    {
        // The first two shards become level 1 and the next two fill the second cap, so only gold
        // is missing: 100 - 70 leaves 30 against a price of 40.
        Collection.AddShards(Trophies.ID, 2);
        Trophies.AddLevels(0);
        Collection.AddShards(Trophies.ID, 2);
        Gold.SpendGold(70, GoldSink.Chest);
        Messages.Clear();
        Collection.LevelUpCard(Trophies.ID);
        // The opposite case: a first level costs no gold, but this card has no shards at all.
        Collection.LevelUpCard(Signing.ID);

        Assert.Equal(1, Trophies.LevelData.Level.CurrentValue);
        Assert.Equal(0, Signing.LevelData.Level.CurrentValue);
        Assert.Equal(30, Gold.GoldLeft);
        Assert.Empty(Messages);
    }

    [Fact]
    public void Shards_of_a_card_at_its_last_level_turn_into_gold_and_are_gone_before_the_gold_saves()
    {
        Trophies.AddLevels(2);
        // Starts at -1, a count no card can show, so the check for 0 below also fails if the gold
        // message never arrives.
        var shardsWhenGoldArrived = -1;
        // The handler runs while the gold message is being published and reads the shards at that
        // moment. Were they cleared only afterwards, state stored on this message would hold both
        // the shards and the gold paid for them.
        App.MessageBroker.Receive<GoldBalanceMessage>()
            .Subscribe(_ => shardsWhenGoldArrived = Trophies.LevelData.GetShards());
        Messages.Clear();

        Collection.AddShards(Trophies.ID, 7);

        // Seven rare shards at 4 gold each make 28.
        Assert.Equal(100 + 28, Gold.GoldLeft);
        Assert.Equal(0, Trophies.LevelData.GetShards());
        Assert.Equal(0, shardsWhenGoldArrived);
        Assert.Equal([new CardShardsAddedMessage(Trophies.ID, 0)], Received<CardShardsAddedMessage>());
    }

    [Fact]
    public void Free_levels_of_zero_give_only_an_unowned_card_with_the_shards_its_first_level()
    {
        Collection.AddShards(Income.ID, 10);
        Collection.AddShards(Signing.ID, 9);

        // Income has exactly the 10 shards its first level needs and spends them, while Signing is
        // one short and stays at level 0. The third call finds Income already owned and adds
        // nothing, hence the single message.
        Collection.AddLevels(Income.ID, 0);
        Collection.AddLevels(Signing.ID, 0);
        Collection.AddLevels(Income.ID, 0);

        Assert.Equal((1, 0), (Income.LevelData.Level.CurrentValue, Income.LevelData.GetShards()));
        Assert.Equal(0, Signing.LevelData.Level.CurrentValue);
        Assert.Equal([new CardLeveledUpMessage(Income.ID)], Received<CardLeveledUpMessage>());
        Assert.Equal(100, Gold.GoldLeft);
    }

    [Fact]
    public void A_revealed_card_is_owned_when_it_has_the_shards_for_its_first_level()
    {
        Collection.AddShards(Income.ID, 10);
        Collection.AddShards(Signing.ID, 3);

        // Nothing calls the collection here: it reacts to the published message. Income holds its
        // 10 shards and becomes owned, Signing has 3 of 10 and does not.
        Game.MessageBroker!.Publish(new CardRevealedMessage(CardType.Directive, Income.ID));
        Game.MessageBroker.Publish(new CardRevealedMessage(CardType.Directive, Signing.ID));

        Assert.Equal([Income], Collection.OwnedDirectiveCards());
        Assert.Equal(1, Collection.CountOwnedDirectiveCards());
    }

    [Fact]
    public void A_directive_card_has_one_effect_per_level_growing_from_its_start()
    {
        // Level 0 means unowned and has no effect. From level 1 the value is 20 + 10 × (level -
        // 1), which gives 20, 30 and 40.
        Assert.Empty(Income.GetEffects<FloatEffect>(0));
        Assert.Equal(
            [20f, 30f, 40f],
            [.. Enumerable.Range(1, 3).Select(level => Income.GetEffects<FloatEffect>(level).Single().GetValue())]
        );
        Assert.IsType<RegularIncomeIncreaseFlat>(Income.GetEffects<FloatEffect>(2).Single());
        // Asking twice for a level gives the same effect object, so callers share it and must not
        // treat it as their own copy.
        Assert.Same(Income.GetEffects<FloatEffect>(2).Single(), Income.GetEffects<FloatEffect>(2).Single());
        var error = Assert.Throws<ArgumentException>(() => Income.GetEffects<FloatEffect>(4));
        Assert.Equal("Level 4 not found. Max present is 3", error.Message);
    }

    [Fact]
    public void An_unknown_card_is_refused_by_name()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Collection.GetCard(CardId.Eliminator));
        Assert.Equal("Could not get card with id Eliminator", error.Message);
        Assert.Throws<InvalidOperationException>(() => Collection.AddShards(12345, 1));
    }

    [Fact]
    public void Levels_and_shards_come_back_from_a_save()
    {
        Collection.AddShards(Income.ID, 10);
        Collection.LevelUpCard(Income.ID);
        // These seven stay below the second cap of 20, and Bounty's four belong to a card not yet
        // owned, so the save has to keep shards apart from levels.
        Collection.AddShards(Income.ID, 7);
        Collection.AddShards(Bounty.ID, 4);

        SaveAndLoad();

        Assert.Equal((1, 7), (Income.LevelData.Level.CurrentValue, Income.LevelData.GetShards()));
        Assert.Equal((0, 4), (Bounty.LevelData.Level.CurrentValue, Bounty.LevelData.GetShards()));
    }

    [Theory]
    [InlineData(504, 0)]
    [InlineData(505, 9)]
    public void Saves_before_version_505_hold_no_levels(int version, int level)
    {
        // The bytes are the same in both cases; only the version told to the reader differs. At
        // 504 the stored level 9 is passed over and reads as 0, at 505 it comes back.
        var status = new CardsStatus();
        status.SetShards(1, 4);
        status.SetShards(2, -3);
        status.SetLevel(1, 9);
        status.SetLevel(2, 0);
        using var stream = new MemoryStream();
        status.SaveBinary(new BinaryWriter(stream), SerializationContext.File());
        stream.Position = 0;

        var loaded = new CardsStatus();
        loaded.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, version));

        Assert.Equal((4, level), (loaded.GetShards(1), loaded.GetLevel(1)));
        Assert.Equal(2, loaded.LevelsPerID.Count);
        var card = new LevelData([10, 20, 30], [0, 5, 10]);
        // Takes the level of card 1 and the shards of card 2 to try both limits at once: level 9
        // is cut to the 3 levels there are, and -3 shards become 0.
        card.SetDataOnLoad(loaded.GetLevel(1), loaded.GetShards(2));
        Assert.Equal((level == 0 ? 0 : 3, 0), (card.Level.CurrentValue, card.GetShards()));
    }

    [Fact]
    public void A_rarity_s_title_is_the_first_one_listed_and_a_missing_one_is_a_fault()
    {
        var rare = new Korvel.Services.Localizations.LocalizableText("{rare}");
        var titles = new RarityLocalizeData
        {
            data = [new(CardRarity.Rare, rare), new(CardRarity.Rare, new("{other}"))],
        };

        // Two titles are listed for the same rarity, so comparing the object itself shows which
        // entry was picked.
        Assert.Same(rare, titles.GetTitleByRarityType(CardRarity.Rare));
        var error = Assert.Throws<NullReferenceException>(() => titles.GetTitleByRarityType(CardRarity.Epic));
        Assert.Equal("Не найдено описания для Epic", error.Message);
    }
}
