using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Offers.InApps;
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>The kit's buttons, each in its states: priced, gold, behind an ad, sold in the store, tabs and switches.</summary>
internal sealed class WidgetKitPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.StartTexts();
        // The price buttons take their currency icons from the UI helper, which the project scene holds in the game.
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());

        var affordable = WidgetKit.PriceButton();
        var tooDear = WidgetKit.PriceButton();
        var blocked = WidgetKit.PriceButton();
        var sticky = WidgetKit.StickyPriceButton(Theme.Info);
        var sold = WidgetKit.PurchaseButton();
        var unsold = WidgetKit.PurchaseButton();
        var gold = WidgetKit.GoldButton("Finish now");
        var noGold = WidgetKit.GoldButton("Hire officer");
        var (noGoldUse, noGoldUseFace) = WidgetKit.DisabledGoldButton("Boost");
        var adReady = WidgetKit.AdsButton(Caption("Watch"));
        var adLoading = WidgetKit.AdsButton(Caption("Watch"));
        var adFree = WidgetKit.AdsButton(Caption("Watch"));
        var tabs = WidgetKit.Tabs("Recruits", "Staff", "Officers");
        var iconTabs = WidgetKit.Tabs(("Rank", Icon.Rank2), ("Drills", Icon.Training), ("Mood", Icon.Unrest2));
        var music = WidgetKit.Switch("Music");
        var sound = WidgetKit.Switch("Sound");

        var sheet = GallerySheet.Of(
            Section("Price buttons: affordable, too dear, blocked, held"),
            EvenRow(affordable, tooDear, blocked, sticky),
            Section("Gold buttons: affordable, too dear, gold of no use"),
            EvenRow(gold, noGold, noGoldUse),
            Section("Ad buttons: ready, ad loading, no-ads bought"),
            EvenRow(adReady, adLoading, adFree),
            Section("Tabs: Staff selected, Officers locked"),
            tabs,
            Section("Tabs with icons: Rank selected"),
            iconTabs,
            Section("Switches: on, off. Store: on sale, unknown"),
            EvenRow(music, sound, sold, unsold)
        );
        Widgets.ScreenCanvas().Holding(sheet);

        foreach (
            var (button, price) in new (PriceButton, int)[]
            {
                (affordable, 250),
                (tooDear, 50000),
                (blocked, 120),
                (sticky, 15),
            }
        )
            button.Show(price, TransitionMode.Force);
        // The gallery runs no game, so the balance is given rather than read from a wallet.
        (affordable.IsEnoughMoney, blocked.IsEnoughMoney, blocked.IsBlocked, sticky.IsEnoughMoney) = (
            true,
            true,
            true,
            true
        );
        foreach (var (button, price, enoughGold) in new[] { (gold, 12, true), (noGold, 400, false) })
        {
            button._text!.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.IsEnoughGold = enoughGold;
        }
        noGoldUseFace.SetGold(25);
        // Without a game there is neither an ad unit nor a no-ads purchase, so the three faces are set by hand.
        foreach (var ad in new[] { adReady, adLoading, adFree })
            ad.Show(null, TransitionMode.Force);
        (adReady.IsReady, adFree.IsReady) = (true, true);
        foreach (var mark in adFree.regularAdObjects.Concat(adFree.noAdsObjects))
            mark.SetActive(!mark.ActiveSelf);
        // The local store sells what its sources declare; the second product is in none of them.
        var store = new LocalPurchaseService();
        store.Initialize([new GalleryProducts()], null!, []);
        PlatformProviders.Purchases = store;
        sold.Show(new GoldPurchaseConfig { Name = "gold_pack_small" }, TransitionMode.Force);
        unsold.Show(new GoldPurchaseConfig { Name = "retired_pack" }, TransitionMode.Force);
        tabs.SetActiveButton(1);
        tabs.DisableButton(2);
        iconTabs.SetActiveButton(0);
        music.SetSelected(true);
        sound.SetSelected(false);
        studio.Advance(0.3);

        PointerInput.MoveTo(UiQuery.ScreenCenter(sticky.SceneObject));
        PointerInput.Press();
        studio.Advance(0.6);
        studio.Save();
        PointerInput.Release();
    }

    private static Label Section(string text) => Quiet(text);

    private sealed class GalleryProducts : IProductSource
    {
        public IReadOnlyList<ProductDefinition> Products { get; } = [new("gold_pack_small", 1.99m)];

        /// <summary>The page sells nothing that could be owned.</summary>
        public void RestorePurchases(Action<string> onPurchaseRestored) { }
    }
}
