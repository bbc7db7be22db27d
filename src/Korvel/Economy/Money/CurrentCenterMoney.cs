using Korvel.Shell.Holders;

namespace Korvel.Economy.Money;

/// <summary>The wallet and the cash cap of the current center, which rewards pay into and every wallet stops at.</summary>
public static class CurrentCenterMoney
{
    private static readonly ReactiveProperty<int> Unset = new(0);
    private static MoneyController? _wallet;

    // TODO(headquarters): read the current center's HeadquartersController.TotalSafeCapacity once it exists.
    /// <summary>Set by the center that is prepared; 0, so that no cash is kept, while no center is.</summary>
    public static ReadOnlyReactiveProperty<int> SafeCapacity { get; set; } = Unset;

    // TODO(centers): drop the setter once the modules' tests run in a loaded base.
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
        SafeCapacity = Unset;
        _wallet = null;
    }
}
