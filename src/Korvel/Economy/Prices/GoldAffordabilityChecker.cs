/*
 * Subscribes to the gold balance on construction and re-evaluates the flag from each value
 * received, until disposal ends the subscription.
 */
using Korvel.Shell.Holders;

namespace Korvel.Economy.Prices;

/// <summary>Affordable while the game's gold balance covers the price.</summary>
public sealed class GoldAffordabilityChecker : AffordabilityChecker
{
    private readonly IDisposable _sub;

    public GoldAffordabilityChecker(double price)
        : base(price) =>
        _sub = Game.GoldController.Gold.Subscribe(this, static (gold, checker) => checker.OnBalance(gold));

    protected override void OnDisposed() => _sub.Dispose();

    /// <summary>
    /// A balance equal to the price is enough: 50 gold pays a price of 50.
    /// </summary>
    private void OnBalance(int gold) => IsAffordableInternal.Value = Price <= gold;
}
