namespace Korvel.Playtest.Benchmarks;

/// <summary>The crowded view while the player drags it about.</summary>
public sealed class PanningScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        new CrowdedViewScenario().Prepare(clock);
        EngineLoop.Add(FramePhase.Update, () =>
            Camera.Main?.Aim(Vectors.Right * (60 * MathF.Sin((float)Time.Now * 2)))
        );
    }
}

/// <summary>The crowded view while the player zooms, when nothing drawn earlier can be used again.</summary>
public sealed class ZoomingScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        new CrowdedViewScenario().Prepare(clock);
        EngineLoop.Add(FramePhase.Update, () =>
            Camera.Main?.OrthographicSize = 70 + 10 * MathF.Sin((float)Time.Now * 2)
        );
    }
}
