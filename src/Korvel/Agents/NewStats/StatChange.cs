namespace Korvel.Agents.NewStats;

/// <summary>A stat's value before and after one change.</summary>
public readonly record struct StatChange(StatValue Before, StatValue After)
{
    public float Amount => After.Total - Before.Total;

    public bool Increased => Amount > 0;

    public bool NoChange => MathX.Approximately(Amount, 0);
}
