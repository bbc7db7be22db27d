using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A rare chest opened in a new game: the shaking chest, the lid open in its glow, cards turning over, all of them face
/// up; then a single card handed out without a chest; the HUD's cards button and the collection it opens.
/// </summary>
internal sealed class CardScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        studio.Advance(1);
        Game.ChestMechanicController.OpenChest(ChestType.Rare);
        studio.Advance(0.6);
        studio.Save("opening-lid");
        studio.Advance(0.6);
        studio.Save("opening-burst");
        studio.Advance(1.1);
        studio.Save("opening-turning");
        studio.Advance(8);
        studio.Save("opening-all");
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(1);
        var card = Game.CardsController.Cards.First(c => c is CharacterCard);
        Game.ChestMechanicController.AddShardsAndChests(true, [(card.CardId, 3)], []);
        studio.Advance(4);
        studio.Save("opening-single");
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(1);
        studio.Save("hud-cards-button");
        // A few more cards, so that every tab has something to pick and the details have a level to buy.
        foreach (var id in new[] { CardId.SecretPatrons, CardId.SergeantBlame, CardId.FirstEngineer })
        {
            Game.CardsController.AddShards(Game.CardsController.GetCard(id).ID, 3);
            Game.CardsController.AddLevels(Game.CardsController.GetCard(id).ID, 0);
        }
        Game.GoldController.AddGold(200, realMoney: false, delayToUIUpdate: -1);
        game.Tap("CardsButton");
        studio.Advance(1);
        studio.Save("cards");
        game.Tap("Directives");
        studio.Advance(1);
        studio.Save("cards-directives");
        game.Tap("LockedSlot");
        studio.Advance(1);
        studio.Save("cards-buy-slot");
        game.Tap("Buy");
        studio.Advance(1);
        studio.Save("cards-slot-bought");
        game.Tap("Put in a slot");
        studio.Advance(0.3);
        studio.Save("cards-directive-in");
        game.Tap("Characters");
        studio.Advance(1);
        studio.Save("cards-characters");
        game.Tap("SelectedCard");
        studio.Advance(1);
        studio.Save("card-details-character");
        game.Tap("Close");
        studio.Advance(1);
        game.Tap("Put in a slot");
        game.Until(() => Center.StaffController.EngineersGuild!.Staff.Any(e => e.IsSpecial), "her arrival", 10);
        studio.Advance(0.5);
        studio.Save("cards-character-in");
        game.Tap("Collection");
        studio.Advance(1);
        game.Tap("Legendary");
        studio.Advance(1);
        studio.Save("cards-legendary");
        game.Tap("Common");
        studio.Advance(1);
        game.Tap("Secret Patrons");
        studio.Advance(1);
        studio.Save("card-details");
        game.Tap("LevelUp");
        studio.Advance(0.4);
        studio.Save("card-details-levelled");
        game.Tap("Close");
        studio.Advance(1);

        // A card at its best: no next level and no button to buy one.
        var patrons = Game.CardsController.GetCard(CardId.SecretPatrons);
        Game.CardsController.AddLevels(patrons.ID, patrons.LevelData.MaxLevel - patrons.LevelData.Level.CurrentValue);
        game.Tap("Secret Patrons");
        studio.Advance(1);
        studio.Save("card-details-max");
        game.Tap("Close");
        studio.Advance(0.5);
        UiManager.Instance.HideUiElement(UiElementType.Collector);
        studio.Advance(1);

        // The first engineer watched: her card's level, what its next one needs, and the way to it.
        var engineer = Center.StaffController.EngineersGuild!.Staff.First(e => e.IsSpecial);
        Center.ObservingModeController.OnObservingRequestedFor(engineer);
        studio.Advance(2);
        studio.Save("card-member-watched");
    }
}
