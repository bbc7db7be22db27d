namespace Korvel.Economy.Money;

/// <summary>What a price or a cost is paid in. The values reach prices, quest rewards and screens.</summary>
public enum Currency
{
    Cash = 0,
    Gold = 10,
    PigBank = 20,
}
