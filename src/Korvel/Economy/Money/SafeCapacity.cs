namespace Korvel.Economy.Money;

/// <summary>The cash cap of the current center, which its headquarters' safes set.</summary>
public static class SafeCapacity
{
    private static readonly ReactiveProperty<int> Unset = new(0);

    // TODO(headquarters): read the current center's HeadquartersController.TotalSafeCapacity here once it exists.
    /// <summary>Set by the center that is prepared; 0, so that no cash is kept, while no center is.</summary>
    public static ReadOnlyReactiveProperty<int> Current { get; set; } = Unset;

    [OnLaunch]
    private static void Reset() => Current = Unset;
}
