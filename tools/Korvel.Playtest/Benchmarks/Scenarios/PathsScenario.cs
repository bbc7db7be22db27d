namespace Korvel.Playtest.Benchmarks;

/// <summary>One path across the whole map in every update: under 1 ms.</summary>
public sealed class PathsScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        WalkerField.Lay();
        EngineLoop.Add(FramePhase.Update, CrossTheMap);
    }

    private static void CrossTheMap()
    {
        var (from, to) = WalkerField.RandomCrossing();
        if (!Pathfinding.FindPath(from, to).IsValid)
            Log.Error($"No path from {from} to {to}.");
    }
}
