namespace Korvel.Core.Singletons;

/// <summary>Forgets every recorded singleton at launch, so that a new run finds its own.</summary>
internal static class SingletonRecords
{
    private static readonly List<Action> Resets = [];

    /// <summary>Once for each closed singleton type, for the rest of the process.</summary>
    public static void Enlist(Action reset) => Resets.Add(reset);

    [OnLaunch]
    private static void Reset()
    {
        foreach (var reset in Resets)
            reset();
    }
}
