/*
 * Takes the smallest time booster through both ways of paying, checking gold, cash and stock
 * around each skip. The single test empties the cash, opens the popup itself, buys with gold, then
 * adds boosters to the stock and uses one. BoosterPictures both creates the player and photographs
 * its screens along the way.
 */
using System.Globalization;
using Korvel.Bases.Centers;
using Korvel.Content.Screens.TimeBoosts;
using Korvel.Content.Ui;
using Korvel.Desktop.Windowing;
using Korvel.Offline.Boosters;
using Korvel.Playtest.Driving;
using Korvel.Screens.Store;
using Korvel.Screens.TimeBoosts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Offline.Boosters.TimeBoosterConfig;

namespace Korvel.Playthroughs.Offline;

/// <summary>
/// A time booster in the first base, its popup opened as the store will open it: bought with gold, then used from the
/// stock. Pictures are kept in the folder that KORVEL_BOOSTER_PICTURES names, at the size KORVEL_BOOSTER_SIZE gives.
/// </summary>
public sealed class TimeBoosterPlayTests : IDisposable
{
    private static readonly Pictures BoosterPictures = new(
        "KORVEL_BOOSTER_PICTURES",
        "KORVEL_BOOSTER_SIZE",
        onlyOnDisplay: true,
        prefix: "booster-"
    );
    private readonly Player _player = BoosterPictures.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static TimeBoosterController Boosters => Game.GameInstanceController!.TimeBoosterController;

    private static float Cash => Current.MoneyController.Money.CurrentValue;

    /// <summary>
    /// The entry is built on the spot under the type Unknown, so the test recognises the popup by
    /// its texts and not by an element type.
    /// </summary>
    private static void OpenPopup(TimeBoosterConfig config) =>
        UiManager.Instance!.ShowUiElement(
            ScreenKit.Entry(UiElementType.Unknown, TimeBoostLayouts.Popup()),
            new TimeBoostPopupData(config, TimeBoostStoreContainer.Color.Green)
        );

    [Fact]
    public void A_booster_bought_with_gold_pays_after_the_skip_and_one_from_the_stock_costs_nothing()
    {
        _player.WaitForBase(withStaff: false);
        var config = Boosters.GetTimeBoosterConfig(TimeBoosterType.TimeBooster0)!;
        // Emptying the cash leaves room for the pay and makes the balance after the first skip a
        // measure of it.
        Assert.True(Current.MoneyController.TrySpendMoney(Cash));
        var gold = Game.GoldController.GoldLeft;
        Assert.True(gold >= config.HardCurrencyCost, $"A new game's {gold} gold does not buy the smallest booster.");

        OpenPopup(config);
        _player.WaitFor("Time booster", maxSeconds: 5);
        _player.Wait(0.5);
        Picture("popup-gold");
        // With none in stock the popup must offer the gold price and show no count of zero.
        _player.Expect("x0", shown: false);
        // The buying button is found by its label, which is the bare price.
        var cost = config.HardCurrencyCost.ToString(CultureInfo.InvariantCulture);
        _player.Tap(cost);
        _player.WaitFor("Time flew by", maxSeconds: 10);
        _player.Wait(0.5);
        Picture("result");

        Assert.Equal(gold - config.HardCurrencyCost, Game.GoldController.GoldLeft);
        var paid = Cash;
        Assert.True(paid > 0, "Skipped time paid no cash.");
        _player.Expect(((int)paid).ToString(CultureInfo.InvariantCulture));
        // The first result must be gone before the second skip, or the later wait for the same
        // words would be met by the old screen.
        _player.Tap("Great");
        _player.Wait(1);
        _player.Expect("Time flew by", shown: false);

        // Two are added so that using one leaves a count of 1, which shows that a single booster
        // was taken and not the whole stock.
        Boosters.AddBooster(TimeBoosterType.TimeBooster0, 2);
        OpenPopup(config);
        _player.WaitFor("x2", maxSeconds: 5);
        _player.Wait(0.5);
        Picture("popup-owned");
        _player.Tap("Use");
        _player.WaitFor("Time flew by", maxSeconds: 10);

        Assert.Equal(1, Boosters.GetTimeBoosterData(TimeBoosterType.TimeBooster0).Count);
        // Still only the first purchase's cost is missing, so the booster from the stock took no
        // gold.
        Assert.Equal(gold - config.HardCurrencyCost, Game.GoldController.GoldLeft);
        Assert.True(Cash > paid, "The second skip paid no cash.");
    }

    private void Picture(string name) => BoosterPictures.Shot(_player, name);
}
