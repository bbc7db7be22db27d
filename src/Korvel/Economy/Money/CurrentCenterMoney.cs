using Korvel.Shell.Holders;

namespace Korvel.Economy.Money;

/// <summary>The wallet and the cash cap of the current center, which rewards pay into and every wallet stops at.</summary>
public static class CurrentCenterMoney
{
    private static readonly ReactiveProperty<int> NoSafe = new(0);

    /// <summary>The current base's headquarters' safe; 0, so that no cash is kept, while no base has one.</summary>
    public static ReadOnlyReactiveProperty<int> SafeCapacity =>
        Game.CurrentCenter?.Headquarters?.TotalSafeCapacity ?? NoSafe;

    /// <summary>The current base's wallet.</summary>
    public static MoneyController Wallet =>
        Game.CurrentCenter?.MoneyController
        ?? throw new InvalidOperationException("No center is loaded, so there is no wallet.");
}
