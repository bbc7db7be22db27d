/*
 * Covers the slots that hold active cards: buying slots with gold, putting cards in and out, and
 * saving. The cards, the gold and the slot settings come from the shared base class. A card's
 * influence is read from the registered effects controller and not from the slots, so the tests
 * see whether effects are added once and removed again. Activate and Deactivate switch all cards'
 * effects on and off without forgetting which cards are in the slots.
 */
using Korvel.Combat.Effects;
using Korvel.Core.Serialization;
using Korvel.Economy.Cards;
using Korvel.Services.Registry;

namespace Korvel.Tests.Economy.Cards;

public class ActiveCardsTests : CardsWorld
{
    /// <summary>
    /// Asks the controller again on each read, so it follows every change; with no card active it
    /// is 0.
    /// </summary>
    private static float IncomeBonus =>
        ServicesRegistry.Get<IActiveEffectsController>()!.GetEffect<RegularIncomeIncreaseFlat>().Value.Total;

    /// <summary>
    /// Fills the shards to the cap first. After AddLevels(0) the card stands at level 1, so only
    /// level - 1 further levels are added. For Income, levels 1, 2 and 3 are worth 20, 30 and 40.
    /// </summary>
    private static void Own(Card card, int level)
    {
        card.AddShards(card.LevelData.GetShardCap());
        card.AddLevels(0);
        if (level > 1)
            card.AddLevels(level - 1);
    }

    [Fact]
    public void A_new_base_opens_the_configured_slots_and_sells_the_rest_up_to_the_cap()
    {
        var slots = NewSlots();
        Assert.Equal((2, 1), (slots.UnlockedDirectiveSlots.CurrentValue, slots.UnlockedCharacterSlots.CurrentValue));

        // The world starts with 100 gold. The third directive slot costs 40 and the second
        // character slot 30.
        slots.UnlockDirectiveSlot();
        Assert.Equal((3, 60), (slots.UnlockedDirectiveSlots.CurrentValue, Gold.GoldLeft));
        slots.UnlockCharacterSlot();
        Assert.Equal((2, 30), (slots.UnlockedCharacterSlots.CurrentValue, Gold.GoldLeft));
        // 30 + 1470 makes 1500, which one more slot uses up entirely. The other call changes
        // neither the slots nor the balance.
        Gold.AddGold(1470, realMoney: false);
        slots.UnlockDirectiveSlot();
        slots.UnlockDirectiveSlot();

        Assert.Equal((4, 0), (slots.UnlockedDirectiveSlots.CurrentValue, Gold.GoldLeft));
    }

    [Fact]
    public void A_slot_the_balance_cannot_cover_stays_closed()
    {
        var slots = NewSlots();
        // This leaves 25 gold, less than the slot's price of 40. The failed purchase must not take
        // any of it.
        Gold.SpendGold(75, Korvel.Economy.Gold.GoldSink.Chest);

        slots.UnlockDirectiveSlot();

        Assert.Equal((2, 25), (slots.UnlockedDirectiveSlots.CurrentValue, Gold.GoldLeft));
    }

    [Fact]
    public void A_directive_card_in_a_slot_keeps_only_its_current_level_in_the_effects()
    {
        var slots = NewSlots();
        Own(Income, 2);

        slots.ActivateCard(Income.ID);
        Assert.Equal(30, IncomeBonus);
        // The new level replaces the old one's effect: 40, not 30 + 40 = 70.
        Income.AddLevels(1);
        Assert.Equal(40, IncomeBonus);
        Assert.True(slots.IsCardActive(Income.ID));
        Assert.Equal([Income.ID], slots.ActiveDirectiveCardsIDs);

        slots.DeactivateCard(Income.ID);
        Assert.Equal(0, IncomeBonus);
        Assert.Empty(slots.ActiveDirectiveCardsIDs);
    }

    [Fact]
    public void Leaving_and_entering_the_base_brings_the_same_effects_back_once()
    {
        var slots = NewSlots();
        Own(Income, 1);
        slots.ActivateCard(Income.ID);

        slots.Deactivate();
        Assert.Equal(0, IncomeBonus);
        Assert.False(slots.IsCardActive(Income.ID));
        slots.Activate();
        // The repeated call must not add the effects again, or the bonus would be 40.
        slots.Activate();

        Assert.Equal(20, IncomeBonus);
        Assert.Equal([Income.ID], slots.ActiveDirectiveCardsIDs);
    }

    [Fact]
    public void Slots_and_cards_come_back_from_a_save()
    {
        var slots = NewSlots();
        Own(Income, 1);
        slots.UnlockDirectiveSlot();
        slots.ActivateCard(Income.ID);
        var bytes = BinarySerializerRuntime.GetBytes(slots.Entity);
        // Both objects feed the same effects controller, so the first must withdraw its effect for
        // the 20 below to come from the loaded one.
        slots.Deactivate();

        var loaded = NewSlots(bytes);

        Assert.Equal(3, loaded.UnlockedDirectiveSlots.CurrentValue);
        Assert.Equal([Income.ID], loaded.ActiveDirectiveCardsIDs);
        Assert.Equal(20, IncomeBonus);
    }

    [Fact]
    public void A_save_before_version_900_takes_the_character_slots_from_the_settings()
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // Writes the older layout by hand: directive slots as a byte, the number of cards as an
        // int, then the card IDs. It has no part for character slots.
        writer.Write((byte)3);
        writer.Write(1);
        writer.Write(Income.ID);
        stream.Position = 0;
        var status = new ActiveCardsStatus();

        status.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, 899));

        // Version 899 gives 0 character slots and raises the flag that asks for the number to be
        // filled in later.
        Assert.Equal(
            (3, 0, true),
            (status.UnlockedDirectiveSlots, status.UnlockedCharacterSlots, status.IsCharacterSlotsUpdateNeeded)
        );
        Assert.Equal([Income.ID], status.ActiveCardsIDs);
        Assert.Empty(status.ActiveCharacterCardsIDs);
    }

    [Fact]
    public void Cards_cannot_be_put_into_slots_that_are_switched_off_or_twice()
    {
        var slots = NewSlots();
        slots.ActivateCard(Income.ID);
        // A second activation is logged as an error and changes nothing, as is taking out a card
        // that is in no slot.
        slots.ActivateCard(Income.ID);
        ExpectError("Cannot activate card with " + Income.ID + " id - it is already active");
        slots.DeactivateCard(Signing.ID);
        ExpectError("Cannot deactivate card with " + Signing.ID + " id - it is not active");

        // Once switched off, the slots refuse new cards, and the card put in earlier no longer
        // counts as active.
        slots.Deactivate();
        slots.ActivateCard(Signing.ID);
        ExpectError("Cannot activate a card - ActiveCardsMechanic is not activated");
        Assert.False(slots.IsCardActive(Income.ID));
    }
}
