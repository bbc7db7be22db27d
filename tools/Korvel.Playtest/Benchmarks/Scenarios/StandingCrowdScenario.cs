namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// 1,600 of the dead standing shoulder to shoulder in a square, each a solid body with a trigger around it that
/// notices its neighbours: the cost of a crowd at rest, which should grow with its size and not with its square.
/// </summary>
public sealed class StandingCrowdScenario : IBenchScenario
{
    private const int Side = 40;
    private const float Spacing = 2.5f;

    public void Prepare(SteppedClock clock)
    {
        BenchStage.Open();
        for (var row = 0; row < Side; row++)
        {
            for (var column = 0; column < Side; column++)
            {
                var body = new SceneObject("Standing");
                body.Transform.Position = new Vector3(column * Spacing, 0, row * Spacing);
                body.Add(new CapsuleCollider { Radius = 1.2f, Height = 7 });
                var reach = new SceneObject("Reach");
                reach.Add(new SphereCollider { Radius = 2, IsTrigger = true });
                body.AddChild(reach);
                body.Spawn();
            }
        }
    }
}
