namespace Korvel.Offers.LiveOps;

public enum PriceCurrency
{
    RealMoney = 0,
    Gems = 1,
    Free = 2,
}

/// <summary>How an offer is paid; <see cref="gems"/> is -1 unless it is paid in gold.</summary>
public readonly record struct PriceData(PriceCurrency priceCurrency, int gems)
{
    public static PriceData RealMoney() => new(PriceCurrency.RealMoney, -1);

    public static PriceData Free() => new(PriceCurrency.Free, -1);

    public static PriceData Gems(int gems) => new(PriceCurrency.Gems, gems);
}
