/*
 * Buys products by ID through the StoreController and checks gold, cards, officers, effects and
 * recorded transactions. Real-money products go through Buy, which answers the confirming dialog,
 * while chests priced in gold and the free card take effect straight from InitiatePurchase.
 * WaitForStore comes before the first purchase and again after a relaunch or a new game. The
 * static properties look up the current game on each read, so the same checks work on both sides
 * of a relaunch.
 */
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Economy.Store;
using Korvel.Offers.InApps;
using Korvel.Playtest.Driving;
using Korvel.Screens.Store;
using Korvel.Services.Registry;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Economy;

/// <summary>
/// Real-money products bought through the local store's dialog, in the running game. KORVEL_SCREEN_PICTURES keeps
/// pictures of the dialog and of a bought officer in the base.
/// </summary>
public sealed class StorePlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static StoreController Store => Game.StoreController!;

    private static InAppsStatusComponent Bought => Game.GameInstanceController!.InAppsStatus;

    private static int Gold => Game.GoldController.GoldLeft;

    private static float IncomeBonus =>
        ServicesRegistry.Get<IActiveEffectsController>()!.GetEffect<RegularIncomeIncreasePercent>().Value.Total;

    private void WaitForStore()
    {
        _player.WaitForBase(inputFree: true);
        _player.WaitUntil(
            () => ServicesRegistry.Get<InAppStore>() is { IsAvailable: true },
            "the store to take purchases"
        );
    }

    /// <summary>Taps a product as the store lists it, then answers the dialog.</summary>
    private void Buy(string productId, string answer)
    {
        // The request goes straight to the controller and not through a tap on the store's screen;
        // the dialog may take a moment to appear, hence the wait.
        Store.InitiatePurchase(productId);
        _player.WaitFor("Buy", maxSeconds: 5);
        _player.Expect("No money is taken");
        _player.Tap(answer);
        _player.Wait(0.5);
    }

    [Fact]
    public void A_gold_pack_bought_through_the_dialog_pays_double_once_and_a_cancel_costs_nothing()
    {
        WaitForStore();
        var pack = Store.GetStoreContent().GetElement(new("gold_pack_medium"));
        Assert.IsType<HardCurrencyPack>(pack);
        var start = Gold;

        // Leaves the dialog in both ways, by its Cancel button and by going back. Neither may
        // change the gold or record a transaction.
        Buy("gold_pack_medium", "Cancel");
        Store.InitiatePurchase("gold_pack_medium");
        _player.WaitFor("Buy", maxSeconds: 5);
        _player.Back();
        _player.Wait(0.5);
        Assert.False(_player.Sees("Buy"));
        Assert.Equal(start, Gold);
        Assert.Empty(Bought.transactionIds);

        // Started without the Buy helper so that the dialog can be read and pictured before it is
        // answered.
        Store.InitiatePurchase("gold_pack_medium");
        _player.WaitFor("Sack of gold", maxSeconds: 5);
        _player.Expect("$4.99");
        _player.Wait(0.5);
        Pictures.OfScreens.Shot(_player, "store-purchase-dialog");
        _player.Tap("Buy");
        _player.Wait(0.5);
        // 450 twice for the first purchase, and the pack's bonus of 50.
        Assert.Equal(start + 950, Gold);
        // The number 1 also shows that the two cancelled attempts used up no transaction ID.
        Assert.Equal("local-1", Assert.Single(Bought.transactionIds));
        Assert.Equal(PayerStatus.Payer, Bought.Status);

        Buy("gold_pack_medium", "Buy");
        // Only the first purchase is doubled. The second pays 450 + 50 = 500, which makes 1450 in
        // all, the sum expected after the relaunch.
        Assert.Equal(start + 950 + 500, Gold);

        _player.Relaunch();
        WaitForStore();
        Assert.Equal(start + 1450, Gold);
        Assert.Equal(["local-1", "local-2"], Bought.transactionIds);
    }

    [Fact]
    public void A_purchase_while_saving_is_forbidden_waits_and_a_quit_meanwhile_charges_and_grants_nothing()
    {
        WaitForStore();
        var start = Gold;
        Store.GetStoreContent();
        // While saving is forbidden, a confirmed purchase has to stay pending: the dialog is
        // answered with Buy, yet the gold has not moved two seconds later.
        App.GameCycleController.ForbidSave();

        Buy("gold_pack_small", "Buy");
        _player.Wait(2);
        Assert.Equal(start, Gold);

        _player.Relaunch();
        WaitForStore();
        Assert.Equal(start, Gold);
        Assert.Empty(Bought.transactionIds);
        // The store's side is checked as well: a receipt with a local transaction ID would mean
        // the purchase had gone through there although the game granted nothing.
        Assert.DoesNotContain(
            "local-",
            Korvel.Platform.Services.PlatformProviders.Purchases.GetProduct("gold_pack_small").Receipt
        );
    }

    /// <summary>
    /// One number that grows with shards or levels: a card at level 2 with 5 total shards counts 7.
    /// The tests only compare it before and after, since the cards drawn may vary.
    /// </summary>
    private static int CardProgress =>
        Game.CardsController.Cards.Sum(card =>
            card.LevelData.TotalShards.CurrentValue + card.LevelData.Level.CurrentValue
        );

    [Fact]
    public void A_chest_opens_for_its_gold_only_when_the_gold_covers_it_and_the_free_card_costs_nothing()
    {
        WaitForStore();
        var content = Store.GetStoreContent();
        var chest = Assert.IsType<Korvel.Screens.Store.Chest>(content.GetElement(new("chest_rare")));
        var price = (int)chest.GetElement<Korvel.Ui.Displayables.Price>()!.Content.Price;
        Assert.Equal(3 + 1, content.GetElements<Korvel.Screens.Store.Chest>().Length);
        // Either branch leaves the gold one short of the price. At a price of 500, 800 in hand
        // spends 301 and 100 in hand gains 399; both end at 499.
        if (Gold >= price)
            Game.GoldController.SpendGold(Gold - price + 1, Korvel.Economy.Gold.GoldSink.Unknown);
        else
            Game.GoldController.AddGold(price - 1 - Gold, false);
        var cards = CardProgress;

        Store.InitiatePurchase("chest_rare");
        // One gold short, the purchase must take nothing and give nothing.
        Assert.Equal((price - 1, cards), (Gold, CardProgress));

        // The single missing gold makes the wallet equal to the price, so an exact match must be
        // enough and leave 0.
        Game.GoldController.AddGold(1, false);
        Store.InitiatePurchase("chest_rare");
        Assert.Equal(0, Gold);
        Assert.True(CardProgress > cards);

        var opened = CardProgress;
        // Bought with an empty wallet, so a price of even one gold would stop the cards from
        // growing.
        Store.InitiatePurchase(Game.FreeStoreCard.FreeStoreCardData.ID);
        Assert.Equal(0, Gold);
        Assert.True(CardProgress > opened);
    }

    [Fact]
    public void An_unknown_product_logs_a_clear_error_and_grants_nothing()
    {
        WaitForStore();
        var start = Gold;
        // Announced before the purchase, because the error is logged as part of the behaviour
        // under test.
        _player.AllowError("shows nothing under 'gold_pack_stolen'");

        Store.InitiatePurchase("gold_pack_stolen");
        _player.Wait(1);

        Assert.False(_player.Sees("Buy"));
        Assert.Equal(start, Gold);
    }

    [Fact]
    public void A_combo_pays_its_gold_and_an_officer_already_serving_is_not_counted_twice()
    {
        WaitForStore();
        Store.GetTOfferPurchases<ComboOfferPurchaseConfig>();
        Store.GetTOfferPurchases<ManagerPurchaseConfig>();
        var start = Gold;

        Buy("combo_field_command", "Buy");
        // This officer already came with the combo, so the damage bonus below must be 15 and not
        // 30, and the 300 gold is the combo's alone.
        Buy("colonel", "Buy");

        Assert.Equal(start + 300, Gold);
        Assert.True(Game.GameInstanceController!.ManagersController.IsManagerUnlocked(ManagerType.SpecialAgent));
        Assert.Equal(
            15,
            ServicesRegistry
                .Get<IActiveEffectsController>()!
                .GetEffect<RecruitsWeaponsDamageIncreasePercent>()
                .Value.Total
        );
    }

    [Fact]
    public void Officers_and_no_ads_are_owned_for_good_a_new_game_gets_them_and_nothing_is_granted_twice()
    {
        WaitForStore();
        var officers = Store.GetTOfferPurchases<ManagerPurchaseConfig>();
        Assert.Contains(officers, officer => officer.ManagerType == ManagerType.Quartermaster);
        // Starting from 0 lets the 10 found later be put down to the purchases.
        Assert.Equal(0, IncomeBonus);

        Buy(Store.GetManagerByType(ManagerType.Quartermaster).ProductId, "Buy");
        Buy(Store.GetManagerByType(ManagerType.PersonalAssistant).ProductId, "Buy");

        Assert.Equal(10, IncomeBonus);
        Assert.True(Game.AdsController.HasNoAds);
        // The officer's figure may appear some time after the purchase. Waiting for a non-null
        // Agent is what allows the lookup below to use it without a null check.
        _player.WaitUntil(
            () =>
                Stage
                    .FindAll<GenericManagerActivator>()
                    .Any(place => place is { managerType: ManagerType.Quartermaster, Agent: not null }),
            "the quartermaster to stand in the base",
            maxSeconds: 10
        );
        var quartermaster = Stage
            .FindAll<GenericManagerActivator>()
            .First(place => place.managerType == ManagerType.Quartermaster)
            .Agent!;
        App.CameraController.FocusOn(quartermaster.Transform.Position);
        _player.Wait(2);
        Pictures.OfScreens.Shot(_player, "store-quartermaster-in-the-base");

        _player.Relaunch();
        WaitForStore();
        Assert.Equal(10, IncomeBonus);
        Assert.Equal(2, Bought.purchasedIds.Count);

        // What was bought for good must carry over to a new game, while the transaction list
        // starts empty. A bonus still at 10 and two purchased IDs show that carrying over did not
        // grant anything again.
        App.GameCycleController.NewGame(NewGameMode.NoTutorial);
        _player.Wait(1);
        WaitForStore();
        Assert.True(Game.GameInstanceController!.ManagersController.IsManagerUnlocked(ManagerType.Quartermaster));
        Assert.True(Game.AdsController.HasNoAds);
        Assert.Equal(10, IncomeBonus);
        Assert.Equal(2, Bought.purchasedIds.Count);
        Assert.Empty(Bought.transactionIds);
    }
}
