namespace Korvel.Core.StateMachines;

/// <summary>The status of a task that has nothing to say.</summary>
public sealed class EmptyStatusProvider : IAgentStatusProvider
{
    private EmptyStatusProvider() { }

    public static EmptyStatusProvider Instance { get; } = new();

    public string GetStatus() => "";
}
