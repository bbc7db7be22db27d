/*
 * Plays through the store with real taps and checks the results in the gold, card, officer and
 * purchase state of the running game. Each test but the one for Esc enters through OpenStore,
 * which waits for the base and the in-app store, then clears the first-visit warning if it shows.
 * Purchases of packs and officers pass through a confirmation with Buy and Cancel, while a chest
 * is paid from the gold balance at the tap. The static properties read the live game at each use,
 * so a value meant for comparison is kept in a local first.
 */
using Korvel.Combat.Officers;
using Korvel.Offers.InApps;
using Korvel.Playtest.Driving;
using Korvel.Screens.Store;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The store as a player uses it: opened from the HUD, its tabs, and buying from its lists.</summary>
public sealed class StoreScreensPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static int Gold => Game.GoldController.GoldLeft;

    /// <summary>
    /// Adds shards and levels over the whole collection, so a card with 3 shards at level 1 counts
    /// as 4. The sum has no meaning of its own; it only shows whether a chest changed anything.
    /// </summary>
    private static int CardProgress =>
        Game.CardsController.Cards.Sum(card =>
            card.LevelData.TotalShards.CurrentValue + card.LevelData.Level.CurrentValue
        );

    private static ManagersController Officers => Game.GameInstanceController!.ManagersController;

    /// <summary>
    /// Leaves the store showing with no warning over it. The in-app store is waited for before the
    /// tap, because a purchase tried while it is unavailable could not go through.
    /// </summary>
    private void OpenStore()
    {
        _player.WaitForBase(inputFree: true);
        _player.WaitUntil(
            () => ServicesRegistry.Get<InAppStore>() is { IsAvailable: true },
            "the store to take purchases"
        );
        _player.Tap("StoreButton");
        _player.Wait(1);
        // The warning is tested for and not demanded, so the helper works on a first visit and on
        // a later one.
        if (_player.Sees("Officers and no-ads are yours for good"))
        {
            _player.Tap("Close");
            _player.Wait(0.5);
        }
        Assert.True(UiManager.Instance!.IsShowing(UiElementType.Store));
    }

    /// <summary>The cash an hour under the HUD's balance.</summary>
    private static string HudIncome =>
        Stage
            .FindAll<Label>()
            .First(label => label.SceneObject.Name == "Income" && label.SceneObject.ActiveInHierarchy)
            .Text;

    /// <summary>
    /// Single makes the lookup fail if the pack is missing or shown twice. It is searched for again
    /// at each use, so a panel rebuilt after a purchase is still found.
    /// </summary>
    private static HardCurrencyPackPanel SmallPack =>
        Stage.FindAll<HardCurrencyPackPanel>().Single(shown => shown.Config?.Name == "gold_pack_small");

    /// <summary>
    /// Goes by the button's place on the screen, as the same caption can stand on several goods.
    /// </summary>
    private void TapBuy(BuyButtonBehaviour buy) => _player.Tap(UiQuery.ScreenCenter(buy.button!.SceneObject));

    /// <summary>Scrolls the store's list with the wheel until the text comes into view.</summary>
    private void ScrollTo(string text)
    {
        // The store's panel stands in the middle of the window.
        Vector2? list = null;
        // The limit of 40 turns, two notches each, keeps a missing text from looping for ever; the
        // Expect after the loop then reports it.
        for (var turn = 0; turn < 40 && !_player.Sees(text); turn++)
        {
            _player.Wheel(-2, list);
            _player.Wait(0.1);
        }
        _player.Expect(text);
        // One more notch moves the entry further in from the edge where it first came into view,
        // so that its button can be reached.
        _player.Wheel(-1, list);
        _player.Wait(0.3);
    }

    [Fact]
    public void The_store_opens_from_the_hud_and_each_tab_shows_its_goods()
    {
        OpenStore();
        foreach (
            var (tab, goods) in new[]
            {
                ("Officers", "Personal assistant"),
                ("Chests", "Supply Crate"),
                ("Gold", "Pouch of gold"),
                ("Boosts", "30 m"),
                ("Offers", "Field command"),
            }
        )
        {
            // The tab is tapped and given a second to bring up its goods before one known entry is
            // looked for.
            _player.Tap(tab);
            _player.Wait(1);
            _player.Expect(goods);
        }
        _player.Back();
        _player.Wait(0.5);
        Assert.False(UiManager.Instance!.IsShowing(UiElementType.Store));
    }

    [Fact]
    public void Esc_right_after_the_base_loads_closes_the_first_visit_warning_and_then_the_store()
    {
        _player.WaitForBase(inputFree: true);
        _player.Tap("StoreButton");
        _player.WaitFor("Officers and no-ads are yours for good", maxSeconds: 5);
        // Each Back may close one layer only: the first takes the warning and must leave the store
        // open, the second takes the store.
        _player.Back();
        _player.Wait(0.5);
        Assert.False(_player.Sees("Officers and no-ads are yours for good"));
        Assert.True(UiManager.Instance!.IsShowing(UiElementType.Store));
        _player.Back();
        _player.Wait(0.5);
        Assert.False(UiManager.Instance.IsShowing(UiElementType.Store));
    }

    [Fact]
    public void The_first_visit_glides_to_the_chests_and_later_visits_start_at_the_top()
    {
        // A controller that does not exist yet counts as a store never opened, so both cases are a
        // valid start for a first visit.
        Assert.True(Game.StoreController is null || Game.StoreController.IsNotOpenYet);
        OpenStore();
        _player.Wait(2);
        Assert.False(Game.StoreController!.IsNotOpenYet);
        _player.Expect("Supply Crate");
        // Field command belongs to the Offers tab, so its absence shows that the list has moved
        // away from the top.
        _player.Expect("Field command", shown: false);

        _player.Back();
        _player.Wait(1);
        _player.Tap("StoreButton");
        _player.Wait(1.5);
        _player.Expect("Field command");
    }

    [Fact]
    public void A_gold_pack_bought_from_its_panel_brings_its_gold_and_a_cancel_costs_nothing()
    {
        OpenStore();
        _player.Tap("Gold");
        _player.Wait(1);
        // Taken before either attempt, so the cancel must leave it unchanged and the purchase is
        // measured from the same figure.
        var start = Gold;
        TapBuy(SmallPack.buyButton!);
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Cancel");
        _player.Wait(0.5);
        Assert.Equal(start, Gold);

        TapBuy(SmallPack.buyButton!);
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.Wait(0.2);
        // Twice 80 for the first purchase of the pack.
        Assert.Equal(start + 160, Gold);
        Assert.Contains(Stage.FindAll<Korvel.Shell.Effects.MagnetParticles>(), magnet =>
            magnet.SceneObject.ActiveInHierarchy
        );
        Assert.False(SmallPack.x2PromotionIdentifier!.ActiveSelf, "the pack no longer doubles");
    }

    [Fact]
    public void A_chest_bought_with_gold_from_its_entry_spends_its_price_and_opens_once_the_gold_covers_it()
    {
        OpenStore();
        _player.Tap("Chests");
        _player.Wait(1);
        var crate = Game.ChestMechanicController.Chests.First(chest => chest.Title == "Supply Crate");
        var price = (int)crate.Price;
        var cards = CardProgress;
        // Empties the balance, so the first tap on the chest cannot be covered whatever gold the
        // game began with.
        Game.GoldController.SpendGold(Gold, Korvel.Economy.Gold.GoldSink.TimeBooster);
        _player.Wait(0.2);
        // The chest has no fixed caption to tap, so its price is used as the text, in plain digits
        // without separators.
        _player.Tap(price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _player.Wait(0.5);
        Assert.Equal(cards, CardProgress);

        // Five more than the price: a remainder of exactly 5 shows that the price was taken once
        // and in full. At a price of 100, the balance goes from 105 to 5.
        Game.GoldController.AddGold(price + 5, realMoney: false);
        _player.Wait(0.2);
        _player.Tap(price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _player.Wait(0.5);
        Assert.True(CardProgress > cards, "the chest's cards are in the collection");
        Assert.Equal(5, Gold);
    }

    [Fact]
    public void An_officer_bought_from_his_card_serves_at_once_and_stays_after_a_relaunch()
    {
        OpenStore();
        _player.Tap("Officers");
        _player.Wait(1);
        ScrollTo("Quartermaster");
        // Kept as text before the purchase, because the check is that the officer's effect reaches
        // the HUD and not how large it is.
        var income = HudIncome;
        TapBuy(
            Stage.FindAll<ManagerStoreContainer>().Single(card => card.ManagerType == ManagerType.Quartermaster).button!
        );
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.Wait(0.5);
        Assert.True(Officers.IsManagerUnlocked(ManagerType.Quartermaster));
        _player.Expect("On duty");
        Assert.NotEqual(income, HudIncome);

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        Assert.True(Officers.IsManagerUnlocked(ManagerType.Quartermaster));
        // One transaction on record after the relaunch shows that the purchase was neither lost
        // nor entered a second time.
        Assert.Single(Game.GameInstanceController!.InAppsStatus.transactionIds);
    }
}
