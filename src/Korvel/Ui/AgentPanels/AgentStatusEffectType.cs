namespace Korvel.Ui.AgentPanels;

/// <summary>The tabs of the panel over an agent, by priority: a tab that asks hides those below it.</summary>
public enum AgentStatusEffectType
{
    /// <summary>No tab holds the panel.</summary>
    All = -10,
    AgentStatus = 5,
    NeedsAndStats = 25,
    Rewards = 50,
}
