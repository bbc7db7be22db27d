using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Tests.Economy.Cards;

namespace Korvel.Tests.Screens.Cards;

public class CaseOpeningScreenTests : CardsWorld
{
    private static CaseOpeningScreen Screen()
    {
        var root = new SceneObject("Opening").Spawn();
        var parent = new SceneObject("Cards").Spawn();
        var template = new SceneObject("Tile").Spawn();
        return root.Add(
            new CaseOpeningScreen
            {
                cardsParent = parent.Add<RectTransform>(),
                tileTemplate = template.Add<OpeningCardTile>(),
            }
        );
    }

    [Fact]
    public void The_cards_of_an_opening_are_owned_once_it_begins_and_a_second_showing_grants_nothing()
    {
        var info = Chests.GetCardOpeningInfo(Trophies.CardId, 2);
        var chest = new ChestOpeningData(Chests.Chests[0], [Income, Trophies], hasVaccine: false);
        Assert.Equal(0, Trophies.LevelData.Level.CurrentValue);
        var screen = Screen();

        screen.Show(chest);
        screen.Show(info);
        screen.Show(chest);

        // The rare card had its two shards and is owned at level 1; the common one lacks its ten and stays unowned.
        Assert.Equal((1, 0), (Trophies.LevelData.Level.CurrentValue, Income.LevelData.Level.CurrentValue));
        Assert.Single(Received<CardLeveledUpMessage>(), m => m.ID == Trophies.ID);
    }

    [Fact]
    public void A_tap_turns_every_card_face_up_the_next_goes_on_through_the_chain_and_the_last_closes()
    {
        var first = Chests.GetCardOpeningInfo(Trophies.CardId, 1);
        var second = new ChestOpeningData(Chests.Chests[0], [Income, Bounty, Income], hasVaccine: false);
        first.Next = second;
        var screen = Screen();

        screen.Show(first);
        Assert.NotEqual(CaseOpeningScreen.Phase.Summary, screen.CurrentPhase);
        screen.OnContinue();
        Assert.Equal(CaseOpeningScreen.Phase.Summary, screen.CurrentPhase);
        Assert.True(screen.Tiles[0].IsFaceUp);

        screen.OnContinue();
        Assert.Same(second, screen.Result);
        Assert.Equal(CaseOpeningScreen.Phase.Lid, screen.CurrentPhase);
        Assert.Equal([2, 1], screen.Tiles.Take(screen.ShownCount).Select(t => t.Entry!.Count));
        Assert.All(screen.Tiles.Take(2), tile => Assert.False(tile.IsFaceUp));

        screen.OnContinue();
        screen.OnContinue();
        Assert.False(screen.IsShowing);
        Assert.Null(screen.Result);
    }
}
