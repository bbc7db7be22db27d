/*
 * Turns three sets of scene objects on or off to match the kind of price shown. The base class
 * sorts the price and calls one of the three overrides, which passes Switch a single true flag.
 */
using Korvel.Economy.Prices;

namespace Korvel.Ui.Prices;

/// <summary>Shows the objects of the price's kind and hides those of the other two.</summary>
public class PanelsSwitcherDependingOnPriceType : PriceHandler
{
    public SceneObject[] _freeTextPanelElements = [];
    public SceneObject[] _gameCurrencyPricePanelElements = [];
    public SceneObject[] _realMoneyPricePanelElements = [];

    protected override void OnFreePriceReceived() => Switch(free: true, game: false, real: false);

    protected override void OnGameCurrencyPriceReceived(PriceInfo priceInfo) =>
        Switch(free: false, game: true, real: false);

    protected override void OnRealMoneyPriceReceived(PriceInfo priceInfo) =>
        Switch(free: false, game: false, real: true);

    private void Switch(bool free, bool game, bool real)
    {
        // Order matters for an object listed in more than one array, as the last call wins: one
        // shared by the free and real-money arrays ends up off for a free price.
        SetActive(_freeTextPanelElements, free);
        SetActive(_gameCurrencyPricePanelElements, game);
        SetActive(_realMoneyPricePanelElements, real);
    }

    private static void SetActive(SceneObject[] objects, bool active)
    {
        foreach (var sceneObject in objects)
            sceneObject.SetActive(active);
    }
}
