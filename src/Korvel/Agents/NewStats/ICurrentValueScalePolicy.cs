namespace Korvel.Agents.NewStats;

/// <summary>How a current value follows a change of its stat's total.</summary>
public interface ICurrentValueScalePolicy
{
    float Scale(float current, StatChange change);
}
