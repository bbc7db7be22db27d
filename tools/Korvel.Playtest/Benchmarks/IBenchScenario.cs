namespace Korvel.Playtest.Benchmarks;

/// <summary>A load to measure. A class <c>FullBaseScenario</c> is the scenario "full-base"; nothing lists it.</summary>
public interface IBenchScenario
{
    /// <summary>Builds the load on a fresh engine. Its frames are then timed.</summary>
    void Prepare(SteppedClock clock);
}
