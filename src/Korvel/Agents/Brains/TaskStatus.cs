namespace Korvel.Agents.Brains;

/// <summary>Where a task is in its life: it runs Performing, may be marked for completion, and ends once.</summary>
public enum TaskStatus
{
    None = 0,
    NotStarted = 1,
    Assigned = 5,
    Performing = 10,
    MarkedForCompletion = 15,
    Finished = 20,
    Canceled = 25,
}
