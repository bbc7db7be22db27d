using Korvel.Shell.Holders;

namespace Korvel.Economy.Money;

/// <summary>The wallet and the cash cap of the current center, which rewards pay into and every wallet stops at.</summary>
public static class CurrentCenterMoney
{
    private static readonly ReactiveProperty<int> NoSafe = new(0);
    private static ReadOnlyReactiveProperty<int>? _safeCapacity;
    private static MoneyController? _wallet;

    // TODO(centers): drop both setters once the modules' tests run in a loaded base.
    /// <summary>The current base's headquarters' safe; 0, so that no cash is kept, while no base has one.</summary>
    public static ReadOnlyReactiveProperty<int> SafeCapacity
    {
        get => _safeCapacity ?? Game.CurrentCenter?.Headquarters?.TotalSafeCapacity ?? NoSafe;
        set => _safeCapacity = value;
    }

    /// <summary>The current base's wallet, unless one was set in its place.</summary>
    public static MoneyController Wallet
    {
        get =>
            _wallet
            ?? Game.CurrentCenter?.MoneyController
            ?? throw new InvalidOperationException("No center is loaded, so there is no wallet.");
        set => _wallet = value;
    }

    [OnLaunch]
    private static void Reset()
    {
        _safeCapacity = null;
        _wallet = null;
    }
}
