namespace Korvel.Playtest.Benchmarks;

/// <summary>5,000 small objects, 1,000 of them moving: under 1 ms an update, no allocation, under 50 draw calls.</summary>
public sealed class SmallObjectsScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        BenchStage.Open();
        var kinds = Enumerable
            .Range(0, 4)
            .Select(_ => new MeshBuilder().AddBox(new(0, 0.7f, 0), new(1.4f), BenchStage.AnyColor()).Build("Crate"))
            .ToArray();
        for (var i = 0; i < 5000; i++)
        {
            var crate = BenchStage.Place(kinds[i % kinds.Length], BenchStage.Anywhere(85));
            if (i < 1000)
                crate.SceneObject.Add(new Wanderer());
        }
    }
}
