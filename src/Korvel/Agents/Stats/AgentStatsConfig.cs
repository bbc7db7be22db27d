namespace Korvel.Agents.Stats;

/// <summary>The starting values of the nine agent stats, for one kind of agent in one base.</summary>
public sealed class AgentStatsConfig : AuthoredAsset
{
    public StatInitialValue health = new();
    public StatInitialValue speed = new();
    public StatInitialValue perception = new();
    public StatInitialValue armor = new();
    public StatInitialValue work = new();
    public StatInitialValue range = new();
    public StatInitialValue area = new();

    /// <summary>Gives the attack time.</summary>
    public StatInitialValue attackRate = new();

    public StatInitialValue power = new();
}
