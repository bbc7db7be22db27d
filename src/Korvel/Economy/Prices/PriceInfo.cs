namespace Korvel.Economy.Prices;

/// <summary>What a purchasable thing costs, in which currency, and whether the player can pay it now.</summary>
public abstract class PriceInfo(
    AffordabilityChecker affordabilityChecker,
    double price,
    string? currencyCode,
    bool free
)
{
    public AffordabilityChecker AffordabilityChecker { get; } = affordabilityChecker;

    public double Price { get; } = price;

    /// <summary>"Gold", "Dollars", a store's currency code, or "N/A"; none for free things.</summary>
    public string? CurrencyCode { get; } = currencyCode;

    public bool Free { get; } = free;

    public ReadOnlyReactiveProperty<bool> IsAffordable => AffordabilityChecker.IsAffordable;
}

/// <summary>A price in game gold, affordable while the balance covers it.</summary>
public sealed class GoldPriceInfo(double price)
    : PriceInfo(new GoldAffordabilityChecker(price), price, ProjectCurrencyCodes.GOLD, false);

/// <summary>Costs nothing and can always be taken.</summary>
public sealed class FreePriceInfo() : PriceInfo(new StaticAffordabilityChecker(true), 0, null, true);

/// <summary>Cannot be bought now, for instance when the store does not know the product.</summary>
public sealed class NotAvailablePriceInfo() : PriceInfo(new StaticAffordabilityChecker(false), 0, "N/A", false);
