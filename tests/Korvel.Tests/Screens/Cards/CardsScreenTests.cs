using Korvel.Screens.Cards;
using Korvel.Tests.Economy.Cards;

namespace Korvel.Tests.Screens.Cards;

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
