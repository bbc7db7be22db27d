/*
 * Runs one InactiveButtonState through a series of chained offer steps and compares what its panel
 * shows after each. The steps differ in cost currency, and real-money prices come from a fake
 * purchase service installed for the length of the test. Because the panel is reused, the order of
 * the steps matters: each one must undo the marks and text left by the one before.
 */
using Korvel.Offers.Chained;
using Korvel.Offers.InApps;
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Screens.Offers.Chained;
using Korvel.Services.Localizations;
using Korvel.Tests.Ui;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Offers;

/// <summary>What a waiting step of the chained offer shows it will cost, on a panel reused from step to step.</summary>
public sealed class ChainedOfferPriceTests : ScreenTest
{
    private static readonly ChainedOfferData GoldStep = new()
    {
        CostCurrency = ChainedOfferCostCurrency.Gold,
        Cost = 40,
    };
    private static readonly ChainedOfferData AdStep = new() { CostCurrency = ChainedOfferCostCurrency.Ads };
    private static readonly ChainedOfferData FreeStep = new() { CostCurrency = ChainedOfferCostCurrency.Free };

    /// <summary>
    /// The name has to match the one product id that the fake store below recognises, or the step
    /// would show no price.
    /// </summary>
    private static readonly ChainedOfferData PaidStep = new()
    {
        CostCurrency = ChainedOfferCostCurrency.Real,
        InApp = new InAppChainedOffer { Name = "chained_pack" },
    };

    [Fact]
    public void Each_price_sets_both_marks_and_its_text_so_a_reused_panel_keeps_nothing_of_the_last_step()
    {
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new LocalizationController().Initialize());
        // The purchase service is static state shared beyond this test, so the previous one is
        // kept and put back in the finally block even when an assertion fails.
        var saved = PlatformProviders.Purchases;
        PlatformProviders.Purchases = new Products();
        try
        {
            var panel = RectTransform.NewObject("Price").Spawn(Root);
            var gold = RectTransform.NewObject("Gold").Spawn(panel.RectTransform);
            var ad = RectTransform.NewObject("Ad").Spawn(panel.RectTransform);
            var cost = RectTransform.NewObject("Cost").Spawn(panel.RectTransform).Add(new Label());
            var state = panel.Add(
                new InactiveButtonState
                {
                    _cost = cost,
                    _goldIcon = gold,
                    _adsIcon = ad,
                    _free = new LocalizableText
                    {
                        defineNewKey = true,
                        localizationKey = "test.free",
                        tempValue = "Free",
                    },
                    _watchAd = new LocalizableText
                    {
                        defineNewKey = true,
                        localizationKey = "test.ad",
                        tempValue = "Watch",
                    },
                }
            );
            Step();

            // Folds both marks and the text into one string, so a mark left on by an earlier step
            // makes the comparison fail. For example, "ad $2.99" would betray an ad mark that was
            // not cleared.
            string Shown(ChainedOfferData step)
            {
                state.Show(step, TransitionMode.Force);
                return $"{(gold.ActiveSelf ? "gold " : "")}{(ad.ActiveSelf ? "ad " : "")}{cost.Text}";
            }

            Assert.Equal("gold 40", Shown(GoldStep));
            Assert.Equal("$2.99", Shown(PaidStep));
            Assert.Equal("ad Watch", Shown(AdStep));
            // The paid step is repeated because it first followed gold and now follows the ad
            // step, so it has to clear each mark in turn.
            Assert.Equal("$2.99", Shown(PaidStep));
            Assert.Equal("Free", Shown(FreeStep));
            // A product the store does not know has no price to show.
            Assert.Equal("N/A", Shown(new() { CostCurrency = ChainedOfferCostCurrency.Real }));
            state.Hide(TransitionMode.Force);
            Assert.False(panel.ActiveSelf);
        }
        finally
        {
            PlatformProviders.Purchases = saved;
        }
    }

    /// <summary>
    /// Answers price queries without a real store; buying and restoring do nothing, and no product
    /// is ever owned.
    /// </summary>
    private sealed class Products : IPurchaseService
    {
        public void Initialize(
            IReadOnlyList<IProductSource> sources,
            IPurchaseProcessor processor,
            IReadOnlyList<IPurchasingEventsHandler> handlers
        ) { }

        public void Buy(string productId, Action<bool>? done = null) { }

        /// <summary>
        /// An unknown id yields a record whose first argument is false and whose price texts are
        /// empty, in place of null.
        /// </summary>
        public ProductData GetProduct(string productId) =>
            productId == "chained_pack"
                ? new(true, productId, 2.99m, "USD", "$2.99", "")
                : new(false, productId, 0, "", "", "");

        public bool IsOwned(string productId) => false;

        public void Restore() { }
    }
}
