namespace Korvel.Quests.Tutorials;

/// <summary>Why the sergeant tutorial began, left on the scenario entity for the branch that follows.</summary>
public enum AssignSergeantMode
{
    WorkoutBuilt = 0,
    SergeantHired = 1,
}
