using Korvel.Content.Offers.Chains;
using Korvel.Offers.Chains;
using Korvel.Playtest.Driving;
using Korvel.Playthroughs.Playing;
using Korvel.Quests.Model;
using Korvel.Screens.Offers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Offers;

/// <summary>
/// The supply run, the starter chain of offers, in the real game: it starts once the player has settled in, pops up,
/// sells its blocks by taps (free, by advertisement, for gold and through the purchase dialog), keeps its place over a
/// relaunch and runs out after two days.
/// </summary>
public sealed class ChainOfOffersPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static UiManager Shown => UiManager.Instance!;

    private static bool PopupShown => Shown.IsShowing(UiElementType.ChainOfOffersPopup);

    private static ChainOfferInstance SupplyRun =>
        Game.ChainOfOffersController!.MainOfferScope!.Instances.Single(chain => chain.ID == ChainsContent.SupplyRun);

    private static int Gold => Game.GoldController.GoldLeft;

    private static float Cash => Game.CurrentCenter!.MoneyController.Money.CurrentValue;

    /// <summary>As if the player had done the first base's early quests.</summary>
    private static void SettleIn() =>
        Game.CurrentCenter!.QuestsController!.Entity.GetOrAddComponent<QuestsStatus>().completedQuestsAmount =
            ChainsContent.QuestsBeforeSupplyRun;

    /// <summary>Comes back after an absence: the welcome back first, then any live offer that pops up is closed.</summary>
    private void Return(TimeSpan absence)
    {
        _player.Relaunch(absence);
        _player.WaitForBase(maxSeconds: 60);
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Wait(1);
        Assert.False(PopupShown);
        _player.Tap("Continue");
        _player.Wait(3);
        _player.CloseOffer();
    }

    /// <summary>Opens and leaves the mission map, which is when a settled player is offered the supply run.</summary>
    private void VisitTheMap()
    {
        _player.Tap("Missions");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.MissionMap), "the mission map", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Back();
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.MissionMap), "the mission map to close", 5);
    }

    /// <summary>Taps the button of the first card, the only one that sells; the locked cards show the same words.</summary>
    private void TapFirstCard(Func<ChainOfOffersBlockView, SceneComponent?> button)
    {
        var popup = (ChainOfOffersPopup)Shown.GetActiveUiElement(UiElementType.ChainOfOffersPopup)!;
        _player.Tap(UiQuery.ScreenCenter(button(popup.Cards[0])!.SceneObject));
    }

    /// <summary>Waits for the bought card to leave and the next one to unlock.</summary>
    private void WaitForTheRow(int block) =>
        _player.WaitUntil(() => SupplyRun.CurrentBlockIndex == block, $"block {block} to be next", maxSeconds: 5);

    [Fact]
    public void The_supply_run_pops_up_once_settled_in_and_sells_each_block_once()
    {
        _player.WaitForBase(inputFree: true);
        VisitTheMap();
        Assert.False(SupplyRun.IsActive);

        SettleIn();
        VisitTheMap();
        _player.WaitUntil(() => PopupShown, "the supply run's popup", maxSeconds: 10);
        _player.Expect("Supply run");
        _player.Expect("2D");
        _player.Wait(1);

        var cash = Cash;
        TapFirstCard(card => card._currencyButton);
        WaitForTheRow(1);
        Assert.InRange(Cash - cash, 500, 510);
        _player.Wait(3);

        var gold = Gold;
        TapFirstCard(card => card._adsButton);
        _player.WaitFor("Collect", maxSeconds: 10);
        _player.Wait(6);
        _player.Tap("Collect");
        WaitForTheRow(2);
        Assert.Equal(gold + 10, Gold);
        _player.Wait(3);

        TapFirstCard(card => card._currencyButton);
        _player.WatchTheOpening();
        WaitForTheRow(3);
        Assert.Equal(gold + 10 - 30, Gold);
        _player.Wait(3);

        TapFirstCard(card => card.purchaseButton);
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.WatchTheOpening();
        WaitForTheRow(4);
        Assert.Equal(gold + 10 - 30 + 200, Gold);
        Assert.True(PopupShown);
        _player.Back();
        _player.WaitUntil(() => !PopupShown, "the popup to close", maxSeconds: 5);

        // After a relaunch the run goes on where it was: nothing is granted again, no bought block is offered again.
        var afterPurchases = Gold;
        Return(TimeSpan.FromMinutes(2));
        Assert.False(PopupShown);
        Assert.Equal((4, afterPurchases), (SupplyRun.CurrentBlockIndex, Gold));
        _player.Tap("ChainOfOffersButton");
        _player.WaitUntil(() => PopupShown, "the popup from the HUD's button", maxSeconds: 5);
        _player.Expect("$1.99", shown: false);
        _player.Expect("$4.99");
        _player.Back();
        _player.WaitUntil(() => !PopupShown, "the popup to close", maxSeconds: 5);

        // Two days later the run is over, and it never comes back.
        Return(TimeSpan.FromDays(2));
        Assert.False(SupplyRun.IsActive);
        Assert.Equal(4, SupplyRun.CurrentBlockIndex);
        Assert.Null(Game.ChainOfOffersController!.MainOfferScope!.ActiveOffer.CurrentValue);
        Assert.False(PopupShown);

        // Popped up once by itself and opened once by the player; four blocks bought, one for real money.
        var logged = File.ReadAllLines(Path.Combine(_player.DataPath, "analytics", "product.jsonl"));
        var opened = logged.Where(line => line.Contains("\"chain_offer_open\"")).ToList();
        Assert.Single(opened, line => line.Contains("popped_up"));
        Assert.Single(opened, line => line.Contains("player_opened"));
        var bought = logged.Where(line => line.Contains("\"chain_offer_bought\"")).ToList();
        Assert.Equal(4, bought.Count);
        Assert.Single(bought, line => line.Contains("real_money"));
    }
}
