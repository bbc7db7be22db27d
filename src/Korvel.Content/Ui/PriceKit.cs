using Korvel.Content.Services;
using Korvel.Services.Localizations;
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Prices;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>Prices of list entries, each read from the entry's price reference.</summary>
public static class PriceKit
{
    /// <summary>
    /// An entry's price from the nearest <see cref="PriceReference"/> above it: "Free", an amount with its currency's
    /// icon, or the store's price. The amount turns red while the player cannot pay it.
    /// </summary>
    public static PriceAffordabilityHandler PriceTag()
    {
        var free = Caption(color: Theme.Confirm).Named("Free");
        free.With(new StaticLocalizableText { localizableText = TextKit.Own("{price.free}", "Free") });
        var icon = Picture(null, Theme.SmallIcon).Named("Currency");
        var amount = Caption("0").Named("Amount");
        var game = Row(icon, amount).Spaced(Theme.Tight).Named("GameCurrency");
        var real = Caption().Named("RealMoney");
        var tag = Row(free, game, real).Aligned(Alignment.Center).Named("PriceTag");

        var requester = tag.With(new PriceRequester());
        tag.With(
            new PanelsSwitcherDependingOnPriceType
            {
                _requester = requester,
                _freeTextPanelElements = [free.SceneObject],
                _gameCurrencyPricePanelElements = [game.SceneObject],
                _realMoneyPricePanelElements = [real.SceneObject],
            }
        );
        tag.With(
            new GameCurrencyPricePanel
            {
                _requester = requester,
                _priceText = amount,
                _currencyIcon = icon,
            }
        );
        tag.With(new RealMoneyPricePanel { _requester = requester, _priceText = real });
        var texts = tag.With(new PaintableGraphicsContainer { _graphics = [amount, real] });
        return tag.With(
            new PriceAffordabilityHandler
            {
                _requester = requester,
                _affordableExecutioner = Painting.To(tag, texts, Theme.Text),
                _notAffordableExecutioner = Painting.To(tag, texts, Theme.Danger),
            }
        );
    }
}
