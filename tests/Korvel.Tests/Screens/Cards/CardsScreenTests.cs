using Korvel.Screens.Cards;
using Korvel.Tests.Economy.Cards;
using Korvel.Ui.Buttons;

namespace Korvel.Tests.Screens.Cards;

public class CardsScreenTests : CardsWorld
{
    private static SceneObject Node(string name) => RectTransform.NewObject(name).Spawn();

    private static CardsScreen Screen()
    {
        var template = Node("Tile");
        return new SceneObject("Cards")
            .Spawn()
            .Add(
                new CardsScreen
                {
                    cardsParent = Node("Grid").RectTransform,
                    panelTemplate = template.Add(new CardPanel { levelText = template.Add<Label>() }),
                    detailsName = Node("Name").Add<Label>(),
                    levelUpButton = Node("LevelUp").Add<RegularGoldButton>(),
                }
            );
    }

    [Fact]
    public void The_collection_lists_owned_cards_first_and_levels_the_chosen_one_with_its_shards_and_gold()
    {
        Collection.AddShards(Income.ID, 30);
        Collection.LevelUpCard(Income.ID);
        var screen = Screen();

        screen.Show(CardsScreen.CollectionTab);

        Assert.Equal(Income.ID, screen.SelectedID);
        Assert.Equal(Income.ID, screen.Panels[0].CardInfo.ID);
        Assert.Equal(4, screen.Panels.Count);
        Assert.True(screen.levelUpButton!.SceneObject.ActiveSelf);
        var gold = Gold.GoldLeft;

        screen.LevelUpSelected();

        Assert.Equal(2, Income.LevelData.Level.CurrentValue);
        Assert.Equal(gold - 5, Gold.GoldLeft);
        Assert.Equal("Level 2", screen.Panels[0].levelText!.Text);
        // The next level wants 20 more shards than the 20 left: no button until they come.
        Assert.False(screen.levelUpButton.SceneObject.ActiveSelf);
    }
}

public class CardsButtonTests : CardsWorld
{
    [Fact]
    public void After_a_reload_the_hud_button_appears_when_the_first_card_is_owned()
    {
        var button = RectTransform.NewObject("CardsButton").Spawn().Add<Button>();
        var enabler = RectTransform
            .NewObject("Holder")
            .Spawn()
            .Add(new GameViewCardsScreenButtonEnabler { button = button });
        enabler.WatchGame();
        Assert.False(button.SceneObject.ActiveSelf);

        SaveAndLoad();
        enabler.WatchGame();
        Collection.AddShards(Trophies.ID, 2);
        Collection.LevelUpCard(Trophies.ID);

        Assert.True(button.SceneObject.ActiveSelf);
    }
}
