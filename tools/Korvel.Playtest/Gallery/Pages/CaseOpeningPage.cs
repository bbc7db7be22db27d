using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// An epic chest opened in a new game at each phase: the shaking chest, the lid open with its folders out, a card
/// rising, turning and standing, the chest shutting, both pages of the summary; then a single card without a chest.
/// </summary>
internal sealed class CaseOpeningPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        studio.Advance(1);
        Game.ChestMechanicController.OpenChest(ChestType.Epic);
        studio.Advance(0.6);
        studio.Save("shake");
        studio.Advance(0.75);
        studio.Save("burst");
        studio.Advance(0.7);
        studio.Save("rise");
        studio.Advance(0.45);
        studio.Save("turn");
        studio.Advance(1.5);
        studio.Save("card");
        game.Tap("Continue");
        studio.Advance(0.2);
        game.Tap("Continue");
        studio.Advance(0.3);
        studio.Save("hurried");
        game.Tap("SkipOpening");
        studio.Advance(0.3);
        studio.Save("shutting");
        studio.Advance(1);
        studio.Save("summary");
        game.Tap("Continue");
        studio.Advance(0.5);
        studio.Save("summary-next");
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(1);
        var card = Game.CardsController.Cards.First(c => c is CharacterCard);
        Game.ChestMechanicController.AddShardsAndChests(true, [(card.CardId, 3)], []);
        studio.Advance(1.2);
        studio.Save("single");
        studio.Advance(2);
        studio.Save("single-card");
    }
}
