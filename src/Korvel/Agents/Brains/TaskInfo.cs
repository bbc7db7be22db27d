namespace Korvel.Agents.Brains;

/// <summary>
/// A source's offer to a brain. The type and index mean something only to the source, which gets them back unchanged
/// when its offer wins. A negative priority offers nothing.
/// </summary>
public readonly record struct TaskInfo(int Priority, int TaskType, int Index)
{
    public bool HasTask => Priority >= 0;

    public static TaskInfo NoTask() => new(-1, -1, -1);

    public static TaskInfo FromPriority(int priority) => new(priority, -1, -1);

    public static TaskInfo FromPriorityType(int priority, int taskType) => new(priority, taskType, -1);
}
