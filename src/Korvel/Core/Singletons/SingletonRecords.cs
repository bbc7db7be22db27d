namespace Korvel.Core.Singletons;

/// <summary>Forgets every recorded singleton at launch, so that a new run finds its own.</summary>
internal static class SingletonRecords
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    /// <summary>Once for each closed singleton type, for the rest of the process, on whichever thread built it first.</summary>
    public static void Enlist(Action reset)
    {
        lock (Gate)
            Resets.Add(reset);
    }

    [OnLaunch]
    private static void Reset()
    {
        lock (Gate)
        {
            foreach (var reset in Resets)
                reset();
        }
    }
}
