/*
 * Turns a store price into display text: the store's own string, or the ISO code followed by the
 * amount. GetLocalizedString chooses from the font and price of the first call and keeps the
 * choice in a static field, so later calls follow it whatever their own font or price.
 */
using System.Globalization;

namespace Korvel.Services.Texts;

/// <summary>Writes store prices. How, is decided by the first price shown and then kept for the whole run.</summary>
public static class CurrencyHelper
{
    /// <summary>Currencies whose prices the store writes with a "$" that is theirs.</summary>
    private static readonly string[] DollarCurrencies = ["CAD", "NZD", "HKD", "AUD", "USD", "KWD", "BHD", "BRL"];

    private static CurrencyMode currencyMode;

    public static CurrencyMode Mode => currencyMode;

    public static string GetLocalizedString(FontAsset font, ProductPriceData price)
    {
        if (currencyMode == CurrencyMode.NotResolved)
            currencyMode = ResolveCurrencyMode(font, price);

        // The code form drops trailing zeros: 4.50 in USD gives "USD 4.5".
        return currencyMode switch
        {
            CurrencyMode.ProductLocalizedString => price.LocalizedPriceString,
            CurrencyMode.CurrencyCode => string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1:0.##}",
                price.IsoCurrencyCode,
                price.LocalizedPrice
            ),
            _ => "",
        };
    }

    private static CurrencyMode ResolveCurrencyMode(FontAsset font, ProductPriceData price)
    {
        var text = price.LocalizedPriceString;
        if (text.Length == 0)
            return CurrencyMode.ProductLocalizedString;
        // The store's string is usable only if the font can draw it.
        if (!font.HasCharacters(text))
            return CurrencyMode.CurrencyCode;
        if (!text.Contains('$'))
            return CurrencyMode.ProductLocalizedString;
        // "$5" in CAD stays as it is, while "$5" in MXN, which is not listed, becomes "MXN 5".
        return DollarCurrencies.Contains(price.IsoCurrencyCode)
            ? CurrencyMode.ProductLocalizedString
            : CurrencyMode.CurrencyCode;
    }

    [OnLaunch]
    private static void Reset() => currencyMode = CurrencyMode.NotResolved;
}
