using Korvel.Offers.PiggyBank;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The piggy bank and the stash offer over the first base: both on the HUD, the piggy bank's screen half full, its
/// confirmation and full, the stash's popup short of its minimum, buyable and full with its countdown, its explanation,
/// and the quests screen with its stash button.
/// </summary>
internal sealed class PiggyAndStashPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        var screens = UiManager.Instance!;
        var bank = Game.GameInstanceController!.Entity.GetOrAddComponent<PiggyBankStatus>();
        bank.startTimer!.FastForward();
        bank.currentBankValue.Value = 300;
        var stash = Game.ReradOdurizController!;
        stash.TryStartOffer(stash.CheatOffer!, true);
        stash.Claimed(50);
        // A stash that starts pops its popup up by itself.
        game.Until(() => screens.IsShowing(UiElementType.ReradOdurizPopup), "the stash's popup", 5);
        studio.Advance(1);
        studio.Save("stash-saving");
        screens.HideUiElement(UiElementType.ReradOdurizPopup);
        studio.Advance(1);
        studio.Save("hud");

        // A quest reward taken on the HUD: its coins fly into the piggy bank.
        var hud = screens.GetActiveUiElement(UiElementType.GameView)!;
        var strip = hud.SceneObject.Find("QuestStrip")!.Transform;
        Game.PiggyBankController!.ShowPiggyBankMagnetEffect(strip, UiElementType.GameView);
        studio.Advance(0.45);
        studio.Save("coins");
        studio.Advance(2);

        screens.ShowUiElement(UiElementType.PiggyBankScreen);
        studio.Advance(1);
        studio.Save("piggy-bank");
        game.Tap("Break");
        studio.Save("piggy-bank-confirm");
        game.Tap("Cancel");
        bank.currentBankValue.Value = 520;
        studio.Advance(0.5);
        studio.Save("piggy-bank-full");
        screens.HideUiElement(UiElementType.PiggyBankScreen);
        studio.Advance(1);

        foreach (var (name, add) in new[] { ("stash-ready", 100), ("stash-full", 150) })
        {
            stash.Claimed(add);
            screens.ShowUiElement(UiElementType.ReradOdurizPopup);
            studio.Advance(1);
            studio.Save(name);
            screens.HideUiElement(UiElementType.ReradOdurizPopup);
            studio.Advance(1);
        }
        screens.ShowUiElement(UiElementType.ReradOdurizPopup);
        studio.Advance(1);
        game.Tap("Info");
        studio.Advance(0.5);
        studio.Save("stash-info");
        screens.HideUiElement(UiElementType.ReradOdurizPopupInfo);
        screens.HideUiElement(UiElementType.ReradOdurizPopup);
        studio.Advance(1);

        screens.ShowUiElement(UiElementType.QuestsScreen);
        studio.Advance(1);
        studio.Save("quests");
    }
}
