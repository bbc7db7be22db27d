namespace Korvel.Agents.NewStats;

/// <summary>A current value between 0 and the stat's total.</summary>
public sealed class ZeroMaxClampPolicy : ICurrentValueClampPolicy
{
    public float Clamp(float source, IReadOnlyStat stat) => Math.Clamp(source, 0, Math.Max(0, stat.Value.Total));
}
