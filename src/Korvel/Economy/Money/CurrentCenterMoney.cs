namespace Korvel.Economy.Money;

/// <summary>The wallet and the cash cap of the current center, which rewards pay into and every wallet stops at.</summary>
public static class CurrentCenterMoney
{
    private static readonly ReactiveProperty<int> Unset = new(0);
    private static MoneyController? _wallet;

    // TODO(centers): read these from the current center and its headquarters' TotalSafeCapacity once they exist.
    /// <summary>Set by the center that is prepared; 0, so that no cash is kept, while no center is.</summary>
    public static ReadOnlyReactiveProperty<int> SafeCapacity { get; set; } = Unset;

    public static MoneyController Wallet
    {
        get => _wallet ?? throw new InvalidOperationException("No center is loaded, so there is no wallet.");
        set => _wallet = value;
    }

    [OnLaunch]
    private static void Reset()
    {
        SafeCapacity = Unset;
        _wallet = null;
    }
}
