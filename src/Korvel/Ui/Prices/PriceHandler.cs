using Korvel.Economy.Prices;
using Korvel.Ui.Displayables;

namespace Korvel.Ui.Prices;

/// <summary>Sorts each price it is shown into free, paid in one of the game's currencies, or paid with real money.</summary>
public abstract class PriceHandler : RequestedHandler<Price>
{
    protected virtual void OnFreePriceReceived() { }

    protected virtual void OnGameCurrencyPriceReceived(PriceInfo priceInfo) { }

    /// <summary>Also takes prices that are not available and any currency the game does not know.</summary>
    protected virtual void OnRealMoneyPriceReceived(PriceInfo priceInfo) { }

    protected override void OnValueSetNotNull(Price value)
    {
        base.OnValueSetNotNull(value);
        var info = value.Content;
        if (info.Free)
            OnFreePriceReceived();
        else if (ProjectCurrencyCodes.IsProjectCurrencyCode(info.CurrencyCode))
            OnGameCurrencyPriceReceived(info);
        else
            OnRealMoneyPriceReceived(info);
    }
}
