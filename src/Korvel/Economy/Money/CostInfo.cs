/*
 * Pairs an amount with its currency, compared by value; negative amounts are accepted unchecked.
 */
namespace Korvel.Economy.Money;

/// <summary>An amount in one currency.</summary>
public readonly record struct CostInfo(Currency currency, int cost)
{
    public static CostInfo Gold(int cost) => new(Currency.Gold, cost);

    public static CostInfo Cash(int cost) => new(Currency.Cash, cost);
}
