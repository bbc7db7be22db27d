using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Openings in a new game at each phase: an epic chest shaking, its lid open with the folders out, a card rising,
/// turning and standing, hurried, skipped to both pages of its summary; a rare chest played to its shutting; a chest
/// of the zombie event with the vaccine; a single character card; copies of a card at its top level turning into gold.
/// </summary>
internal sealed class CaseOpeningPage : IGalleryPage
{
    private static OpenEffectDirector Presentation =>
        UiManager.Instance!.GetActiveUiElement<CaseOpeningScreen>()!.ActivePresentation!;

    public void Show(Studio studio)
    {
        var game = Boot(studio);
        studio.Advance(1);
        Game.ChestMechanicController.OpenChest(ChestType.Epic);
        studio.Advance(0.6);
        studio.Save("shake");
        studio.Advance(0.75);
        studio.Save("burst");
        studio.Advance(0.75);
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
        studio.Advance(1);
        studio.Save("summary");
        game.Tap(UiQuery.ScreenCenter(Presentation.summaryCardsPanel!.Panels[0].SceneObject));
        studio.Advance(1);
        studio.Save("summary-card-details");
        UiManager.Instance!.HideUiElement(UiElementType.CardInfoPopup);
        studio.Advance(0.5);
        game.Tap("Continue");
        studio.Advance(0.5);
        // The chest's draw is random: copies of one card share a tile, and then a single page holds them all.
        if (UiManager.Instance.IsShowing(UiElementType.CaseOpeningScreen))
        {
            studio.Save("summary-next");
            game.Tap("Continue");
            studio.Advance(1);
        }

        Game.ChestMechanicController.OpenChest(ChestType.Rare);
        studio.Advance(0.2);
        // The player goes on from each card as it stands, until the chest shuts.
        for (var steps = 0; steps < 300 && Presentation.Phase != OpeningPhase.Closing; steps++)
        {
            if (Presentation.foldersOpeningEffect!._folderOpeningSequence!.CurrentEffect is WaitForButtonStep)
                Presentation.continueButton!.Click();
            studio.Advance(0.1);
        }
        studio.Advance(0.2);
        studio.Save("shutting");
        studio.Advance(1);
        game.Tap("CloseOpening");
        studio.Advance(1);

        var chest = Game.ChestMechanicController.Chests.First(c => c.ChestType == ChestType.ZombieEventChest);
        var cards = Game.CardsController.Cards.Where(c => c.Rarity == CardRarity.Common).Take(3).ToList();
        UiManager.Instance!.ShowUiElement(UiElementType.CaseOpeningScreen, new ChestOpeningData(chest, cards, true));
        studio.Advance(1.8);
        studio.Save("vaccine");
        game.Tap("SkipOpening");
        studio.Advance(1);
        studio.Save("vaccine-summary");
        game.Tap("CloseOpening");
        studio.Advance(1);

        var character = Game.CardsController.Cards.First(c => c is CharacterCard);
        Game.ChestMechanicController.AddShardsAndChests(true, [(character.CardId, 3)], []);
        studio.Advance(0.75);
        studio.Save("single");
        studio.Advance(2.5);
        studio.Save("single-card");
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(1);

        var top = cards[0];
        Game.CardsController.AddLevels(top.ID, top.LevelData.MaxLevel - top.LevelData.Level.CurrentValue);
        Game.ChestMechanicController.AddShardsAndChests(true, [(top.CardId, 4)], []);
        studio.Advance(3);
        studio.Save("gold-for-copies");
    }
}
