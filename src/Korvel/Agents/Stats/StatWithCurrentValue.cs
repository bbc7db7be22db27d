namespace Korvel.Agents.Stats;

/// <summary>The agent stats that have a current value.</summary>
public enum StatWithCurrentValue
{
    Health = 0,
}
