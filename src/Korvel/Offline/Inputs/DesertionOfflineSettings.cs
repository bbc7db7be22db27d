/*
 * Joins the authored desertion settings to an offline modifier and a counter; the last three
 * properties read through to those settings on each access.
 */
using Korvel.Recruits.Desertion;

namespace Korvel.Offline.Inputs;

/// <summary>What the deserter rolls of every phase of one run share.</summary>
public sealed class DesertionOfflineSettings(
    DesertionMechanicSettings desertionMechanicSettings,
    float offlineBalancingModifier,
    OfflineDesertionCounter counter
)
{
    public DesertionMechanicSettings DesertionMechanicSettings { get; } = desertionMechanicSettings;
    public float OfflineBalancingModifier { get; } = offlineBalancingModifier;
    /// <summary>
    /// Mutable and shared by reference: a desertion granted in one phase holds off later ones.
    /// </summary>
    public OfflineDesertionCounter OfflineDesertionCounter { get; } = counter;
    public float NeedEdgeValue => DesertionMechanicSettings.needEdgeValue;
    public float BalancingModifier => DesertionMechanicSettings.balancingModifier;
    public int MaxNumberOfFailedRolls => DesertionMechanicSettings.maxNumberOfFailedRolls;
}
