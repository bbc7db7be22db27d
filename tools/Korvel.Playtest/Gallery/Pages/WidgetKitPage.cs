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
using Korvel.Ui.Elements;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>The game's widgets from the kit, each in its states: priced, tabs, bars, countdowns, coloured pairs, loops.</summary>
internal sealed class WidgetKitPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        ServiceInitializer.OnBeforeSceneLoad();
        var starting = new LocalizationController().Initialize();
        studio.Advance(0.1);
        starting.GetAwaiter().GetResult();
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
        var adReady = WidgetKit.AdsButton(Caption("Watch"));
        var adLoading = WidgetKit.AdsButton(Caption("Watch"));
        var adFree = WidgetKit.AdsButton(Caption("Watch"));
        var tabs = WidgetKit.Tabs("Recruits", "Staff", "Officers");
        var music = WidgetKit.Switch("Music");
        var sound = WidgetKit.Switch("Sound");
        var fill = WidgetKit.FillBar();
        var pillShort = WidgetKit.PillBar();
        var pillLong = WidgetKit.PillBar(Theme.Accent);
        var stretch = WidgetKit.StretchBar(460, Theme.Danger);
        var width = WidgetKit.WidthBar(460);
        var hours = WidgetKit.Timer();
        var seconds = WidgetKit.Timer();
        var enough = WidgetKit.TextWithIconPanel(Icon.Energy);
        var short_ = WidgetKit.TextWithIconPanel(Icon.Water);
        var spinner = WidgetKit.Spinning(Icon.Clock);
        var rocking = WidgetKit.Rocking(Icon.Gold);
        var pulsing = WidgetKit.Pulsing(Picture(Icon.Cash));
        var offer = Caption("Special offer").Named("Offer");
        var shimmer = WidgetKit.Shimmering(
            Row(offer).Aligned(Alignment.Center).On(Color.White).Sized(420, Theme.ButtonHeight),
            Theme.Accent,
            Theme.Danger
        );

        var sheet = Column(
                Section("Price buttons: affordable, too dear, blocked, held"),
                EvenRow(affordable, tooDear, blocked, sticky),
                Section("Gold buttons: affordable, too dear"),
                EvenRow(gold, noGold),
                Section("Ad buttons: ready, ad loading, no-ads bought"),
                EvenRow(adReady, adLoading, adFree),
                Section("Tabs: Staff selected, Officers locked"),
                tabs,
                Section("Switches: on, off. Store: on sale, unknown"),
                EvenRow(music, sound, sold, unsold),
                Section("Bars: fill 35%, pill 3% and 70%"),
                fill,
                EvenRow(pillShort, pillLong),
                Section("Bars: stretched 50%, eased 80%"),
                Row(stretch, width),
                Section("Countdowns and coloured pairs"),
                EvenRow(hours, seconds),
                EvenRow(enough, short_),
                Section("Loops while shown: spin, rock, pulse, shimmer"),
                Row(spinner, rocking, pulsing, shimmer).Aligned(Alignment.Center)
            )
            .Padded(Theme.Margin)
            .On(Theme.Panel, Theme.PanelRadius)
            .Width(Theme.PanelWidth - 2 * Theme.Gap)
            .Fitted(width: false)
            .Pinned(Alignment.Center);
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
        sold.Show(new InAppPurchaseConfig { productId = "gold_pack_small" }, TransitionMode.Force);
        unsold.Show(new InAppPurchaseConfig { productId = "retired_pack" }, TransitionMode.Force);
        tabs.SetActiveButton(1);
        tabs.DisableButton(2);
        music.SetSelected(true);
        sound.SetSelected(false);
        fill.SetValue(0.35f);
        stretch.SetValue(0.5f);
        width.SetValue(0.8f);
        hours.SetTime(new TimeSpan(2, 5, 0));
        seconds.SetTime(TimeSpan.FromSeconds(59));
        enough.SetupLocalizeTextAndIcon(TextKit.Own("{gallery.energy}", "Energy 12/20"), Icon.Energy, false);
        enough.SetupPanelColorByIndex(0);
        short_.SetupLocalizeTextAndIcon(TextKit.Own("{gallery.water}", "Water 21/20"), Icon.Water, false);
        short_.SetupPanelColorByIndex(1);
        foreach (var loop in new TweenElement[] { spinner, rocking, pulsing, shimmer })
            loop.Show(null);
        studio.Advance(0.3);
        // The pill knows its length only once laid out.
        pillShort.SetValue(0.03f);
        pillLong.SetValue(0.7f);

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
    }
}
