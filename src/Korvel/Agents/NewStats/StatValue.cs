namespace Korvel.Agents.NewStats;

/// <summary>A stat's permanent part and its temporary bonus.</summary>
public readonly record struct StatValue(float Base, float Bonus)
{
    public float Total => Base + Bonus;

    public bool Modified => !MathX.Approximately(Bonus, 0);
}
