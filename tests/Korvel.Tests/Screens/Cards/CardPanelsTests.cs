/*
 * Checks the parts that the card screens are put together from: the details panel with its
 * level-up button, the shards bar, the tile creator and the lines of stat changes. Each test
 * spawns bare components and wires their fields by hand, then changes the collection or calls the
 * component and reads labels, sizes and active states. Cards need shards before they can be
 * levelled, so tests that want an owned card call AddShards first and LevelUpCard after it.
 */
using Korvel.Economy.Cards;
using Korvel.Screens.Agents;
using Korvel.Screens.Cards;
using Korvel.Tests.Economy.Cards;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Cards;

public class CardPanelsTests : CardsWorld
{
    /// <summary>
    /// Each component gets an object of its own at the top of the scene, so switching one off
    /// leaves the others alone.
    /// </summary>
    private static T Spawn<T>(string name)
        where T : SceneComponent, new() => RectTransform.NewObject(name).Spawn().Add<T>();

    private static (CardWithDetailsPanel Panel, CardLevelUpButton LevelUp, Label Price, Button Button) DetailsPanel()
    {
        var button = Spawn<Button>("LevelUp");
        var price = Spawn<Label>("Price");
        // The level-up component shares its object with the Button, so hiding the one hides the
        // other.
        var levelUp = button.SceneObject.Add(new CardLevelUpButton { _button = button, _priceText = price });
        var panel = Spawn<CardWithDetailsPanel>("Details");
        panel._cardLevelUpButton = levelUp;
        panel.shardsContainer = Spawn<ShardsContainer>("Shards");
        panel.shardsContainer.shardsOutput = Spawn<Label>("Count");
        return (panel, levelUp, price, button);
    }

    [Fact]
    public void A_card_levelled_to_its_last_level_in_the_details_loses_its_level_up_button()
    {
        // The first level takes 2 of the 4 shards, and the 2 left are just what the second level
        // asks for, hence 2/2 below.
        Collection.AddShards(Trophies.ID, 4);
        Collection.LevelUpCard(Trophies.ID);
        var (panel, levelUp, price, button) = DetailsPanel();

        panel.Show(Trophies.ToCardInfo(), showUpgradeButton: true);
        Assert.True(levelUp.SceneObject.ActiveSelf);
        Assert.Equal("40", price.Text);
        Assert.Equal("2/2", panel.shardsContainer!.shardsOutput!.Text);

        // The click goes the whole way through the collection: it raises the card to level 2 and
        // pays the 40 shown, which leaves 60 gold.
        button.Click();

        Assert.Equal(2, Trophies.LevelData.Level.CurrentValue);
        Assert.Equal(60, Gold.GoldLeft);
        // No next level: the button goes instead of offering the old price again, and the shards with it.
        Assert.False(levelUp.SceneObject.ActiveSelf);
        Assert.False(panel.shardsContainer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_card_at_its_last_level_shown_after_another_has_no_level_up_button()
    {
        Collection.AddShards(Trophies.ID, 4);
        Collection.LevelUpCard(Trophies.ID);
        Collection.LevelUpCard(Trophies.ID);
        // Income's first level takes 10 of the 30 shards, and the 20 left are enough for its next
        // one. Showing it first leaves an active button with a price of 5 on the panel, which must
        // not survive the switch to a card at its last level.
        Collection.AddShards(Income.ID, 30);
        Collection.LevelUpCard(Income.ID);
        var (panel, levelUp, price, _) = DetailsPanel();

        panel.Show(Income.ToCardInfo(), showUpgradeButton: true);
        Assert.Equal("5", price.Text);
        panel.Show(Trophies.ToCardInfo(), showUpgradeButton: true);

        Assert.False(levelUp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Shards_that_arrive_while_the_details_are_open_refresh_the_counter_and_the_price_stays_until_they_suffice()
    {
        // All ten shards go into the first level, so the counter starts at 0/20 and the next level
        // can't be afforded yet.
        Collection.AddShards(Income.ID, 10);
        Collection.LevelUpCard(Income.ID);
        var (panel, levelUp, _, button) = DetailsPanel();
        var affordable = 0;
        // The event is given a listener that counts, so the test sees how often the button
        // announces that the level has become affordable.
        levelUp._affordableExecutioner = levelUp.SceneObject.Add(new Korvel.Ui.Colors.EventExecutionerComponent());
        levelUp._affordableExecutioner._event = new AuthoredEvent().Add(button, _ => affordable++);
        panel.Show(Income.ToCardInfo(), showUpgradeButton: true);
        Assert.Equal(("0/20", 0), (panel.shardsContainer!.shardsOutput!.Text, affordable));

        // These shards bring the open panel from 0 to 20 of 20, which must refresh the text and
        // fire the event exactly once.
        Collection.AddShards(Income.ID, 20);

        Assert.Equal(("20/20", 1), (panel.shardsContainer.shardsOutput.Text, affordable));
        // After Hide the panel has to stop following the card: the card gains five more shards,
        // yet the label keeps its last text.
        panel.Hide();
        Collection.AddShards(Income.ID, 5);
        Assert.Equal("20/20", panel.shardsContainer.shardsOutput.Text);
    }

    [Fact]
    public void A_card_not_owned_offers_its_first_two_levels_and_one_at_its_last_level_offers_none()
    {
        // A card at level 0 has no stats of its own, so its first level stands as the current one
        // (+20) and the second as the next (+30).
        var unowned = Income.ToCardInfo();
        Assert.Equal("+20", Assert.Single(unowned.CurrentStats).Value);
        Assert.Equal("+30", Assert.Single(unowned.NextLevelStats).Value);

        Collection.AddShards(Trophies.ID, 4);
        Collection.LevelUpCard(Trophies.ID);
        Collection.LevelUpCard(Trophies.ID);
        var best = Trophies.ToCardInfo();

        Assert.Empty(best.NextLevelStats);
        // Two different cards of one name are one card to the screens.
        Assert.Equal(best, best with { });
        // The value 15 matches no general rarity, so the conversion must throw and not settle on a
        // neighbour.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((CardRarity)15).ToGeneralRarity());
        Assert.Equal(CardRarity.Legendary, Rarity.Legendary.ToCardRarity());
    }

    [Fact]
    public void The_shards_bar_fills_to_its_width_at_most_and_reads_max_level_at_the_last_level()
    {
        var border = Spawn<Image>("Border");
        // The starting width of 200 is what a full bar measures, so 1 of 4 gives 50. 9 of 4 would
        // give 450 and is held at 200, though the text still reads 9/4.
        border.RectTransform.SizeDelta = new(200, 30);
        var text = Spawn<Label>("Text");
        var bar = Spawn<CardShardsProgressBar>("Bar");
        (bar._borderImage, bar._shardsCountText, bar._maxShardsText) = (border, text, new("Max level"));
        (bar._notEnoughShardsColor, bar._enoughShardsColor) = (Color.Red, Color.Green);

        bar.SetValue(1, 4);
        // Time is advanced before the width is read, so that a fill spread over time can reach its
        // end.
        Advance(0.5);
        Assert.Equal(("1/4", Color.Red, 50f), (text.Text, text.Color, border.RectTransform.SizeDelta.X));

        bar.SetValue(9, 4);
        Advance(0.5);
        Assert.Equal(("9/4", Color.Green, 200f), (text.Text, text.Color, border.RectTransform.SizeDelta.X));

        bar.SetValueAtMax();
        Advance(0.5);
        Assert.Equal(("Max level", 200f), (text.Text, border.RectTransform.SizeDelta.X));
    }

    [Fact]
    public void A_shorter_list_of_tiles_keeps_the_newest_and_a_longer_one_adds_at_the_end()
    {
        var parent = Spawn<RectTransform>("Grid");
        var template = Spawn<CardPanel>("Tile");
        var creator = Spawn<CardPanelsCreator>("Creator");
        (creator._parent, creator._template) = (parent, template);

        // Each answer is copied into an array, so the later calls can't alter what is compared
        // below.
        var five = creator.GetCardPanels(5).ToArray();
        var three = creator.GetCardPanels(3).ToArray();
        Step();
        var again = creator.GetCardPanels(5).ToArray();

        // Going from five tiles to three drops the first two and keeps the last three. Growing
        // again puts those three in front and two new ones behind them.
        Assert.Equal(five[2..], three);
        Assert.True(five[0].SceneObject.IsDestroyed && five[1].SceneObject.IsDestroyed);
        Assert.Equal(three, again[..3]);
        // Five children and not seven show that the dropped tiles really left the grid.
        Assert.Equal(5, parent.Transform.ChildCount);
    }

    [Fact]
    public void What_a_member_s_next_level_adds_is_one_signed_line_for_each_stat_that_changes()
    {
        var template = Spawn<StatPanel>("Line");
        template.valueText = template.SceneObject.Add<Label>();
        var parent = Spawn<RectTransform>("Lines");
        var delta = Spawn<DeltaStatsInfoPanel>("Delta");
        (delta.statPanelInstance, delta.statGroupParent, delta.positiveColor) = (template, parent, Color.Green);

        // Three of the nine stats are not zero, and only these get a line. The lines follow the
        // panel's own order and not that of the constructor, since -0.5 comes before +0.25. The
        // negative change gets the positive colour too.
        delta.Show(new CharacterStats(10, 0, 0.25f, 0, -0.5f, 0, 0, 0, 0), TransitionMode.OpenOrClose);

        Assert.Equal(["+10", "-0.5", "+0.25"], delta.Panels.Select(line => line.valueText!.Text));
        Assert.All(delta.Panels, line => Assert.Equal(Color.Green, line.valueText!.Color));
        delta.Hide(TransitionMode.OpenOrClose);
        // A single changed stat must give a single line, so the three from the first showing may
        // not linger.
        delta.Show(new CharacterStats(1, 0, 0, 0, 0, 0, 0, 0, 0), TransitionMode.OpenOrClose);
        Assert.Single(delta.Panels);
    }
}
