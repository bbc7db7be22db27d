using Korvel.Agents.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The staff screen and the watch panel's paid extras in the running first base: the guilds with cash to hire, a
/// sergeant offered a boost and then boosted, a cook short of gold, and a recruit with his rank, needs, contract and
/// insurance, before and after each is bought and with gold for the insurance alone, and his weapon's card.
/// </summary>
internal sealed class StaffAndWatchPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        var center = Game.CurrentCenter!;
        center.MoneyController.AddMoney(2000);
        var screens = UiManager.Instance!;

        game.Tap("Staff");
        studio.Save("staff");
        screens.HideUiElement(UiElementType.StaffScreen);
        studio.Advance(0.5);

        var observing = center.ObservingModeController;
        var sergeant = center.StaffController.SergeantsGuild!.Agents.OfType<BaseAgentController>().First();
        observing.OnObservingRequestedFor(sergeant);
        studio.Advance(2);
        studio.Save("sergeant");
        game.Tap("BuyBoost");
        studio.Advance(1);
        studio.Save("sergeant-boosted");

        var gold = Game.GoldController;
        gold.SpendGold(gold.GoldLeft, Korvel.Economy.Gold.GoldSink.Unknown);
        var cook = center.StaffController.CooksGuild!.Agents.OfType<BaseAgentController>().First();
        observing.OnObservingRequestedFor(cook);
        studio.Advance(2);
        studio.Save("cook-short-of-gold");
        gold.AddGold(50, realMoney: false);

        game.Until(() => Settled().Count >= 1, "a recruit to settle in", 900);
        var recruit = Settled()[0];
        recruit.DeserterController!.SetUnrest(1);
        observing.OnObservingRequestedFor(recruit);
        studio.Advance(2);
        studio.Save("recruit");
        // Enough for the insurance alone: the contract greys while the insurance stays on offer.
        var kept = gold.GoldLeft;
        gold.SpendGold(kept - 12, Korvel.Economy.Gold.GoldSink.Unknown);
        studio.Advance(1);
        studio.Save("recruit-short-of-gold");
        gold.AddGold(kept - 12, realMoney: false);
        studio.Advance(1);
        game.Tap("BuyContract");
        studio.Advance(1);
        studio.Save("recruit-contract");
        game.Tap("BuyInsurance");
        studio.Advance(1);
        studio.Save("recruit-insured");
        if (recruit.AttackerController?.Weapon is not null)
        {
            game.Tap("Weapon");
            studio.Save("recruit-weapon");
        }
        observing.SetObservableMode();
        studio.Advance(0.5);
    }
}
