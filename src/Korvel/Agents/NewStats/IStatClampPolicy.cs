namespace Korvel.Agents.NewStats;

/// <summary>Keeps a stat's value within its bounds.</summary>
public interface IStatClampPolicy
{
    StatValue Clamp(StatValue value);
}
