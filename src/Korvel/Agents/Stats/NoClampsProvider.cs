using Korvel.Agents.NewStats;

namespace Korvel.Agents.Stats;

/// <summary>Every agent kind but recruits: no stat is clamped.</summary>
public sealed class NoClampsProvider : IAgentStatsClampProvider
{
    private readonly NoClampPolicy none = new();

    public IStatClampPolicy Health => none;
    public IStatClampPolicy Speed => none;
    public IStatClampPolicy Perception => none;
    public IStatClampPolicy Armor => none;
    public IStatClampPolicy Work => none;
    public IStatClampPolicy Range => none;
    public IStatClampPolicy Area => none;
    public IStatClampPolicy AttackTime => none;
    public IStatClampPolicy Power => none;
}
