/*
 * Checks the cards screen with its tabs and collection, and the HUD button that leads to the
 * cards. Screen wires up three tabs, of which the first two are for picking and depend on owning a
 * card of their kind. The tests then change the collection while the screen or button is live and
 * expect it to follow without being shown again.
 */
using Korvel.Screens.Cards;
using Korvel.Tests.Economy.Cards;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Cards;

public class CardsScreenTests : CardsWorld
{
    /// <summary>
    /// The node is spawned first and moved under its parent afterwards, if one is given.
    /// </summary>
    private static T Spawn<T>(string name, SceneObject? parent = null)
        where T : SceneComponent, new()
    {
        var node = RectTransform.NewObject(name).Spawn();
        if (parent is not null)
            parent.AddChild(node);
        return node.Add<T>();
    }

    /// <summary>The screen with its three tabs and the collection; the picking panel needs a base, and is left out.</summary>
    private static CardsScreen Screen()
    {
        var tabs = Spawn<RadioButtonsGroup>("Tabs");
        var buttons = new RadioButton[3];
        for (var i = 0; i < 3; i++)
        {
            var button = Spawn<Button>("Tab" + i, tabs.SceneObject);
            buttons[i] = button.SceneObject.Add(new RadioButton { _button = button });
        }
        tabs.SetButtons(buttons);

        // The tile template needs the whole chain from info panel to progress bar to label,
        // because ShardsOf follows it without null checks.
        var tile = Spawn<CardPanel>("Tile");
        var shards = tile.SceneObject.Add<Label>();
        var bar = tile.SceneObject.Add(new CardShardsProgressBar { _shardsCountText = shards });
        tile._infoPanel = tile.SceneObject.Add(new CardInfoPanel { _progressBar = bar });
        var group = Spawn<CardsGroup>("Group");
        group._cardPanelsCreator = group.SceneObject.Add(new CardPanelsCreator { _template = tile });
        group._cardPanelsCreator._parent = group.SceneObject.RectTransform;
        var groups = Spawn<VerticalLayout>("Groups");
        var collection = Spawn<CardsCollectionPanel>("Collection");
        collection._groupsCreator = collection.SceneObject.Add(
            new CardGroupsCreator { _template = group, _parentLayout = groups }
        );

        var screen = Spawn<CardsScreen>("Cards");
        screen._radioButtonsGroup = tabs;
        screen._cardCollection = collection;
        // The activator receives the very buttons of the first two tabs, so disabling a picking
        // button makes its tab impossible to choose.
        screen._cardPickingButtonsActivator = screen.SceneObject.Add(
            new CardPickingButtonsActivator
            {
                _directivePickingButton = buttons[0]._button,
                _characterPickingButton = buttons[1]._button,
            }
        );
        return screen;
    }

    private static string ShardsOf(CardsGroup group, int tile) =>
        group.Panels[tile]._infoPanel!._progressBar!._shardsCountText!.Text;

    [Fact]
    public void With_nothing_owned_the_screen_opens_on_every_card_by_rarity_and_the_picking_tabs_cannot_be_chosen()
    {
        var screen = Screen();

        // No tab is asked for, and with nothing owned neither picking tab is usable, so the screen
        // has to land on the collection.
        screen.Show(null, TransitionMode.OpenOrClose);

        var collection = Assert.IsType<CardsCollectionPanel>(screen.CurrentTab);
        // The keys are sorted before the comparison, so the test doesn't depend on the order in
        // which the groups were made. Rarities without a card get no group.
        Assert.Equal([Rarity.Common, Rarity.Uncommon, Rarity.Rare], collection.Groups.Keys.Order());
        Assert.Equal(["Income", "Signing"], collection.Groups[Rarity.Common].Panels.Select(p => p.CardInfo.Name));
        var tabs = screen._radioButtonsGroup!.Buttons;
        Assert.False(tabs[0]._button!.Interactable || tabs[1]._button!.Interactable);

        // New shards show on that card's tile alone.
        Collection.AddShards(Signing.ID, 4);
        Assert.Equal(
            ("0/10", "4/10"),
            (ShardsOf(collection.Groups[Rarity.Common], 0), ShardsOf(collection.Groups[Rarity.Common], 1))
        );

        // Owning a directive card makes its tab usable while the screen is open.
        Collection.AddShards(Income.ID, 10);
        // Income's first level takes the ten shards just added. Income is a directive card, so the
        // character tab must stay disabled.
        Collection.LevelUpCard(Income.ID);
        Assert.True(tabs[0]._button!.Interactable);
        Assert.False(tabs[1]._button!.Interactable);

        // The tabs have the indexes 0 to 2, so 5 matches none. The screen must then have no
        // current tab instead of keeping the old one.
        screen.Show(5, TransitionMode.OpenOrClose);
        Assert.Null(screen.CurrentTab);
    }
}

public class CardsButtonTests : CardsWorld
{
    [Fact]
    public void After_a_reload_the_hud_button_appears_when_the_first_card_is_owned()
    {
        var button = RectTransform.NewObject("CardsButton").Spawn().Add<Button>();
        // The enabler lives on a separate object, because the button's own object is the one it
        // switches off.
        var enabler = RectTransform
            .NewObject("Holder")
            .Spawn()
            .Add(new GameViewCardsScreenButtonEnabler { button = button });
        enabler.WatchGame();
        Assert.False(button.SceneObject.ActiveSelf);

        // After loading, the enabler is told to watch again and must react to the collection now
        // in play. Two shards pay for Trophies' first level, which makes it the first card owned.
        SaveAndLoad();
        enabler.WatchGame();
        Collection.AddShards(Trophies.ID, 2);
        Collection.LevelUpCard(Trophies.ID);

        Assert.True(button.SceneObject.ActiveSelf);
    }
}
