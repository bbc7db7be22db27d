namespace Korvel.Agents.NewStats;

/// <summary>Leaves every value as it is.</summary>
public sealed class NoClampPolicy : IStatClampPolicy
{
    public StatValue Clamp(StatValue value) => value;
}
