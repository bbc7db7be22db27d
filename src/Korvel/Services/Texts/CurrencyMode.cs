namespace Korvel.Services.Texts;

public enum CurrencyMode
{
    NotResolved = 0,

    /// <summary>The store's own price text.</summary>
    ProductLocalizedString = 1,

    /// <summary>The currency's code and the amount, for fonts that cannot draw the store's text.</summary>
    CurrencyCode = 2,
}
