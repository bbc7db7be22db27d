namespace Korvel.Quests.Scenarios;

/// <summary>Where a scenario is in its life. Saved as an int32, so the values never change.</summary>
[Flags]
public enum ScenarioStatus
{
    None = 0,
    WaitForTrigger = 1,
    Triggered = 2,
    InProgress = 4,
    Finished = 8,
    Canceled = 16,

    /// <summary>Nothing sets it; every test for an ended scenario still accepts it.</summary>
    Destroyed = 32,

    CompletedSomehow = Finished | Destroyed,
}
