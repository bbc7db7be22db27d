namespace Korvel.Agents.NewStats;

/// <summary>Keeps a current value within the bounds its stat allows.</summary>
public interface ICurrentValueClampPolicy
{
    float Clamp(float source, IReadOnlyStat stat);
}
