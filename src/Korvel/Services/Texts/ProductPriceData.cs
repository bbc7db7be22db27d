namespace Korvel.Services.Texts;

/// <summary>The store's price of one product: its own text, the ISO 4217 code of its currency, and the amount.</summary>
public readonly record struct ProductPriceData(
    string LocalizedPriceString,
    string IsoCurrencyCode,
    double LocalizedPrice
);
