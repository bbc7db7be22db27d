/*
 * Lays toggles, a three-way choice and five priced rows on one sheet and saves a single picture of
 * it. The controls are built first, the sheet is put on a canvas and given a moment to run, and
 * only then are the locked toggle and the prices set. A simulated tap selects the middle choice
 * before the picture.
 */
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Economy.Prices;
using Korvel.Platform.Purchases;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Ui.Displayables;
using Korvel.Ui.Selectables;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>Buttons that stay pressed (toggles on, off and unusable; a choice of three) and the price tags of list entries.</summary>
internal sealed class ChoicesAndPricesPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.StartTexts();
        // The price tags take their currency icons from the UI helper, which the project scene holds in the game.
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());

        var on = ChoiceKit.Toggle("Night shift", pressed: true);
        var off = ChoiceKit.Toggle("Alarms");
        var locked = ChoiceKit.Toggle("Autopilot");
        var choice = ChoiceKit.Choice("Easy", "Normal", "Hard");
        var prices = new (string Name, PriceInfo Price)[]
        {
            ("Water tank", new FreePriceInfo()),
            ("Drone bay", new ShownPrice(ProjectCurrencyCodes.GOLD, 12500, affordable: true)),
            ("Canteen", new ShownPrice(ProjectCurrencyCodes.SOFT, 250, affordable: false)),
            ("Gold chest", RealMoneyPriceInfo.RegularProduct(new(true, "gold_chest", 4.99m, "USD", "$4.99", ""))),
            ("Retired pack", new NotAvailablePriceInfo()),
        };
        // ToArray builds the rows once. They are read twice below, and a lazy query would make a
        // second set, leaving the price references on rows that are not on the sheet.
        var entries = prices
            .Select(price => ListRow(Caption(price.Name).AlignedText(Alignment.Left).Filling(), PriceKit.PriceTag()))
            .ToArray();
        var references = entries.Select(entry => entry.With(new PriceReference())).ToArray();

        var sheet = GallerySheet.Of(
            Quiet("Toggles: on, off, unusable"),
            EvenRow(on, off, locked),
            Quiet("A choice: Normal tapped"),
            choice,
            Quiet("Prices: free, gold, too dear, in the store, not sold"),
            Column([.. entries]).Spaced(Theme.Tight)
        );
        Widgets.ScreenCanvas().Holding(sheet);
        studio.Advance(0.1);
        locked._button!.Interactable = false;
        // Rows and prices share one order, so Zip gives each reference the price its caption
        // belongs to.
        foreach (var (reference, price) in references.Zip(prices))
            reference.Set(new Price(price.Price));

        // The buttons follow the order of the names given to Choice, so index 1 is Normal.
        var normal = choice.SceneObject.GetAllInChildren<SelectableRadioButton>()[1];
        PointerInput.MoveTo(UiQuery.ScreenCenter(normal.SceneObject));
        PointerInput.Press();
        // Time passes between press and release so that the interface can see the pointer held
        // down.
        studio.Advance(0.1);
        PointerInput.Release();
        // The pointer is moved to a corner so that it doesn't rest on the choice in the picture.
        PointerInput.MoveTo(new(4, 4));
        studio.Advance(0.5);
        studio.Save();
    }

    /// <summary>
    /// Affordability is fixed by the caller, not worked out from a balance: 12500 gold shows as
    /// affordable while 250 soft does not.
    /// </summary>
    private sealed class ShownPrice(string currency, double price, bool affordable)
        : PriceInfo(new StaticAffordabilityChecker(affordable), price, currency, false);
}
