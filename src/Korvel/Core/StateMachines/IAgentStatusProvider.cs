namespace Korvel.Core.StateMachines;

/// <summary>Says what a running task is doing, for the developer's panel of an agent.</summary>
public interface IAgentStatusProvider
{
    string GetStatus();
}
