namespace Korvel.Agents.Stats;

/// <summary>One permanent change of a stat, as an interaction hands it to an agent.</summary>
public sealed class StatValue(Stat stat, float value)
{
    public Stat Stat { get; } = stat;

    public float Value { get; set; } = value;
}
